/*
 * Ids come from the static data, but the links are null until set, so a nonzero id alone does not
 * make an event resource enabled or saleable.
 */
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

    public bool isTimeLimited => TimeLimitedEntityUtil.IsTimeLimited(this);
    public bool isEnableByEvent => eventId == 0 || eventModel is not null;
    public bool alive => TimeLimitedEntityUtil.IsAlive(this);
    public bool isTimerViewRequired => TimeLimitedEntityUtil.IsTimerShown(eventModel, episode, isInSeason);
    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(this);

    bool isInSeason => TimeLimitedEntityUtil.IsInSeason(this);

    /// <summary>
    /// One passing test is enough. An endless episode counts only once completed, whatever
    /// enableEntities says; any other needs enableEntities, so completing it changes nothing here.
    /// </summary>
    public bool Saleable() =>
        !isTimeLimited
        || eventModel is { started: true }
        || isInSeason
        || episode is { isEndless: true, isCompleted: true } or { isEndless: false, enableEntities: true };
}
