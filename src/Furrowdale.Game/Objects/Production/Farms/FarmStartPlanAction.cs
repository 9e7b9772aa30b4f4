namespace Furrowdale.Objects.Production;

/// <summary>Starts a plan at a farm, or offers the ingredients that are missing.</summary>
public class FarmStartPlanAction(ObjectModel target, IUserData userData, PlanModelBase plan)
    : AbstractObjectAction(target, userData, "start"),
        IPurchaseResource
{
    public string? iconUrl => target.iconUrl;
    public List<CostModel> costs => plan.ingredients;
    public virtual string purchaseDescription => Translator.Translate("ui_buy_resource_farm_supply");
    public virtual int spinnerMaxCount => 25;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    protected PlanModelBase plan { get; } = plan;

    public override void Execute()
    {
        if (plan.IsEnoughResourceToStart())
            base.Execute();
        else
            target.OpenPurchaseWindow(this);
    }

    public void OnPurchaseComplete() { }

    protected override void AfterExecute()
    {
        userData.SendCommand(new FarmStartPlanCommand(target, plan.libraryId, plan.ingredients));
        plan.closeWindowSignal.Invoke();
        VibrationController.Instance.VibratePeek();
    }
}

/// <summary>
/// Starts a plan at a farm. Its ingredients count as spent until the answer comes: one drag of a plan over several
/// farms starts each as the pointer reaches it, and with enough for one only, the next asked for what the first took.
/// </summary>
public class FarmStartPlanCommand : ObjectCommand
{
    readonly List<(GameResource resource, int amount)> held = [];

    public FarmStartPlanCommand(ObjectModel target, int planId, IEnumerable<CostModel>? ingredients = null)
        : base(CommonCommandTypes.FARM_PLAN_START, target, ("user_object_id", target.instanceId), ("plan_id", planId))
    {
        foreach (var cost in ingredients ?? [])
            if (cost is { isFree: false } && cost.GetDelta() < 0)
            {
                held.Add((cost.resource, cost.GetAbsoluteDelta()));
                cost.resource.fakeAmount -= cost.GetAbsoluteDelta();
            }
    }

    // Given back before the answer's costs take the ingredients from the amount, or as it is refused.
    protected override void ProcessUpdate(ServerResponse data)
    {
        GiveBack();
        base.ProcessUpdate(data);
    }

    protected override void ProcessErrorResponse()
    {
        GiveBack();
        base.ProcessErrorResponse();
    }

    void GiveBack()
    {
        foreach (var (resource, amount) in held)
            resource.fakeAmount += amount;
        held.Clear();
    }
}
