namespace Furrowdale.Resources;

// The event, episode or season that a resource belongs to. Their handlers set the links.
public partial class GameResource : IEventEntity, IEpisodeEntity, ISeasonEntity
{
    public int eventId => staticModel.eventId;
    public int episodeId => staticModel.episodeId;
    public int seasonId => staticModel.seasonId;

    public EventModel? eventModel { get; set; }
    public EpisodeModel? episode { get; set; }
    public SeasonModel? season { get; set; }

    public bool isTimeLimited => eventId > 0 || episodeId > 0 || seasonId > 0;
    public bool isEnableByEvent => eventId == 0 || eventModel is not null;
    public bool alive => TimeLimitedEntityUtil.IsAlive(isTimeLimited, eventModel, episode, isInSeason);
    public bool isTimerViewRequired => TimeLimitedEntityUtil.IsTimerShown(eventModel, episode, isInSeason);
    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(eventModel, episode, season);

    bool isInSeason => season is { enableEntities: true };

    public bool Saleable() =>
        !isTimeLimited
        || eventModel is { isStarted: true }
        || isInSeason
        || episode is { isEndless: true, isCompleted: true } or { isEndless: false, enableEntities: true };
}
