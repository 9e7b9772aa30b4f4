namespace Furrowdale.Trading;

/// <summary>
/// Hands an order's chips over. The round's reward and the board's chips turned into their goods are shown together in
/// the reward window, after the board has played the change, and credited when it closes. A refusal gives the input
/// back and the chips that it took.
/// </summary>
public class MergeMiniGameCompleteOrderCommand(
    MergeMiniGameModel game,
    MergeMiniGameOrderController controller,
    MergeMiniGameOrderModel order,
    List<RawMergeMiniGameCellData>? cells,
    RawMergeMiniGameDeckData? deck
)
    : MergeBoardCommand(
        game,
        CommonCommandTypes.MERGE_MINI_GAME_COMPLETE_ORDER,
        ("user_object_id", game.instanceId),
        ("order_index", order.index),
        ("cells", cells ?? []),
        ("deck", deck)
    )
{
    public const string REWARDS = "merge_game_rewards";
    public const string CONVERSION = "merge_game_conversion";

    public List<Cost> rewards { get; private set; } = [];

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        if (appliedCosts.positiveCosts.Count > 0)
            rewards =
            [
                .. appliedCosts.SplitPositiveCosts(REWARDS) ?? [],
                .. appliedCosts.SplitPositiveCosts(CONVERSION) ?? [],
            ];
        base.UpdateResources(appliedCosts);
    }

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (rewards.Count > 0)
            stall.OnRoundRewarded();
        controller.OnOrderComplete(order);
        if (rewards.Count == 0)
            return;
        controller.OnGetReward(() =>
        {
            userData.resourcesHandler.ProcessDropWindowLoot(rewards);
            rewards = [];
        });
    }

    protected override void ProcessErrorResponse() => stall.OnOrderRefused();
}
