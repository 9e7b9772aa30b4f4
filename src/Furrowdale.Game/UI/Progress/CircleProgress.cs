/*
 * Fills a dial to a given fraction and colours it by two thresholds. Init(bool) sets the rule for
 * values above 1 and empties the dial, so it comes before Init(float), which stores the value,
 * sets or animates the fill and draws the colour. Fill and colour both follow lap, not progress.
 */
namespace Furrowdale.UI;

/// <summary>A dial that shows a chance: red when it is low, then yellow, then green.</summary>
public class CircleProgress : InteractiveUIComponent
{
    private const float FILL_DURATION = 1.5f;

    public UiShape progressImage = null!;
    public float lowProgressValue = 0.33f;
    public float mediumProgressValue = 0.66f;
    public Color lowProgressColor = Palette.Alert;
    public Color mediumProgressColor = Palette.Gold;
    public Color highProgressColor = Palette.Confirm;

    private bool withRedraw;

    public float progress { get; private set; }

    public float alpha
    {
        get;
        set => field = progressImage.Alpha = value;
    } = 1;

    /// <summary>
    /// The part of the dial to fill: 1 stays a full dial, while 1.25 wraps to 0.25.
    /// </summary>
    private float lap => progress > 1 ? progress % 1 : progress;

    /// <summary>With <paramref name="withRedraw"/> a value above 1 goes round again instead of filling the dial.</summary>
    public virtual void Init(bool withRedraw)
    {
        this.withRedraw = withRedraw;
        base.Init();
        Clear();
    }

    public void Init(float progressValue, bool withAnimation)
    {
        progress = withRedraw ? progressValue : Math.Min(progressValue, 1);
        // A tween left from an earlier call would go on writing over the new fill.
        progressImage.KillTweens();
        if (withAnimation)
            progressImage.TweenFill(lap, FILL_DURATION);
        else
            progressImage.FillAmount = lap;
        DrawFill();
    }

    /// <summary>
    /// The colour takes the final value's band at once, even while the fill is still growing
    /// towards it.
    /// </summary>
    public void DrawFill() => progressImage.Color = DefineFillColor(lap).WithAlpha(alpha);

    public virtual Color DefineFillColor(float percent) =>
        percent < lowProgressValue ? lowProgressColor
        : percent < mediumProgressValue ? mediumProgressColor
        : highProgressColor;

    public void Clear()
    {
        progressImage.KillTweens();
        progress = progressImage.FillAmount = 0;
    }
}
