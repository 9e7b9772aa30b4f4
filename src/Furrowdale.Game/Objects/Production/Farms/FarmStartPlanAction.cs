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
        userData.SendCommand(new FarmStartPlanCommand(target, plan.libraryId));
        plan.closeWindowSignal.Invoke();
        VibrationController.Instance.VibratePeek();
    }
}

public class FarmStartPlanCommand(ObjectModel target, int planId)
    : ObjectCommand(
        CommonCommandTypes.FARM_PLAN_START,
        target,
        ("user_object_id", target.instanceId),
        ("plan_id", planId)
    );
