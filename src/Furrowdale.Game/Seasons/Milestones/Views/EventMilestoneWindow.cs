namespace Furrowdale.Seasons;

/// <summary>The window of a milestone track; one for each track, kept with it.</summary>
public class EventMilestoneWindowModel : WindowBaseModel
{
    public const string WINDOW_TYPE = "event_milestone";

    public EventMilestoneWindowModel(EventMilestoneModel milestone)
        : base(WINDOW_TYPE)
    {
        this.milestone = milestone;
        headerText = Translator.Translate(milestone.ui.name);
    }

    public EventMilestoneModel milestone { get; }

    public override bool IsSameWindow(WindowBaseModel other) =>
        other is EventMilestoneWindowModel track && track.milestone == milestone;
}

/// <summary>
/// A milestone track: while it is locked, the steps of its qualification; then its picture, its last prize, what it is
/// about, and the bar of the step under way with the step's prize. It closes when the track's time runs out.
/// </summary>
[Window(EventMilestoneWindowModel.WINDOW_TYPE)]
public class EventMilestoneWindow : QualificationEntityWindow<EventMilestoneWindowModel>
{
    EventMilestoneActiveView activeStateView = null!;

    public override IQualificationEntity Instance => windowModel.milestone;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(windowModel.milestone.updateStateSignal, DrawContent);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        activeStateView.visible = false;
    }

    protected override void DrawLockedState(bool redraw)
    {
        activeStateView.visible = false;
        base.DrawLockedState(redraw);
    }

    protected override void DrawActiveState()
    {
        base.DrawActiveState();
        activeStateView.visible = true;
        activeStateView.DrawView(windowModel.milestone);
    }

    [Template("Prefabs/Windows/EventMilestone/EventMilestoneWindow")]
    Node Build() => Frame(EventMilestoneActiveView.Build(out activeStateView).Hidden());
}

/// <summary>The track's picture with its last prize, what it is about, and the bar of the step under way.</summary>
public class EventMilestoneActiveView : UIComponent
{
    ContextImagePreview contextImage = null!;
    ImageLoader targetIcon = null!;
    TextBox amountLabel = null!;
    TextBox title = null!;
    TextBox description = null!;
    EventMilestoneProgressBar progress = null!;
    EventMilestoneModel? milestone;

    public void DrawView(EventMilestoneModel track)
    {
        milestone = track;
        contextImage.SetContextImage(track.ui.backgroundUrl);
        targetIcon.LoadImage(track.ui.targetRewardUrl);
        title.text = Translator.Translate("ui_milestone_target_reward");
        description.text = Translator.Translate(track.ui.description);
        progress.milestone = track;
        progress.visible = true;
        progress.Init();
        amountLabel.text = $"{track.GetFinalMilestoneRewardAmount()}";
    }

    public static UiNode Build(out EventMilestoneActiveView view)
    {
        view = new();
        return Kit.Column(
                18,
                // The last prize stands beside the track's picture, clear of it whatever the picture's shape.
                Kit.Row(
                    24,
                    Kit.Scenery(out view.contextImage, 640, 300),
                    Kit.Panel(
                            Kit.Column(
                                4,
                                Kit.Text(out view.title, TextStyles.Caption).Sized(280, 64),
                                Kit.Picture(out view.targetIcon, 116),
                                Kit.Line(out view.amountLabel, TextStyles.LightLarge)
                            )
                        )
                        .Sized(320, 300)
                ),
                Kit.Text(out view.description).Sized(1000, 90),
                EventMilestoneProgressBar.Build(out view.progress)
            )
            .With(view);
    }
}

/// <summary>
/// The bar of a track's step under way, from the step before to the step's threshold, with the step's prize at its
/// end; it follows the track's points while it is shown. A tap on it is told to the owner.
/// </summary>
public class EventMilestoneProgressBar : UIComponent
{
    public const float BAR_WIDTH = 760;

    public readonly Signal onClickProgress = new();

    ContestMilestoneProgress bar = null!;
    ImageLoader icon = null!;
    EventMilestoneRewardView rewardView = null!;
    ImageLoader bgImageLoader = null!;
    BaseButton progressButton = null!;
    EventMilestoneModel? listened;

    public EventMilestoneModel? milestone { get; set; }

    public void SetMilestone(EventMilestoneModel? value) => milestone = value;

    /// <summary>A finished track has no step under way: the bar is left undrawn.</summary>
    public override void Init()
    {
        base.Init();
        if (milestone is not { } track)
            return;
        try
        {
            var config = track.ui.milestoneProgressBarConfig;
            LoadBackground(config.backgroundUrl);
            icon.LoadImage(config.iconUrl);
            bar.requiredDisplayOriginalValue = true;
            bar.barFill.animatedFill = true;
            DrawValue();
            DrawReward();
            listened?.changePointSignal.Remove(OnPointChange);
            (listened = track).changePointSignal.Add(OnPointChange);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[event milestone] The bar of track {track.instanceId} is not drawn. {e.Message}");
        }
    }

    /// <summary>Another background clears the one shown first; the bar goes on while it loads.</summary>
    void LoadBackground(string? url)
    {
        if (bgImageLoader.imageURL != url)
            bgImageLoader.ClearImage();
        _ = bgImageLoader.LoadImage(url);
    }

    void DrawValue()
    {
        if (milestone is not { } track)
            return;
        bar.minimum = track.getMinMilestonePoint;
        bar.maximum = track.getMaxMilestonePoint;
        bar.SetValue(track.GetPoints());
    }

    void DrawReward()
    {
        rewardView.visible = true;
        rewardView.DrawView(milestone!.GetCurrentMilestone());
    }

    void OnPointChange()
    {
        if (milestone is { isLastMilestoneReached: false })
        {
            DrawValue();
            DrawReward();
        }
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(progressButton.onClick, onClickProgress.Invoke);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        listened?.changePointSignal.Remove(OnPointChange);
        listened = null;
    }

    public static UiNode Build(out EventMilestoneProgressBar view)
    {
        view = new();
        return Kit.Row(
                16,
                Kit.Picture(out view.icon, 80),
                Ui.Box(
                        Kit.Picture(out view.bgImageLoader, BAR_WIDTH + 20, 70).NoHits(),
                        Kit.Progress(out view.bar, BAR_WIDTH, 48, Palette.Gold).NoHits()
                    )
                    .Sized(BAR_WIDTH + 20, 80)
                    .AsButton(out view.progressButton),
                EventMilestoneRewardView.Build(out view.rewardView)
            )
            .With(view);
    }
}

/// <summary>The prize of a step: its one reward with the amount, or the step's own picture for several.</summary>
public class EventMilestoneRewardView : UIComponent
{
    InteractiveImageLoader icon = null!;
    ShineEffectView shine = null!;
    TextBox amount = null!;
    MilestoneData? milestone;

    public void DrawView(MilestoneData step)
    {
        shine.Show();
        if (step == milestone)
            return;
        milestone = step;
        if (step.rewards.Count > 1)
        {
            icon.LoadImage(step.iconUrl);
            amount.text = "";
        }
        else
        {
            var reward = step.rewards[0];
            icon.LoadImage(Library.Instance.GetResourceData(reward.resourceId)?.iconUrl);
            amount.text = $"{reward.GetAbsoluteDelta()}";
        }
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        shine.Hide();
    }

    public static UiNode Build(out EventMilestoneRewardView view)
    {
        view = new();
        return Ui.Box(
                Kit.Rays(out view.shine, 160).Hidden(),
                Kit.ClickablePicture(out view.icon, 96),
                Kit.Line(out view.amount, TextStyles.Outlined(30, Palette.WoodDark)).OnCorner(Place.BottomRight, 4)
            )
            .Sized(120)
            .With(view);
    }
}

/// <summary>The button of a track on the HUD: its icon and countdown; a tap opens the track.</summary>
public class QuickAccessEventMilestoneButton : QuickAccessButton
{
    public EventMilestoneModel milestone { get; private set; } = null!;

    public void Init(EventMilestoneModel track)
    {
        Init("");
        milestone = track;
        DrawTimer();
        SetIconUrl(track.ui.buttonIconUrl);
        onClick.RemoveAll();
        onClick.Add(() => milestone.ShowWindow());
    }

    protected override ITemporary? GetInstance() => milestone;

    [Template("Prefabs/Buttons/QuickAccessEventMilestoneButton")]
    static Node Build()
    {
        var node = Kit.HudButton(out QuickAccessEventMilestoneButton button, null, 120);
        var timer = Kit.Lifetime(out RibbonSmallEventTimerView ribbon).OnCorner(Place.Bottom, -RIBBON_DROP).NoHits();
        button.timerView = ribbon;
        return node.Holding(timer);
    }
}

/// <summary>The HUD's buttons of the tracks that belong to no contest.</summary>
public class EventMilestoneButtonsContainer
    : QuickAccessButtonsContainer<EventMilestoneModel, QuickAccessEventMilestoneButton>
{
    public IReadOnlyList<QuickAccessEventMilestoneButton> quickAccessEventMilestoneButtons => buttons;

    public void Init(List<EventMilestoneModel> milestones) => DrawButtons(milestones);

    protected override QuickAccessEventMilestoneButton CreateButton(EventMilestoneModel milestone)
    {
        var button = Templates.Create<QuickAccessEventMilestoneButton>();
        button.Init(milestone);
        return button;
    }
}
