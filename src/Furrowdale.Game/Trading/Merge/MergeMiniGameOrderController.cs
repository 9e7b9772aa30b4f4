/*
 * Keeps the orders in step with the last record received and sends a finished order to the server.
 * Init comes first, as the model and the timer are null until then. Records enter through Update;
 * a hand-over leaves through CompleteOrder, and OnOrderComplete then marks the order and passes
 * control back to the model.
 */
namespace Furrowdale.Trading;

/// <summary>The player's own orders.</summary>
public class MergeMiniGameOrderController : IMergeOrderController
{
    readonly Signal<Action> _onGetReward = new();
    readonly List<MergeMiniGameOrderModel> _orders = [];
    MergeMiniGameModel objectModel = null!;
    IUserData userData = null!;

    public RawMergeMiniGameData data { get; private set; } = new();
    public MergeMiniGameOrdersTimeBehavior timerBehavior { get; private set; } = null!;
    public Signal<Action>? onGetReward => _onGetReward;
    public List<MergeMiniGameOrderModel>? orders => _orders;
    public int completedCount => _orders.Count(order => order.isCompleted);
    public bool isCooldown => timerBehavior.running;

    public void Init(MergeMiniGameModel objectModel, IUserData userData)
    {
        (this.objectModel, this.userData) = (objectModel, userData);
        timerBehavior = new(objectModel, userData.timerController);
    }

    public void Update(RawMergeMiniGameData data)
    {
        this.data = data;
        // During a hand-over or reward the record is only stored; the model calls UpdateOrders
        // itself after a refusal or once the reward is done.
        if (!objectModel.isResponseProcessing)
            UpdateOrders();
    }

    /// <summary>Makes the orders when there are none; else updates each in place, and takes an unknown index as new.</summary>
    public void UpdateOrders()
    {
        // Orders missing from the record stay: with 0, 1 and 2 held, a record of 1 alone changes
        // only that one. A new round therefore needs ClearOrders first.
        foreach (var record in data.orders ?? [])
        {
            if (_orders.Find(order => order.index == record.index) is { } known)
                known.Update(record);
            else
                _orders.Add(new(userData, objectModel, record));
        }
        _orders.Sort((a, b) => a.index.CompareTo(b.index));
        timerBehavior.UpdateTime(data.time_left);
    }

    public void ClearOrders() => _orders.Clear();

    public void CompleteOrder(
        MergeMiniGameOrderModel order,
        List<RawMergeMiniGameCellData>? cellsData,
        RawMergeMiniGameDeckData? deckData
    ) => userData.SendCommand(new MergeMiniGameCompleteOrderCommand(objectModel, this, order, cellsData, deckData));

    public void OnOrderComplete(MergeMiniGameOrderModel order)
    {
        // Marked before the model reacts, so its refresh of the cells no longer counts this order
        // as open.
        order.MarkCompleted();
        objectModel.OnOrderComplete();
    }

    public void OnGetReward(Action callback) => _onGetReward.Invoke(callback);

    public BaseTimer? GetTimer() => timerBehavior.timer;

    public bool IsResourceReadyToOrder(int resourceId) =>
        _orders.Exists(order => order.resourceId == resourceId && !order.isCompleted && !order.isHidden);

    public void Clear() => timerBehavior.Clear();
}
