namespace Furrowdale.Trading;

/// <summary>The orders of the merge game, their rewards and the rest between rounds.</summary>
public interface IMergeOrderController
{
    /// <summary>None on a visit, so the owner does not listen.</summary>
    Signal<Action>? onGetReward { get; }
    void Init(MergeMiniGameModel objectModel, IUserData userData);
    void Update(RawMergeMiniGameData data);
    void UpdateOrders();
    void ClearOrders();
    void CompleteOrder(
        MergeMiniGameOrderModel order,
        List<RawMergeMiniGameCellData>? cellsData,
        RawMergeMiniGameDeckData? deckData
    );
    BaseTimer? GetTimer();
    bool IsResourceReadyToOrder(int resourceId);
    int completedCount { get; }
    List<MergeMiniGameOrderModel>? orders { get; }
    bool isCooldown { get; }
    void Clear();
}
