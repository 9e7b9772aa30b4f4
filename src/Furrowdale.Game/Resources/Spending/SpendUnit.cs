namespace Furrowdale.Resources;

/// <summary>One place where an amount of a resource could be spent. The finder ranks them and leads to the best.</summary>
public abstract class SpendUnit(ObjectModel targetObject, int amount, IUserData userData)
{
    public ObjectModel targetObject { get; } = targetObject;
    public int amount { get; } = amount;

    protected IUserData userData { get; } = userData;

    /// <summary>How much of the resource a list of costs takes.</summary>
    public static int GetCostAmount(int resourceId, IEnumerable<CostModel> costs) =>
        -costs.Where(cost => cost.resourceId == resourceId).Sum(cost => cost.delta);

    /// <summary>Takes the player to the object and opens its window, or points at it when it has none.</summary>
    public virtual IAction? GetAction()
    {
        if (!targetObject.isOnActiveLocation)
            return new ShowUserLocationPopupAction([targetObject.locationId], userData, () => GetAction()?.Execute());

        var openWindow = (targetObject.GetShowBuildWindowAction() ?? targetObject.GetMainAction()) as ShowWindowAction;
        return new ActionContainer(
            new CloseAllWindowAction(userData.uiModel),
            new ShowObjectOnMapAction(targetObject, showPointerArrow: openWindow is null),
            openWindow
        );
    }

    public bool IsAvailableOnLocation(int locationId) => targetObject.locationId == locationId;

    public virtual bool IsFree() => !targetObject.isBusy && !targetObject.isFull;

    public bool IsConstructed() => targetObject.isConstructed;

    public bool IsEnough(int availableAmount) => availableAmount >= amount;

    public virtual bool IsLevelEnabled() => true;

    /// <summary>How badly the unit fits the amount to spend: taking less than that counts double.</summary>
    public virtual int GetOptimalDelta(int toSpend) => amount >= toSpend ? amount - toSpend : 2 * (toSpend - amount);
}
