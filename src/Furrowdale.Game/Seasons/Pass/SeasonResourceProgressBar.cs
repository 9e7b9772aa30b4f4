namespace Furrowdale.Seasons;

/// <summary>
/// The season's points over the current level's range, the amount as a number and the level in a badge. It follows
/// no change of the points by itself: the window draws it again, counting the number up when it animates.
/// </summary>
public class SeasonResourceProgressBar : ResourceProgressBar
{
    const float COUNT_SECONDS = 1;

    TextBox levelTB = null!;
    ImageLoader levelBgr = null!;
    int level = -1;
    Dictionary<string, int>? progress;
    Tween? progressAnimation;

    public static UiNode Build(out SeasonResourceProgressBar bar, float width)
    {
        var node = Kit.ResourceBar(out bar, width, Palette.Gold);
        var view = bar;
        node.Holding(
            Ui.Box(
                    Kit.Picture(out view.levelBgr, 64),
                    Kit.Line(out view.levelTB, TextStyles.Outlined(30, Palette.WoodDark))
                )
                .Sized(64)
                // Centred on the bar's end: further out it would reach over the window's rim.
                .OnCorner(Place.Right)
        );
        return node;
    }

    public override void Init(GameResource resource)
    {
        base.Init(resource);
        UseResourceBuyButton(false);
        progressBarAreaButton?.visible = false;
        level = -1;
        progress = new() { ["amount"] = 0 };
    }

    public void Draw(SeasonDataUIConfig ui, int min, int max, int newLevel, bool animateFill)
    {
        levelBgr.ClearImage();
        levelBgr.LoadImage(ui.levelBackReachedUrl);
        maximum = max;
        minimum = min;
        barFill.animatedFill = animateFill;
        SetValue(resource.amount);
        UpdateLevel(newLevel);
        Redraw();
    }

    public void UpdateLevel(int value)
    {
        if (value == level)
            return;
        level = value;
        levelTB.text = $"{value}";
        AnimationUtil.AnimationIncrease(levelTB.Node);
    }

    /// <summary>Where flying icons land: the bar's right end, a little above its middle.</summary>
    public Vector2 GetResourceDestinationPoint()
    {
        var position = UiNode.WorldPosition;
        return new(position.X + UiNode.Size.X, position.Y + UiNode.Size.Y / 2 - 40);
    }

    public void AnimateResourceIcon() => AnimationUtil.AnimationIncrease(icon.Node);

    protected override void OnAmountChange(int delta) { }

    protected override string GetResourceDescription() => "";

    protected override void DrawText(int? originalValue)
    {
        if (progress == null)
            return;
        var target = resource.amount;
        if (
            !barFill.animatedFill
            || maximum == minimum
            || !barFill.rollbackAnimationRequired && target < progress["amount"]
        )
        {
            progressAnimation?.Kill();
            progress["amount"] = target;
            DrawProgressText();
            return;
        }
        progressAnimation?.Kill();
        progressAnimation = Tween
            .To(
                () => progress["amount"],
                amount =>
                {
                    progress["amount"] = amount;
                    DrawProgressText();
                },
                target,
                COUNT_SECONDS
            )
            .WithTarget(this)
            .OnComplete(() => DrawProgressText());
    }

    void DrawProgressText() =>
        barFill.SetText(
            maximum == minimum
                ? Translator.Translate("ui_season_progress_bar_max_level")
                : $"{progress?["amount"] ?? resource.amount}"
        );
}
