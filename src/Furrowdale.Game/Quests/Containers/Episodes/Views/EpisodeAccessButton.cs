namespace Furrowdale.Quests.Containers;

/// <summary>The HUD's button to the map. While a timed episode runs, its ribbon counts down the nearest one's end.</summary>
public class EpisodeAccessButton : CircleButton
{
    public EpisodeSmallTimerView timerRibbon = null!;
    public UiNode? caption;
    EpisodesHandler? episodesHandler;

    /// <summary>Followed while the HUD's panel is hidden too, so that it shows the nearest episode as it comes back.</summary>
    public void Init(EpisodesHandler? handler)
    {
        ListenTo(ref episodesHandler, handler, ListenToHandler);
        Init("");
        SetNotificationNumber(0);
    }

    public void OnInit()
    {
        OnNearestEpisodeChange();
        SetNotificationNumber(0);
    }

    public void OnNearestEpisodeChange()
    {
        if (episodesHandler?.nearestEpisode is { isActive: true } episode)
        {
            caption?.Active = false;
            DrawNearestEpisodeTimer(episode);
        }
        else
        {
            caption?.Active = true;
            HideTimerView();
        }
    }

    public void OnAvailableEpisodeCountChange() { }

    public void DrawNearestEpisodeTimer(EpisodeModel episode)
    {
        if (!timerRibbon.initialized)
            timerRibbon.Init(episode);
        timerRibbon.Node.Active = true;
        timerRibbon.SetEpisode(episode);
    }

    public void HideTimerView()
    {
        if (!timerRibbon.initialized)
            return;
        timerRibbon.Node.Active = false;
        timerRibbon.StopUpdatingTimer();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        timerRibbon.Node.Active = false;
    }

    void ListenToHandler(EpisodesHandler handler)
    {
        ListenForLife(handler.updateAvailableEpisodeCount, OnAvailableEpisodeCountChange);
        ListenForLife(handler.updateNearestEpisodeSignal, OnNearestEpisodeChange);
        ListenForLife(handler.initEpisodeAccessUISignal, OnInit);
    }
}
