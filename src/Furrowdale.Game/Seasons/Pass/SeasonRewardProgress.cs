/*
 * Shows how far a season's points have come along a row of levels, and past the last listed one in
 * an endless cell. Init lays out the milestones, InitProgressBarFill must follow before any fill
 * is drawn, and DrawProgress turns points into the width of a mask over the fill. The mask moves
 * in one go, or step by step when levels were gained, and signals report each start and the end.
 * The endless cell shows a claim button or its own bar, depending on whether a reward waits.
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

    /// <summary>
    /// The level last drawn and the rounded mask width last recorded. The level decides which
    /// milestones count as reached, and the width tells whether a new fill has anything to animate.
    /// </summary>
    readonly Dictionary<string, int> progress = new() { ["level"] = 0, ["width"] = 0 };
    readonly List<SeasonPassMilestoneItem> milestones = [];
    UiImage background = null!;
    UiNode fillMask = null!;
    ImageLoader fill = null!;
    UiNode milestoneContainer = null!;
    ImageLoader resourceImage = null!;
    string? completeMilestoneUrl;
    bool fillLoaded;

    public bool initialized { get; private set; }
    public int minLevel { get; private set; }
    public int maxLevel { get; private set; }
    public int maxWidth { get; private set; }
    public int recordedWidth => progress["width"];
    public IReadOnlyList<SeasonPassMilestoneItem> milestoneItems => milestones;
    /// <summary>
    /// Set only while gained levels are filled step by step; a plain fill leaves it null.
    /// </summary>
    public Sequence? progressAnimation { get; private set; }

    public readonly Signal<int> onNextMilestoneReachedSignal = new();
    public readonly Signal<int, float> onAnimationStartSignal = new();
    public readonly Signal onAnimationCompleteSignal = new();

    /// <summary>
    /// The levels must be in ascending order, since the first gives minLevel and the last gives
    /// maxLevel. The width ends at the last milestone: five levels give 132 + 220 * 4 = 1012. An
    /// empty list gives 132 and leaves both level bounds as they were.
    /// </summary>
    public void Init(List<SeasonLevelModel> levels, string? resourceIconUrl, string? milestoneUrl)
    {
        Init();
        completeMilestoneUrl = milestoneUrl;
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
        // Set before the image is awaited, so a caller can draw progress straight after this call
        // while the picture still loads.
        fillLoaded = true;
        if (!string.IsNullOrEmpty(progressBarPartUrl))
            await fill.LoadImage(progressBarPartUrl);
    }

    public void SetLevel(int level) => progress["level"] = level;

    /// <summary>
    /// The share of the current level already gathered: with a range of 100 to 300 and 150 points
    /// it is 50 / 200 = 0.25. A range of no length gives 0 instead of dividing by zero.
    /// </summary>
    public static float CalculateDeltaPercent(int minPoints, int nextLevelPoints, int currentPoints) =>
        nextLevelPoints == minPoints ? 0 : (float)(currentPoints - minPoints) / (nextLevelPoints - minPoints);

    /// <summary>
    /// The width gained inside the level. A level that starts at 0 points fills the 132 before the
    /// first milestone, a later one the 220 between two; a quarter is 33 or 55. Null from the last
    /// level on, which has no stretch after it.
    /// </summary>
    public float? CalculateDelta(int level, float percent, int minPoints) =>
        level >= maxLevel ? null
        : minPoints == 0 ? START_OFFSET * percent
        : OFFSET_BETWEEN_MILESTONES * percent;

    /// <summary>
    /// Adds the width inside the level to the place of its milestone: with minLevel 1, level 3 and
    /// a delta of 55 this is 132 + 440 + 55 = 627.
    /// </summary>
    public float CalculateNewProgress(int level, int minPoints, float delta) =>
        minPoints == 0 ? delta : START_OFFSET + OFFSET_BETWEEN_MILESTONES * (level - minLevel) + delta;

    /// <summary>
    /// The first drawing goes straight to its width, however high the level. Later a level above
    /// the recorded one is filled in parts, while an equal or lower one takes the single fill.
    /// </summary>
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
        StopProgressAnimation();
        // Recorded before the fill, because the completion handler reads it to choose the
        // milestones that turn reached.
        progress["level"] = maxLevel;
        FillProgressBar(maxWidth, 0.5f, 0);
    }

    public void FillProgressBar(float newWidth, float animationSpeed, int pointsToNextLevel)
    {
        // Before InitProgressBarFill nothing is drawn and neither signal is sent.
        if (!fillLoaded)
            return;
        // With no new width to animate, the mask is put back to the recorded one and both signals
        // are sent at once, so listeners still get their start and end.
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

    /// <summary>
    /// Queues one step for each level gained, ending on that level's milestone, then one for the
    /// points inside the new level. At the last level delta is null, so the sequence ends on the
    /// last milestone.
    /// </summary>
    void DrawProgressInParts(int level, int minPoints, int nextLevelPoints, int currentPoints, float percent)
    {
        var from = progress["level"];
        var delta = CalculateDelta(level, percent, minPoints);
        StopProgressAnimation();
        var sequence = progressAnimation = Tween.Sequence().WithTarget(this);
        // Each step reports the points left after the final level, not those of the level it
        // passes.
        var points = nextLevelPoints - currentPoints;
        for (var i = 0; i < level - from; i++)
        {
            // Going from level 3 to 5 with minLevel 1, the steps end at 132 + 220 * 3 = 792 and
            // 132 + 220 * 4 = 1012, the places of milestones 4 and 5.
            var width = START_OFFSET + OFFSET_BETWEEN_MILESTONES * (from + i - minLevel + 1);
            sequence
                .Wait(STEP_DELAY)
                .Call(() => onAnimationStartSignal.Invoke(points, STEP_SECONDS))
                .Append(MaskTo(minPoints == 0 ? 0 : width, STEP_SECONDS))
                .Call(DrawNextCompletedMilestone);
        }
        // The sequence runs later, so its milestone calls already see the final level;
        // DrawNextCompletedMilestone keeps the pace by marking one milestone a call.
        progress["level"] = level;
        if (delta is { } inLevel)
            sequence
                .Wait(STEP_DELAY)
                .Call(() => onAnimationStartSignal.Invoke(points, STEP_SECONDS))
                .Append(MaskTo(CalculateNewProgress(level, minPoints, inLevel), STEP_SECONDS));
        sequence.OnComplete(() =>
        {
            // Cleared before the signal, so that a listener asking for progressAnimation finds the
            // fill finished.
            progressAnimation = null;
            progress["width"] = (int)Math.Round(fillMask.Size.X, MidpointRounding.ToEven);
            onAnimationCompleteSignal.Invoke();
        });
    }

    /// <summary>
    /// Reads the mask's present width as its start, and is bound to fillMask so that KillTweens on
    /// that node stops it.
    /// </summary>
    ValueTween<float> MaskTo(float width, float seconds) =>
        Tween.To(() => fillMask.Size.X, value => RedrawFillMask(value), width, seconds).WithTarget(fillMask);

    void OnDrawProgressComplete()
    {
        // Rounds half to even, as Math.Round does by default in FillProgressBar, so drawing the
        // same width again is recognised as no change.
        progress["width"] = (int)Math.Round(fillMask.Size.X, MidpointRounding.ToEven);
        foreach (var milestone in milestones)
            if (milestone.isReached)
                milestone.DrawTick(false);
            else if (milestone.level <= progress["level"])
                milestone.DrawReachedView(completeMilestoneUrl);
        onAnimationCompleteSignal.Invoke();
    }

    /// <summary>
    /// Marks the first milestone not yet reached and stops there, so each step of the sequence
    /// turns one. Only this path sends onNextMilestoneReachedSignal; OnDrawProgressComplete marks
    /// all that are due without it.
    /// </summary>
    void DrawNextCompletedMilestone()
    {
        progress["width"] = (int)Math.Round(fillMask.Size.X, MidpointRounding.ToEven);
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

    /// <summary>
    /// A plain fill isn't held in progressAnimation, so the mask's own tweens have to be killed as
    /// well as the sequence.
    /// </summary>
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

/// <summary>A level's milestone on the bar: its number until it is reached, then a tick.</summary>
public class SeasonPassMilestoneItem : UIComponent
{
    ImageLoader stateBgrIcon = null!;
    TextBox label = null!;
    UiImage tick = null!;

    public bool isReached { get; private set; }
    public int level { get; private set; }

    public void Init(int level)
    {
        Init();
        this.level = level;
        isReached = false;
        stateBgrIcon.SetImage(UIAssets.GetFrame("ui_season_level_back"));
        label.text = $"{level}";
        tick.Node.Active = false;
    }

    public async void DrawReachedView(string? url)
    {
        // Set before the image is awaited, so the next step of the bar passes on to the following
        // milestone even while this picture loads.
        isReached = true;
        label.text = "";
        if (!string.IsNullOrEmpty(url))
            await stateBgrIcon.LoadImage(url);
        // The item may have been destroyed or hidden while the picture loaded.
        if (!IsDestroyed && Node.Active)
            DrawTick(true);
    }

    public void DrawTick(bool withAnimation)
    {
        // The first call sets the sprite and shrinks the tick to nothing, which gives the animated
        // case a size to grow from.
        if (tick.Sprite == null)
        {
            tick.Sprite = UIAssets.GetFrame("ui_check_lvl_passed");
            tick.Node.Scale = new(0);
        }
        tick.Node.Active = true;
        if (withAnimation)
            tick.Node.TweenScale(1, 0.7f).WithDelay(0.1f).WithEase(Ease.OutBack);
        else
            tick.Node.Scale = new(1);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        tick.Node.KillTweens();
    }

    [Template("Prefabs/Windows/Season/SeasonPassMilestoneItem")]
    Node Build() =>
        Ui.Box(
                Kit.Picture(out stateBgrIcon, 64),
                Kit.Line(out label, TextStyles.Outlined(28, Palette.WoodDark)),
                Ui.Image(out tick).Sized(36).OnCorner(Place.BottomRight, -4)
            )
            .Sized(64)
            .With(this);
}

/// <summary>
/// The track's last cell, for every endless level: a teaser until the last listed level, then the count of those
/// opened, the points inside the current one and, when one pays, a claim button.
/// </summary>
public class AutoGeneratedLevelView : DrawableCellView<SeasonModel>
{
    public const string TEMPLATE = "Prefabs/Items/Season/AutoGeneratedLevelView";

    AutoGeneratedLevelProgressBar progress = null!;
    ActionButton getRewardButton = null!;
    TextBox openCountLabel = null!;
    SelectedItemView innerGlow = null!;
    DecorationOrnamentView decor = null!;
    /// <summary>
    /// True from the click until the claim is made, to block a second click and to let a removal
    /// finish the claim.
    /// </summary>
    bool tryGetReward;
    SeasonAutoGeneratedLevelModel? watched;

    public SeasonAutoGeneratedLevelModel? levelModel { get; private set; }

    public override void Init(SeasonModel season)
    {
        base.Init(season);
        if (season.mainResource is { } points)
            progress.Init(points);
        progress.visible = false;
        getRewardButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
        getRewardButton.visible = false;
        openCountLabel.visible = false;
        decor.visible = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        getRewardButton.onClick.Add(OnGetRewardClick);
    }

    protected override void AfterRemovedFromStage()
    {
        // The claim normally waits for the button to shrink. Leaving the stage kills that tween,
        // so a claim still pending is made here first.
        if (tryGetReward)
        {
            getRewardButton.Node.Scale = new(0);
            Claim();
        }
        getRewardButton.onClick.Remove(OnGetRewardClick);
        Watch(null);
        getRewardButton.Node.KillTweens();
        base.AfterRemovedFromStage();
    }

    /// <summary>
    /// Until the last listed level is reached just the ornament shows below the texts, and no
    /// endless level is looked up.
    /// </summary>
    public override void DrawItem()
    {
        base.DrawItem();
        if (!model.isMaxLevelReached)
        {
            decor.visible = true;
            getRewardButton.visible = progress.visible = openCountLabel.visible = false;
            return;
        }
        decor.visible = false;
        openCountLabel.visible = true;
        innerGlow.DrawActiveView();
        DrawLevelReachedView();
    }

    public override void Refresh()
    {
        progress.ResetProgress();
        DrawLevelReachedView();
    }

    public override void Clear()
    {
        getRewardButton.visible = false;
        innerGlow.DrawInactiveView();
    }

    protected override string GetTitle() => Library.Translate(model.ui.autogeneratedLevelTitleAlias);

    protected override string? GetDescription() => Library.Translate(model.ui.autogeneratedLevelDescriptionAlias);

    protected override string? GetIconUrl() =>
        model.isPremiumPassActivated ? model.ui.autoGeneratedLevelPremiumImageUrl : model.ui.autoGeneratedLevelImageUrl;

    void DrawLevelReachedView()
    {
        // A level counts once if either reward was taken, so one with both and one with only the
        // basic reward make 2.
        var opened = model.autoGeneratedLevelModels.Count(level => level.isRewardTaken || level.isPremiumRewardTaken);
        openCountLabel.text = $"{Translator.Translate("ui_season_pass_open_auto_generated_level")} {opened}";
        // The first level in the list with a reward waiting goes before the current one, so
        // waiting rewards are offered one after another.
        levelModel = model.autoGeneratedLevelModels.Find(level => level.canGetReward) ?? model.levelModel;
        Watch(levelModel);
        if (model.isAutoGeneratedLevelReached && levelModel is { canGetReward: true })
        {
            getRewardButton.visible = true;
            progress.visible = false;
            getRewardButton.Node.Scale = new(0);
            getRewardButton.Node.TweenScale(1, 0.6f).WithEase(Ease.OutBack);
            return;
        }
        getRewardButton.visible = false;
        progress.visible = true;
        progress.DrawView(
            model.ui.autogeneratedLevelProgressBarFillUrl,
            levelModel?.minPoints ?? 0,
            model.autoGeneratedLevelMaxPoint
        );
    }

    /// <summary>
    /// Leaves the old level before joining the new one, so the cell listens to at most one level
    /// and watching the same one again adds no second handler.
    /// </summary>
    void Watch(SeasonAutoGeneratedLevelModel? level)
    {
        watched?.afterGetRewardSignal.Remove(OnRewardTaken);
        (watched = level)?.afterGetRewardSignal.Add(OnRewardTaken);
    }

    /// <summary>
    /// Stops listening first; the refresh then picks the next level and watches that one.
    /// </summary>
    void OnRewardTaken()
    {
        Watch(null);
        Refresh();
    }

    void OnGetRewardClick()
    {
        if (tryGetReward)
            return;
        tryGetReward = true;
        getRewardButton
            .Node.TweenScale(0, 0.7f)
            .WithEase(Ease.InBack)
            .OnComplete(() =>
            {
                // Claim clears the flag, so a claim already made on removal isn't repeated here.
                if (tryGetReward)
                    Claim();
            });
    }

    void Claim()
    {
        tryGetReward = false;
        if (levelModel == null)
            return;
        if (model.isPremiumPassActivated)
            levelModel.GetPremiumReward();
        else
            levelModel.GetReward();
        getRewardButton.Node.KillTweens();
    }

    [Template(TEMPLATE)]
    Node Build() =>
        Kit.Card(
                Kit.Selection(out innerGlow),
                Kit.Column(
                    8,
                    Kit.Line(out title, TextStyles.Heading).Sized(300, 40),
                    Kit.Picture(out icon, 160),
                    Kit.Text(out description, TextStyles.Small).Sized(300, 60),
                    Kit.Line(out openCountLabel, TextStyles.Small).Sized(300, 32),
                    Ui.Box(
                            Kit.Ornament(out decor, 260),
                            AutoGeneratedLevelProgressBar.Build(out progress, 280),
                            Kit.Button(out getRewardButton)
                        )
                        // As high as the button, which would otherwise reach over the count above it.
                        .Sized(300, (float)ButtonSize.Medium)
                )
            )
            .Sized(SeasonPassRewardView.ENDLESS_CELL_WIDTH - 24, 460)
            .With(this);
}

/// <summary>The points gathered inside the endless level shown, out of the points one endless level takes.</summary>
public class AutoGeneratedLevelProgressBar : ResourceProgressBar
{
    /// <summary>
    /// The points at which the level shown begins, taken off the season's total in SetValue.
    /// </summary>
    int levelMinPoints;

    public static UiNode Build(out AutoGeneratedLevelProgressBar bar, float width)
    {
        var node = Kit.ResourceBar(out bar, width, Palette.Gold);
        bar.useResourceBuyButton = false;
        return node;
    }

    public override void Init(GameResource resource)
    {
        base.Init(resource);
        UseResourceBuyButton(false);
    }

    /// <summary>
    /// The limits are set after the fill picture has loaded and before SetValue, which reads both.
    /// The maximum is the size of one level, so the minimum is 0.
    /// </summary>
    public async void DrawView(string? fillUrl, int min, int max)
    {
        if (!string.IsNullOrEmpty(fillUrl))
            await LoadProgressBar(fillUrl);
        levelMinPoints = min;
        (maximum, minimum) = (max, 0);
        SetValue(resource.amount);
    }

    /// <summary>The count reads the points inside the level; the fill follows them even past its end, and so is whole.</summary>
    public override void SetValue(int value, bool force = false, Action? onComplete = null)
    {
        var inLevel = value - levelMinPoints;
        // The count stays within the level: with a start of 1000, a maximum of 200 and 1250
        // points, 250 is cut to 200.
        base.SetValue(Math.Clamp(inLevel, 0, Math.Max(0, maximum)));
        // Replaces the fill set by the base with the uncut share, 250 / 200 = 1.25 in that case.
        // It is skipped at zero width, which would divide by zero.
        if (fillWidth > 0)
            barFill.SetProgress(CalculateNewWidth(inLevel) / fillWidth);
    }

    /// <summary>The fill's width for so many points into the level, not limited to the fill's own width.</summary>
    public float CalculateNewWidth(float value) => maximum > 0 ? value * 100f / maximum * fillWidth / 100f : fillWidth;

    /// <summary>
    /// The width of the mask's parent, which stands for a whole bar, or 0 when there is no such
    /// parent.
    /// </summary>
    float fillWidth => barFill.fillMask.UiNode.Parent is UiNode whole ? whole.Width : 0;

    protected override void DrawText(int? originalValue) => barFill.SetText($"{value}/{maximum}");
}
