namespace Furrowdale.Seasons;

/// <summary>The page of one tab of the pass window. It asks the window to fly reward icons into the points bar.</summary>
public abstract class SeasonCategoryBaseItem : BaseRenderableItem
{
    /// <summary>An icon to copy, the screen point it starts from, and how many copies fly.</summary>
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    public SeasonModel season { get; private set; } = null!;

    /// <summary>
    /// Whether the page, drawn again at its window's next opening, shows what a new one would: the window then keeps it
    /// as it closes.
    /// </summary>
    public virtual bool keptForNextOpening => false;

    public virtual void Init(SeasonModel season)
    {
        this.season = season;
        Init((IRenderableItem?)null!);
    }

    public override void Refresh() => DrawItem();

    protected void ForwardReward(ImageLoader icon, Vector2 point, int count) =>
        animateRewardSignal.Invoke(icon, point, count);
}
