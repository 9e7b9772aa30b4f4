namespace Furrowdale.Trading;

/// <summary>One order: so many chips of one kind, taken from the board. It shows in a "merge_order_item".</summary>
public class MergeMiniGameOrderModel : TableRenderedItem
{
    readonly IUserData userData;
    int _completed;

    public MergeMiniGameOrderModel(IUserData userData, MergeMiniGameModel objectModel, RawMergeMiniGameOrderData record)
    {
        (this.userData, this.objectModel) = (userData, objectModel);
        Update(record);
    }

    public MergeMiniGameModel objectModel { get; }

    /// <summary>Fired when the order is done.</summary>
    public Signal onUpdate { get; } = new();
    public int index { get; private set; }
    public int resourceId { get; private set; }
    public int resourceAmount { get; private set; }
    public GameResource? resource { get; private set; }
    public bool isCompleted => _completed == 1;

    /// <summary>The third order stays a secret while the next round is awaited.</summary>
    public bool isHidden => index == 2 && objectModel.isOrdersInCooldown;
    public int amountOfUserResource => objectModel.GetAmountOfResourceById(resourceId);
    public bool isReadyToComplete => amountOfUserResource >= resourceAmount;
    public string? resourceIconUrl => resource?.iconUrl;

    public List<GameResource>? GetChipSet() => objectModel.GetSetContainsResourceId(resourceId);

    public void Update(RawMergeMiniGameOrderData record)
    {
        (index, resourceAmount, _completed) = (record.index, record.resource_amount, record.completed);
        if (resource is null || resourceId != record.resource_id)
            resource = userData.resourcesHandler.GetResource(record.resource_id);
        resourceId = record.resource_id;
    }

    public void MarkCompleted()
    {
        _completed = 1;
        onUpdate.Invoke();
    }

    public void CompleteOrder() => objectModel.CompleteOrder(this);
}
