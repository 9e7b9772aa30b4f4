namespace Furrowdale.Data;

/// <summary>
/// The rules for something tied to an event, an episode or a season: the countdown that limits it, and whether it is
/// there and its countdown shown.
/// </summary>
public static class TimeLimitedEntityUtil
{
    public static ITemporary? GetTemporaryTarget(EventModel? eventModel, EpisodeModel? episode, SeasonModel? season) =>
        eventModel ?? (episode is { isEndless: false } ? episode : (ITemporary?)season);

    /// <summary>
    /// Whether it can be had now: always where it belongs to none of these; else while its event has started, its
    /// episode's content is on, or its season lets it in.
    /// </summary>
    public static bool IsAlive(bool isTimeLimited, EventModel? eventModel, EpisodeModel? episode, bool isInSeason) =>
        !isTimeLimited || IsOn(eventModel, episode, isInSeason);

    /// <summary>
    /// Whether its countdown is shown: while its event has started, its episode shows one, or its season lets it in.
    /// </summary>
    public static bool IsTimerShown(EventModel? eventModel, EpisodeModel? episode, bool isInSeason) =>
        eventModel is { isStarted: true }
        || episode is { enableEntities: true, isTimerViewRequired: true }
        || isInSeason;

    /// <summary>Whether its event has started, its episode's content is on, or its season lets it in.</summary>
    public static bool IsOn(EventModel? eventModel, EpisodeModel? episode, bool isInSeason) =>
        eventModel is { isStarted: true } || episode is { enableEntities: true } || isInSeason;
}
