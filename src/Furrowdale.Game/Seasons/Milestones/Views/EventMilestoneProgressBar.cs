namespace Furrowdale.Seasons;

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
            ListenTo(ref listened, track, ListenToPoints);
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

    void ListenToPoints(EventMilestoneModel track) => Listen(track.changePointSignal, OnPointChange);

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
