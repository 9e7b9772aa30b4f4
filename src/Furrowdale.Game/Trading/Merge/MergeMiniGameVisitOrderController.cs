/*
 * Stands in for the order controller where no orders are kept: updates and completions do nothing,
 * and no order, reward signal or timer exists. Callers must check onGetReward, orders and GetTimer
 * for null before using them.
 */
namespace Furrowdale.Trading;

/// <summary>A visited player's orders: none.</summary>
public class MergeMiniGameVisitOrderController : IMergeOrderController
{
    public Signal<Action>? onGetReward => null;
    public int completedCount => -1;
    public List<MergeMiniGameOrderModel>? orders => null;
    /// <summary>
    /// With GetTimer null, there is no rest to report either.
    /// </summary>
    public bool isCooldown => false;

    public void Init(MergeMiniGameModel objectModel, IUserData userData) { }

    public void Update(RawMergeMiniGameData data) { }

    public void UpdateOrders() { }

    public void ClearOrders() { }

    public void CompleteOrder(
        MergeMiniGameOrderModel order,
        List<RawMergeMiniGameCellData>? cellsData,
        RawMergeMiniGameDeckData? deckData
    ) { }

    public BaseTimer? GetTimer() => null;

    public bool IsResourceReadyToOrder(int resourceId) => false;

    public void Clear() { }
}
