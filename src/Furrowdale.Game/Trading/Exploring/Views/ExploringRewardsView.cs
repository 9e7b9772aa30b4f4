namespace Furrowdale.Trading;

/// <summary>
/// The finds of a site in two rows: those the workers will surely bring, and those they may. A find that more
/// workers make certain flies from the one row to the other.
/// </summary>
public class ExploringRewardsView : UIContainer
{
    RandomRewardsLoader randomRewardsLoader = null!;
    GuaranteedRewardsLoader guaranteedRewardsLoader = null!;
    UiNode flights = null!;
    readonly List<ImageLoader> animatedIcons = [];
    List<RandomCostModel> _rewards = [];
    RandomRewardItem? targetedItem;

    public override float baseWidth => guaranteedRewardsLoader.UiNode.Width;

    public override void Init()
    {
        base.Init();
        guaranteedRewardsLoader.Init(RandomRewardItem.ITEM_TYPE);
        randomRewardsLoader.Init(FractionRandomRewardItem.ITEM_TYPE);
    }

    public void Init(List<RandomCostModel> data, bool sortEnabled)
    {
        _rewards = sortEnabled ? [.. data.OrderByDescending(reward => reward.GetProbability())] : data;
        guaranteedRewardsLoader.Show(GetGuaranteedRewards());
        randomRewardsLoader.Show(GetRandomRewards());
    }

    public void UpdateUi()
    {
        guaranteedRewardsLoader.UpdateUi(GetGuaranteedRewards());
        randomRewardsLoader.UpdateUi(GetRandomRewards());
    }

    public void SetGuaranteedRewardLoaderLabel(string text) => guaranteedRewardsLoader.SetEmptyText(text);

    public List<RandomCostModel> GetGuaranteedRewards() => _rewards.FindAll(reward => reward.hasGuaranteedReward);

    /// <summary>A find at 1.5 stands in both rows: once for certain, and once more as a chance.</summary>
    public List<RandomCostModel> GetRandomRewards() =>
        _rewards.FindAll(reward => !reward.hasGuaranteedReward || reward.hasProbabilityFraction);

    public IReadOnlyList<RandomRewardItem> guaranteedItems => guaranteedRewardsLoader.items;
    public IReadOnlyList<RandomRewardItem> randomItems => randomRewardsLoader.items;

    /// <summary>Flies a copy of the item's icon to the certain find of the same resource.</summary>
    public void AnimateItem(RandomRewardItem item, Point startPoint)
    {
        if (item.icon is not { } icon)
            return;
        var copy = item.CloneIcon(flights);
        if (copy is null)
            return;
        animatedIcons.Add(copy);
        copy.Node.WorldPosition = icon.Node.WorldPosition;
        var end = guaranteedRewardsLoader.GetTargetFinishPoint(item.resourceId);
        copy.Node.TweenWorldPosition(end, 0.8f)
            .OnComplete(() =>
            {
                animatedIcons.Remove(copy);
                copy.Node.Destroy();
            });
    }

    /// <summary>Hides the icon of the find's item, the certain one if there is one, and says where it stands.</summary>
    public Vector2? GetTargetItemVector(RandomCostModel reward)
    {
        targetedItem = null;
        foreach (var item in randomRewardsLoader.items.Concat(guaranteedRewardsLoader.items))
            if (item.resourceId == reward.resourceId)
            {
                item.SetIconVisibility(false);
                targetedItem = item;
            }
        return targetedItem?.icon?.Node.WorldPosition;
    }

    public void TargetItemAnimateComplete() => targetedItem?.SetIconVisibility(true);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(randomRewardsLoader.animateSignal, AnimateItem);
    }

    protected override void AfterRemovedFromStage()
    {
        foreach (var icon in animatedIcons)
            icon.Node.Destroy();
        animatedIcons.Clear();
        base.AfterRemovedFromStage();
    }

    public static UiNode Build(out ExploringRewardsView view)
    {
        view = new();
        return Kit.Row(
                24,
                GuaranteedRewardsLoader.Build(out view.guaranteedRewardsLoader),
                RandomRewardsLoader.Build(out view.randomRewardsLoader)
            )
            .Holding(Ui.Box("Flights").Stretch().IgnoreLayout().Ref(out view.flights))
            .With(view);
    }
}
