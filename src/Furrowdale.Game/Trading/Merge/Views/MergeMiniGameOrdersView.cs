namespace Furrowdale.Trading;

/// <summary>
/// The right half of the merge window: the round's reward and its progress, the orders or, while the next round is
/// awaited, the coming orders and their countdown, and the bin.
/// </summary>
public class MergeMiniGameOrdersView : UIComponent
{
    public const string ORDER_ITEM = "merge_order_item";

    public MergeMiniGameRewardView rewardView = null!;
    public MergeMiniGameOrdersLoader ordersLoader = null!;
    public MergeNextOrdersView nextOrdersView = null!;
    public MergeMiniGameRemovalView removalView = null!;

    public MergeMiniGameModel? objectModel { get; private set; }

    public void Init(MergeMiniGameModel game)
    {
        objectModel = game;
        ordersLoader.Init(ORDER_ITEM);
        nextOrdersView.Init(game);
        rewardView.Init(game.mainReward, game.mainRewardImageUrl);
        removalView.Init(game.recyclerHandler);
        Listen(removalView.onRemoveButtonClick, game.OnItemRemove);
        Listen(removalView.onRevertButtonClick, game.OnItemRevert);
    }

    public void DrawContent()
    {
        if (objectModel is not { } game)
            return;
        rewardView.progressBar.DrawProgressBar(Math.Max(0, game.completedCount), true);
        var cooldown = game.isOrdersInCooldown;
        ordersLoader.UiNode.Active = !cooldown;
        nextOrdersView.UiNode.Active = cooldown;
        if (cooldown)
        {
            rewardView.DrawInactiveState();
            nextOrdersView.DrawItem();
            return;
        }
        rewardView.DrawActiveState();
        ordersLoader.data = game.orders ?? [];
    }

    /// <summary>After a draw, a merge, a throw or an undo: the orders count the board again.</summary>
    public void Redraw()
    {
        if (objectModel is { isOrdersInCooldown: false })
            ordersLoader.Redraw();
    }

    /// <summary>Where an order's view stands, for its chips to fly to; the orders are sorted by their index.</summary>
    public Vector2 GetItemPositionByOrderIndex(int orderIndex) =>
        ordersLoader.GetItemByOrderIndex(orderIndex)?.UiNode.WorldRect.Center ?? UiNode.WorldRect.Center;

    public void SetEnabled(bool enabled) => UiNode.GetOrAdd<UiGroup>().TakesHits = enabled;

    public static UiNode Build(out MergeMiniGameOrdersView view)
    {
        view = new();
        return Kit.Column(
                18,
                MergeMiniGameRewardView.Build(out view.rewardView),
                Kit.Column(14).With(out view.ordersLoader),
                MergeNextOrdersView.Build(out view.nextOrdersView).Hidden(),
                MergeMiniGameRemovalView.Build(out view.removalView)
            )
            // As wide whether the orders are open or coming.
            .MinSized(640)
            .ExpandChildren(width: true)
            .With(view);
    }
}
