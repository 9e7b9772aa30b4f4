namespace Furrowdale.Trading;

/// <summary>The finds to look for, one in the middle between fainter neighbours; the middle one offers its button.</summary>
public class TargetRewardLoader : CarouselLoader
{
    public const float SHIFT_FROM_CENTER = 146;

    public Signal<TargetResourceReward> showRewardProbability { get; } = new();

    TargetResourceReward? activeReward => activeItem as TargetResourceReward;

    /// <summary>The chance of the find in the middle.</summary>
    public TargetRandomCostModel? activeItemCost => activeReward?.cost;

    /// <summary>Where the middle find's icon stands on the screen.</summary>
    public Vector2? GetActiveItemVector() => activeReward?.GetVector();

    /// <summary>A copy of the middle find's icon, placed in the layer, to fly.</summary>
    public ImageLoader? CreateFlyIcon(UiNode targetLayer) => activeReward?.CloneIcon(targetLayer);

    public void SetActiveItemIconVisible(bool flag) => activeReward?.SetIconVisibility(flag);

    public override void Init(string itemType)
    {
        base.Init(itemType);
        (shiftFromCenter, itemScaleRatio, inactiveItemAlpha) = (SHIFT_FROM_CENTER, 0.24f, 0.8f);
    }

    protected override void RenderActiveItemComplete(BaseRenderableItem activeItem) =>
        (activeItem as TargetResourceReward)?.SetSettled(true);

    protected override void AddSpecialSignals(BaseRenderableItem item)
    {
        if (item is TargetResourceReward reward)
            reward.showRewardProbability.Add(showRewardProbability.Invoke);
    }

    protected override void RemoveSpecialSignals(BaseRenderableItem item)
    {
        if (item is TargetResourceReward reward)
            reward.showRewardProbability.Remove(showRewardProbability.Invoke);
    }
}
