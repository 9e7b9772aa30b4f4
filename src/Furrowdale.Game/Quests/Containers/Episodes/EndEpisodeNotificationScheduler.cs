namespace Furrowdale.Quests.Containers;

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
