/*
 * Answers for the order board on a visited location with constants: the order list starts empty
 * and nothing here fills it, and the slot, board and listener calls have empty bodies, so
 * callbacks passed in are dropped.
 */
namespace Furrowdale.Social;

/// <summary>The host's order board shows no orders to the visitor, and takes none.</summary>
public class VisitOrderController : IOrderController
{
    public List<OrderModel> orders { get; } = [];
    public bool hasActiveSlot => true;
    public bool isAnyOrderReady => false;

    public void InitSlots(List<UpgradeLabel> upgradeSlotLockList) { }

    public void UpdateSlots(List<RawSlotLocationData> slots, int upgradeIndex) { }

    public void SetObjectModel(BaseOrderboardModel board) { }

    public void SetListeners(
        Action<OrderModel, Point?> sendComplete,
        Action<OrderModel> sendCancel,
        Action<OrderModel, int> sendSkip
    ) { }

    public void SetEnabled(bool value) { }

    public void Clear() { }
}
