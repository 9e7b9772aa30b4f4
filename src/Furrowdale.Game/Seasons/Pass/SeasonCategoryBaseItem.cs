namespace Furrowdale.Seasons;

/// <summary>The page of one tab of the pass window. It asks the window to fly reward icons into the points bar.</summary>
public abstract class SeasonCategoryBaseItem : BaseRenderableItem
{
    /// <summary>An icon to copy, the screen point it starts from, and how many copies fly.</summary>
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    public SeasonModel season { get; private set; } = null!;

    public virtual void Init(SeasonModel season)
    {
        this.season = season;
        Init((IRenderableItem?)null!);
    }

    public override void Refresh() => DrawItem();

    protected void ForwardReward(ImageLoader icon, Vector2 point, int count) =>
        animateRewardSignal.Invoke(icon, point, count);
}
