/*
 * Keeps one OrderModel for each slot of a board and carries news both ways. Records come in
 * through UpdateSlots, which finds the order by slot index, while complete, cancel and skip
 * decisions go from the orders through three shared signals to the listeners. SetObjectModel has
 * to come before InitSlots, because each order is handed the board when it is made.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The slots of one board.</summary>
public interface IOrderController
{
    List<OrderModel> orders { get; }

    /// <summary>Among the slots of the last record.</summary>
    bool hasActiveSlot { get; }
    bool isAnyOrderReady { get; }

    void InitSlots(List<UpgradeLabel> upgradeSlotLockList);
    void UpdateSlots(List<RawSlotLocationData> slots, int upgradeIndex);
    void SetObjectModel(BaseOrderboardModel board);
    void SetListeners(
        Action<OrderModel, Point?> sendComplete,
        Action<OrderModel> sendCancel,
        Action<OrderModel, int> sendSkip
    );
    void SetEnabled(bool value);
    void Clear();
}

/// <summary>Hands each slot its record, and the board what the player decides at a slot.</summary>
public class OrderController(IUserData userData) : IOrderController
{
    readonly Signal<OrderModel, Point?> completeOrderSignal = new();
    readonly Signal<OrderModel> cancelOrderSignal = new();
    readonly Signal<OrderModel, int> skipOrderSignal = new();
    BaseOrderboardModel objectModel = null!;

    public List<OrderModel> orders { get; } = [];
    public bool hasActiveSlot { get; private set; }
    public bool isAnyOrderReady => orders.Exists(order => order.isReadyToComplete);

    public void SetObjectModel(BaseOrderboardModel board) => objectModel = board;

    public void InitSlots(List<UpgradeLabel> upgradeSlotLockList)
    {
        foreach (var label in upgradeSlotLockList)
        {
            // The count before adding is both the slot's index and its place in the list: three
            // labels give 0, 1 and 2. UpdateSlots relies on the two being equal.
            var order = new OrderModel(orders.Count, userData, objectModel, label);
            order.completeSignal.Add(completeOrderSignal.Invoke);
            order.cancelSignal.Add(cancelOrderSignal.Invoke);
            order.skipSignal.Add(skipOrderSignal.Invoke);
            orders.Add(order);
        }
    }

    public void SetListeners(
        Action<OrderModel, Point?> sendComplete,
        Action<OrderModel> sendCancel,
        Action<OrderModel, int> sendSkip
    )
    {
        // The orders hold the signals, not these callbacks, so listeners can be attached after
        // InitSlots, as the board does.
        completeOrderSignal.Add(sendComplete);
        cancelOrderSignal.Add(sendCancel);
        skipOrderSignal.Add(sendSkip);
    }

    public void UpdateSlots(List<RawSlotLocationData> slots, int upgradeIndex)
    {
        var isAnyActive = false;
        foreach (var slot in slots)
        {
            // With three slots, a record for index 3 is logged and skipped, and the others still
            // apply.
            if (orders.ElementAtOrDefault(slot.index) is not { } order)
            {
                Logger.LogWarn($"[orderboard] update slot {slot.index} does not exist");
                continue;
            }
            order.Update(slot, upgradeIndex);
            isAnyActive |= order.isActiveState;
        }
        // Set after the loop, so if an Update throws, the earlier value stays. An empty list gives
        // false.
        hasActiveSlot = isAnyActive;
    }

    public void SetEnabled(bool value) => orders.ForEach(order => order.enabled = value);

    public void Clear() => orders.ForEach(order => order.Clear());
}
