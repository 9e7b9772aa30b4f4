namespace Furrowdale.Quests;

/// <summary>Asks the player to hold or gain a resource. The rest is bought, unless the condition has a skip rate.</summary>
public class ConditionResourceModel(ConditionResource data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    public CostModel resourceCost =>
        field ??= userData.resourcesHandler.CreateCostModel(
            new CostData(resourceId, -capacity),
            questData.GetResourceConditionPurchaseTarget()
        );

    /// <summary>0 for a condition that names its resources by tags, and so has no cost.</summary>
    public int resourceId { get; } = data.resourceId;
    public bool purchaseDisabled => canBeSkipped || resourceId == 0 || isFailed;

    public int GetSkipPrice() =>
        purchaseDisabled ? priceOfRest
        : GetProgressLeft() > 0 && resourceCost.canBePurchased
            ? resourceCost.resource.GetPurchasePrice(GetProgressLeft())
        : 0;

    public virtual void SkipCondition()
    {
        if (isProcessing)
            return;
        if (purchaseDisabled)
            new QuestSkipAction(this, priceOfRest).Execute();
        else if (completed || GetProgressLeft() < 1)
            ShowAlreadyCompleted();
        else
            resourceCost.resource.PurchaseResource(GetProgressLeft(), resourceCost.costTarget);
    }
}

/// <summary>Asks the player to hand a resource over, all at once.</summary>
public class ConditionResourceGiveModel(ConditionResourceGive data, QuestData quest, UserData user)
    : ConditionResourceModel(data, quest, user)
{
    public string actionName { get; } = Library.Translate(data.actionAlias);

    public void Give()
    {
        if (!resourceCost.isEnough)
            Help();
        else if (!isProcessing)
        {
            isProcessing = true;
            userData.SendCommand(new ResourceGiveCommand(this));
        }
    }

    public override void SkipCondition()
    {
        if (isProcessing)
            return;
        if (completed)
            ShowAlreadyCompleted();
        else
            resourceCost.Purchase();
    }
}

public class ResourceGiveCommand(ConditionResourceGiveModel model)
    : ConditionCommand(
        model,
        CommonCommandTypes.RESOURCE_GIVE,
        ("resource_id", model.resourceId),
        ("amount", model.capacity)
    )
{
    protected override void OnHandleComplete() => condition.StopProcessing();
}

/// <summary>Asks the player to spend a resource; its guidance looks for a use of what is still to be spent.</summary>
public class ConditionResourceSpendModel(ConditionResourceSpend data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    protected override void PrepareHelper(Helper helper) => (helper as ResourceSpendHelper)?.amount = GetProgressLeft();
}
