/*
 * Draws season progress as a mask that widens over a fixed fill picture. Init lays out the
 * milestones and sets maxWidth, InitProgressBarFill then sizes the fill, and only after that can
 * DrawProgress show anything. The first draw, or one without a new level, moves the mask in a
 * single tween; a later draw with a higher level runs a sequence that stops at each milestone
 * gained. Both record the level and width reached in progress, and report through the start and
 * complete signals.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The bar along the reward track: a milestone for each level, 220 apart from 132 in, and a fill that shows how far
/// the season's points have come. Levels gained while it is shown fill it milestone by milestone.
/// </summary>
public class SeasonPassRewardProgressBar : UIComponent
{
    public const int START_OFFSET = 132;
    public const int OFFSET_BETWEEN_MILESTONES = 220;
    const float HEIGHT = 44;
    const float FILL_HEIGHT = 28;
    const float STEP_SECONDS = 1.2f;
    const float STEP_DELAY = 0.1f;

    readonly Dictionary<string, int> progress = new() { ["level"] = 0, ["width"] = 0 };
    readonly List<SeasonPassMilestoneItem> milestones = [];
    UiImage background = null!;
    UiNode fillMask = null!;
    ImageLoader fill = null!;
    UiNode milestoneContainer = null!;
    ImageLoader resourceImage = null!;
    string? completeMilestoneUrl;
    /// <summary>
    /// Says that InitProgressBarFill has sized the fill, not that its picture has arrived; until
    /// then FillProgressBar returns without a signal.
    /// </summary>
    bool fillLoaded;

    public bool initialized { get; private set; }
    public int minLevel { get; private set; }
    public int maxLevel { get; private set; }
    public int maxWidth { get; private set; }
    public int recordedWidth => progress["width"];
    public IReadOnlyList<SeasonPassMilestoneItem> milestoneItems => milestones;
    public Sequence? progressAnimation { get; private set; }

    public readonly Signal<int> onNextMilestoneReachedSignal = new();
    public readonly Signal<int, float> onAnimationStartSignal = new();
    public readonly Signal onAnimationCompleteSignal = new();

    public void Init(List<SeasonLevelModel> levels, string? resourceIconUrl, string? milestoneUrl)
    {
        Init();
        completeMilestoneUrl = milestoneUrl;
        // The bar ends at its last milestone: three levels give 132 + 220 * 2 = 572, and an empty
        // list gives 132.
        maxWidth = START_OFFSET + OFFSET_BETWEEN_MILESTONES * Math.Max(0, levels.Count - 1);
        background.Sprite = UIAssets.GetFrame("ui_progress_bar_part_season_reward");
        UiNode.SizeDelta = new(maxWidth, HEIGHT);
        background.UiNode.SizeDelta = new(maxWidth, HEIGHT);
        resourceImage.LoadImage(resourceIconUrl);
        foreach (var old in milestones)
            old.Node.Destroy();
        milestones.Clear();
        if (levels is [var first, ..])
            minLevel = first.level;
        // Places go by index, while the fill's widths go by level minus minLevel, so the levels
        // must come in rising order without gaps for the two to meet.
        for (var i = 0; i < levels.Count; i++)
        {
            milestoneContainer.AddChild(Kit.Nested(out SeasonPassMilestoneItem item));
            item.Init(levels[i].level);
            item.UiNode.PivotAt(Place.Center).AnchorAt(Place.Left).At(START_OFFSET + OFFSET_BETWEEN_MILESTONES * i, 0);
            milestones.Add(item);
            maxLevel = levels[i].level;
        }
    }

    public async void InitProgressBarFill(string? progressBarPartUrl)
    {
        fill.UiNode.SizeDelta = new(maxWidth, FILL_HEIGHT);
        fillMask.SizeDelta = new(0, FILL_HEIGHT);
        fillLoaded = true;
        if (!string.IsNullOrEmpty(progressBarPartUrl))
            await fill.LoadImage(progressBarPartUrl);
    }

    /// <summary>
    /// Changes the recorded level without drawing. On an initialized bar, SetLevel(2) and then a
    /// draw at level 4 plays two steps.
    /// </summary>
    public void SetLevel(int level) => progress["level"] = level;

    /// <summary>
    /// The share of the way to the next level: 150 points between 100 and 300 give 0.25. Equal
    /// bounds give 0 instead of a division by zero.
    /// </summary>
    public static float CalculateDeltaPercent(int minPoints, int nextLevelPoints, int currentPoints) =>
        nextLevelPoints == minPoints ? 0 : (float)(currentPoints - minPoints) / (nextLevelPoints - minPoints);

    /// <summary>
    /// The width gained inside the current level. A share of 0.25 is 33 in the stretch before the
    /// first milestone, where minPoints is 0, and 55 between two milestones; at the last level
    /// there is nothing further to fill, hence null.
    /// </summary>
    public float? CalculateDelta(int level, float percent, int minPoints) =>
        level >= maxLevel ? null
        : minPoints == 0 ? START_OFFSET * percent
        : OFFSET_BETWEEN_MILESTONES * percent;

    /// <summary>
    /// With minLevel 1, level 3 and a delta of 55 the width is 132 + 440 + 55 = 627.
    /// </summary>
    public float CalculateNewProgress(int level, int minPoints, float delta) =>
        minPoints == 0 ? delta : START_OFFSET + OFFSET_BETWEEN_MILESTONES * (level - minLevel) + delta;

    public void DrawProgress(int level, int minPoints, int nextLevelPoints, int currentPoints, float animationSpeed)
    {
        var percent = CalculateDeltaPercent(minPoints, nextLevelPoints, currentPoints);
        if (initialized && progress["level"] < level)
        {
            DrawProgressInParts(level, minPoints, nextLevelPoints, currentPoints, percent);
            return;
        }
        initialized = true;
        var width = CalculateNewProgress(level, minPoints, CalculateDelta(level, percent, minPoints) ?? 0);
        progress["level"] = level;
        FillProgressBar(width, animationSpeed, nextLevelPoints - currentPoints);
    }

    public void FillProgressBarCompletely()
    {
        // Stops a running sequence first, as it would go on moving the same mask.
        StopProgressAnimation();
        progress["level"] = maxLevel;
        FillProgressBar(maxWidth, 0.5f, 0);
    }

    /// <summary>
    /// The animationSpeed is a duration in seconds, passed to MaskTo and on to the start signal's
    /// listeners.
    /// </summary>
    public void FillProgressBar(float newWidth, float animationSpeed, int pointsToNextLevel)
    {
        if (!fillLoaded)
            return;
        // With no distance to cover there is no tween, but both signals still go out and the
        // milestones are still updated.
        if (newWidth == 0 || (int)Math.Round(newWidth) == progress["width"])
        {
            onAnimationStartSignal.Invoke(pointsToNextLevel, animationSpeed);
            RedrawFillMask(progress["width"]);
            OnDrawProgressComplete();
            return;
        }
        onAnimationStartSignal.Invoke(pointsToNextLevel, animationSpeed);
        MaskTo(newWidth, animationSpeed).OnComplete(OnDrawProgressComplete);
    }

    public void RedrawFillMask(float width) => fillMask.SizeDelta = new(width, FILL_HEIGHT);

    public void StopProgressAnimation()
    {
        progressAnimation?.Kill();
        progressAnimation = null;
    }

    public int GetMaxWidth() => maxWidth;

    void DrawProgressInParts(int level, int minPoints, int nextLevelPoints, int currentPoints, float percent)
    {
        var from = progress["level"];
        var delta = CalculateDelta(level, percent, minPoints);
        StopProgressAnimation();
        var sequence = progressAnimation = Tween.Sequence().WithTarget(this);
        var points = nextLevelPoints - currentPoints;
        for (var i = 0; i < level - from; i++)
        {
            // The step ends on the milestone of level from + i + 1: going from level 1 with
            // minLevel 1, the first step ends at 352, where level 2 stands.
            var width = START_OFFSET + OFFSET_BETWEEN_MILESTONES * (from + i - minLevel + 1);
            sequence
                .Wait(STEP_DELAY)
                .Call(() => onAnimationStartSignal.Invoke(points, STEP_SECONDS))
                .Append(MaskTo(minPoints == 0 ? 0 : width, STEP_SECONDS))
                .Call(DrawNextCompletedMilestone);
        }
        // Raised before the sequence plays, so its callbacks already compare milestones with the
        // final level.
        progress["level"] = level;
        if (delta is { } inLevel)
            sequence
                .Wait(STEP_DELAY)
                .Call(() => onAnimationStartSignal.Invoke(points, STEP_SECONDS))
                .Append(MaskTo(CalculateNewProgress(level, minPoints, inLevel), STEP_SECONDS));
        sequence.OnComplete(() =>
        {
            progressAnimation = null;
            progress["width"] = (int)Math.Round(fillMask.Size.X, MidpointRounding.ToEven);
            onAnimationCompleteSignal.Invoke();
        });
    }

    /// <summary>
    /// The tween is tied to fillMask, so KillTweens on that node stops it when the bar leaves the
    /// stage.
    /// </summary>
    ValueTween<float> MaskTo(float width, float seconds) =>
        Tween.To(() => fillMask.Size.X, value => RedrawFillMask(value), width, seconds).WithTarget(fillMask);

    void OnDrawProgressComplete()
    {
        progress["width"] = (int)Math.Round(fillMask.Size.X, MidpointRounding.ToEven);
        // Settles ticks already earned and marks the rest up to the recorded level together,
        // without onNextMilestoneReachedSignal.
        foreach (var milestone in milestones)
            if (milestone.isReached)
                milestone.DrawTick(false);
            else if (milestone.level <= progress["level"])
                milestone.DrawReachedView(completeMilestoneUrl);
        onAnimationCompleteSignal.Invoke();
    }

    void DrawNextCompletedMilestone()
    {
        progress["width"] = (int)Math.Round(fillMask.Size.X, MidpointRounding.ToEven);
        // Marks at most one new milestone per call, the first not yet reached, so that each step
        // of the sequence lights its own; the return keeps later ones waiting for their steps.
        foreach (var milestone in milestones)
        {
            if (milestone.isReached)
            {
                milestone.DrawTick(false);
                continue;
            }
            if (milestone.level <= progress["level"])
            {
                milestone.DrawReachedView(completeMilestoneUrl);
                onNextMilestoneReachedSignal.Invoke(milestone.level);
            }
            return;
        }
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        StopProgressAnimation();
        fillMask.KillTweens();
    }

    [Template("Prefabs/Windows/Season/SeasonPassRewardProgressBar")]
    Node Build() =>
        Ui.Box(
                Ui.Image(out background, null, ImageMode.Stretch).Pin(Place.Left),
                Ui.Box(Kit.Picture(out fill, 1, FILL_HEIGHT).Pin(Place.Left))
                    .Clipped()
                    .Ref(out fillMask)
                    .Pin(Place.Left)
                    .Sized(0, FILL_HEIGHT),
                Kit.Picture(out resourceImage, 56).Pin(Place.Left, -40, 0),
                Ui.Box().Ref(out milestoneContainer).Stretch()
            )
            .Sized(1, HEIGHT)
            .NoHits()
            .With(this);
}
