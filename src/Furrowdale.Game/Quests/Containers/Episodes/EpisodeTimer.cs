namespace Furrowdale.Quests.Containers;

/// <summary>An episode's countdown; when it runs out the server is asked for the episode's new state.</summary>
public class EpisodeTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_EPISODE)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is EpisodeModel episode ? new EpisodeTrigger(episode) : null;
}

public class EpisodeTimerBehavior(ITriggerable target, TimerController timerController)
    : TimerBehavior(target, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new EpisodeTimer(target is EpisodeModel ? target : new NoTarget());

    sealed class NoTarget : ITriggerable
    {
        public int instanceId => 0;

        public void OnTrigger() { }
    }
}

/// <summary>
/// The notice an hour before an episode's location closes. Only the episode's own location sets it: its other
/// locations join the list, to be left when it ends.
/// </summary>
public class EndEpisodeNotificationScheduler(EpisodeModel episode, UserData userData)
    : EndEventNotificationScheduler(episode, userData)
{
    public override void AddEventLocation(UserLocationModel location)
    {
        locations.Add(location);
        if (location.id == episode.mainLocationId)
            SetTimer();
    }

    public override string GetNotificationMessage() =>
        Translator.Translate("ui_notification_close_episode_location", new() { ["episode_name"] = episode.name });
}

/// <summary>What the info window says when an endless episode is completed.</summary>
public class CompleteEpisodeInfoWindowData(EpisodeModel episode) : IInfoWindowData
{
    public EpisodeModel episode { get; } = episode;
    public string windowType => "simple_info";
    public string? headerAlias => "ui_episode_complete_window_header";
    public string? messageAlias { get; set; }
    public int imageFileId => 0;

    public Dictionary<string, string>? messageReplaceParams =>
        new()
        {
            ["episode_name"] = episode.name,
            ["time"] = StringUtils.TimeInUSFormat(episode.afterCompleteTime, 3, " "),
        };
}
