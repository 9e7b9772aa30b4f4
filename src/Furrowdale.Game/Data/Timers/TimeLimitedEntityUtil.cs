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
        eventModel is { started: true } || episode is { enableEntities: true, isTimerViewRequired: true } || isInSeason;

    /// <summary>Whether its event has started, its episode's content is on, or its season lets it in.</summary>
    public static bool IsOn(EventModel? eventModel, EpisodeModel? episode, bool isInSeason) =>
        eventModel is { started: true } || episode is { enableEntities: true } || isInSeason;

    /// <summary>Whether it belongs to an event, an episode or a season at all.</summary>
    public static bool IsTimeLimited<T>(T entity)
        where T : IEventEntity, IEpisodeEntity, ISeasonEntity =>
        entity.eventId > 0 || entity.episodeId > 0 || entity.seasonId > 0;

    /// <summary><see cref="IsAlive(bool, EventModel?, EpisodeModel?, bool)"/> of the entity's own links.</summary>
    public static bool IsAlive<T>(T entity)
        where T : IEventEntity, IEpisodeEntity, ISeasonEntity =>
        IsAlive(IsTimeLimited(entity), entity.eventModel, entity.episode, IsInSeason(entity));

    /// <summary>Whether a countdown is drawn for it: only for something time-limited, while its countdown is shown.</summary>
    public static bool IsTimerViewRequired<T>(T entity)
        where T : IEventEntity, IEpisodeEntity, ISeasonEntity =>
        IsTimeLimited(entity) && IsTimerShown(entity.eventModel, entity.episode, IsInSeason(entity));

    /// <summary><see cref="GetTemporaryTarget(EventModel?, EpisodeModel?, SeasonModel?)"/> of the entity's own links.</summary>
    public static ITemporary? GetTemporaryTarget<T>(T entity)
        where T : IEventEntity, IEpisodeEntity, ISeasonEntity =>
        GetTemporaryTarget(entity.eventModel, entity.episode, entity.season);

    /// <summary>Its season is set and lets its content in.</summary>
    public static bool IsInSeason(ISeasonEntity entity) => entity.season is { enableEntities: true };
}
