/*
 * Shows a level's experience bar with its milestone chests, either live from the window model or
 * as a chosen past state for a replay. The view's Init must come first, since it stores the model
 * that both drawing methods read and gives the bar its pictures. Drawing then sets the bar's range
 * and value and rebuilds the chests; SetProgress and UpdateMilestones move the bar and the chests
 * on separately. Experience changes refresh the label, and the bar too unless it has been told not
 * to follow them.
 */
namespace Furrowdale.Hud;

/// <summary>One level's bar, with a chest over each milestone and the experience under it.</summary>
public class MilestoneLevelUpProgressView : UIContainer
{
    private const float BAR_WIDTH = 760;

    private readonly List<LevelMilestone> milestones = [];
    private MilestoneLevelUpProgressBar progressBar = null!;
    private UiNode milestonesContainer = null!;
    private TextBox experienceLabel = null!;
    private MilestoneLevelUpWindowModel model = null!;
    /// <summary>
    /// Cleared while a caller drives the bar itself, so that live changes do not pull it away from
    /// the replayed value.
    /// </summary>
    private bool barFollowsExperience = true;

    public void Init(MilestoneLevelUpWindowModel model, MilestoneLevelUpWindowConfigData? config)
    {
        this.model = model;
        progressBar.Init(model.experience, config?.progressBarBackgroundFileUrl, config?.progressBarFillFileUrl);
    }

    /// <summary>The level as it stands.</summary>
    public void DrawView()
    {
        // Not awaited: the label and chests appear at once, while the bar may still be loading its
        // fill picture.
        DrawProgressBar(model.level, model.experience.amount).Forget();
        DrawExperienceLabel();
        // An index of -1 hides the chests altogether; 0 still shows them, with the first one
        // shining.
        milestonesContainer.Active = model.levelMilestoneIndex != -1;
        DrawMilestones(model.GetLevelMilestonesData(model.level), model.level, model.levelMilestoneIndex);
    }

    /// <summary>A level as it stood when this many of its milestones had been passed.</summary>
    public Task DrawControlledView(int level, int milestoneIndex, IReadOnlyList<MilestoneData> data)
    {
        DrawExperienceLabel();
        milestonesContainer.Active = true;
        DrawMilestones(data, level, milestoneIndex);
        // The bar stands at the last milestone passed: index 2 takes the points of data[1]. Index
        // 0 has none before it, so the lookup yields null and the value is 0.
        return DrawProgressBar(level, data.ElementAtOrDefault(milestoneIndex - 1)?.points ?? 0);
    }

    /// <summary>
    /// Turns the bar's completion callback into a task, so a caller can await the movement before
    /// going on. TrySetResult tolerates a repeated callback.
    /// </summary>
    public Task SetProgress(int value)
    {
        var done = new TaskCompletionSource();
        progressBar.SetValue(value, force: true, () => done.TrySetResult());
        return done.Task;
    }

    /// <summary>
    /// The index counts the milestones passed. With three chests and index 1, the first is opened,
    /// the second shines and the third stays closed; index 3 opens all three and none shines.
    /// </summary>
    public void UpdateMilestones(int index)
    {
        foreach (var (i, milestone) in milestones.Index())
            milestone.Draw(isOpened: i < index, shines: i == index);
    }

    public void AddListenerOfExperience() => barFollowsExperience = true;

    /// <summary>
    /// The subscription stays in place and the label keeps updating; just the bar stops following.
    /// Turning it back on does not move the bar until the next change or draw.
    /// </summary>
    public void RemoveListenerOfExperience() => barFollowsExperience = false;

    /// <summary>
    /// The model is null until Init has run, hence the conditional access.
    /// </summary>
    protected override void AfterAddedToStage() => Listen(model?.experience.changeAmountSignal, OnExperienceChange);

    private Task DrawProgressBar(int level, int value) =>
        progressBar.Init(level, model.GetLevelExperience(level), model.GetLevelExperience(level + 1), value);

    /// <summary>
    /// Reads the model's own level and amount, so the text stays current even while
    /// DrawControlledView shows another level.
    /// </summary>
    private void DrawExperienceLabel() =>
        experienceLabel.text = $"{model.experience.amount}/{model.GetLevelExperience(model.level + 1)} XP";

    private void DrawMilestones(IReadOnlyList<MilestoneData> data, int level, int milestoneIndex)
    {
        milestones.ForEach(milestone => milestone.Node.Destroy());
        milestones.Clear();
        var (start, end) = (model.GetLevelExperience(level), model.GetLevelExperience(level + 1));
        foreach (var milestone in data)
        {
            var marker = Templates.Create<LevelMilestone>(milestonesContainer);
            marker.Init(milestone);
            // Places the chest by its share of the level's range. With thresholds 100 and 300, a
            // milestone at 150 points lands at 760 * 50 / 200 = 190. BAR_WIDTH is a float, so the
            // division keeps fractions, and Max prevents division by zero when both thresholds are
            // equal.
            marker.UiNode.At(BAR_WIDTH * (milestone.points - start) / Math.Max(end - start, 1), 0);
            milestones.Add(marker);
        }
        UpdateMilestones(milestoneIndex);
    }

    private void OnExperienceChange(int delta)
    {
        DrawExperienceLabel();
        // Sets the total from the model rather than adding the delta, so a change missed while the
        // bar was not following is made up here.
        if (barFollowsExperience)
            progressBar.SetValue(model.experience.amount);
    }

    [Template("Prefabs/View/MilestoneLevelUpProgressView")]
    private Node Build() =>
        Ui.Box(
                Kit.Nested(out progressBar).Sized(BAR_WIDTH, 56).At(30, -30),
                Ui.Box("Milestones").Sized(BAR_WIDTH, 56).At(30, -30).Ref(out milestonesContainer),
                Kit.Line(out experienceLabel, TextStyles.Number).At(30, -92)
            )
            .Sized(BAR_WIDTH + 80, 240);
}

/// <summary>A bar without numbers, made of the library's pictures, with the level on the experience icon.</summary>
public class MilestoneLevelUpProgressBar : ProgressBarLoadable
{
    private ImageLoader bgImageLoader = null!;
    private ImageLoader icon = null!;
    private TextBox levelTB = null!;
    private GameResource experience = null!;
    private string? backgroundImageUrl;
    private string? fillImageUrl;

    /// <summary>
    /// Must run before the overload that draws a level, which reads the experience icon and picture
    /// addresses stored here.
    /// </summary>
    public void Init(GameResource experience, string? backgroundImageUrl, string? fillImageUrl)
    {
        Init();
        (this.experience, this.backgroundImageUrl, this.fillImageUrl) = (experience, backgroundImageUrl, fillImageUrl);
    }

    /// <summary>Shows a level at a value, from which later values are animated.</summary>
    public async Task Init(int level, int from, int to, int value)
    {
        levelTB.text = $"{level}";
        bgImageLoader.LoadImage(backgroundImageUrl).Forget();
        icon.LoadImage(experience.iconUrl).Forget();
        // The fill is awaited, unlike the background and icon, so the range and value are set
        // after its loading has ended, whether it succeeded or failed.
        if (!string.IsNullOrEmpty(fillImageUrl))
            await LoadFillOrKeepPlain(fillImageUrl);
        // Animation is off while the new range and starting value go in, so the bar jumps there
        // instead of sliding from the previous level, and is switched on again for later values.
        requireAnimateProgress = false;
        (minimum, maximum) = (from, to);
        SetValue(value, force: true);
        requireAnimateProgress = true;
    }

    protected override void DrawText(int? originalValue) { }

    /// <summary>
    /// Swallows a failed load after logging it; otherwise the exception would end Init before the
    /// range and value were set.
    /// </summary>
    private async Task LoadFillOrKeepPlain(string url)
    {
        try
        {
            await LoadProgressBar(url);
        }
        catch (Exception e)
        {
            Logger.LogError($"[milestone] unable to load the bar's picture. {e.Message}");
        }
    }

    [Template("Prefabs/View/MilestoneLevelUpProgressBar")]
    private Node Build()
    {
        var bar = Kit.Bar(out barFill, 0, 56, Palette.Gold).Stretch();
        // Added after the fill but moved to first child, so that the fill is drawn over the
        // background.
        bar.AddChild(Kit.Picture(out bgImageLoader, 0).Stretch(3)).MoveToFirst();
        bgImageLoader.preserveAspect = false;
        return Ui.Box(
            bar,
            Ui.Box(
                    Kit.Picture(out icon, 116),
                    Kit.Line(out levelTB, TextStyles.Outlined(38, Palette.WoodDark)).At(0, -4)
                )
                .OnCorner(Place.Left, -22)
        );
    }
}
