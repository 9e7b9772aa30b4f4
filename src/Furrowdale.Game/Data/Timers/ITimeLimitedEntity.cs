namespace Furrowdale.Data;

/// <summary>Content that may be available only while its event, episode or season lasts.</summary>
public interface ITimeLimitedEntity
{
    ITemporary? temporaryModel { get; }
    bool isTimeLimited { get; }
    bool alive { get; }
}

/// <summary>Content that may belong to an event; an id of 0 means that it does not.</summary>
public interface IEventEntity : ITimeLimitedEntity
{
    int eventId { get; }
    EventModel? eventModel { get; set; }
}

/// <summary>Content that may belong to an episode; an id of 0 means that it does not.</summary>
public interface IEpisodeEntity : ITimeLimitedEntity
{
    int episodeId { get; }
    EpisodeModel? episode { get; set; }
    bool isTimerViewRequired { get; }
}

/// <summary>Content that may belong to a season; an id of 0 means that it does not.</summary>
public interface ISeasonEntity : ITimeLimitedEntity
{
    int seasonId { get; }
    SeasonModel? season { get; set; }
}
