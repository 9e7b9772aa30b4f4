namespace Furrowdale.Data;

/// <summary>Finds the countdown that limits something tied to an event, an episode or a season.</summary>
public static class TimeLimitedEntityUtil
{
    public static ITemporary? GetTemporaryTarget(EventModel? eventModel, EpisodeModel? episode, SeasonModel? season) =>
        eventModel ?? (episode is { isEndless: false } ? episode : (ITemporary?)season);
}
