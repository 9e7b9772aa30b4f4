namespace Furrowdale.Seasons;

// TODO(seasons): the rest of the record; this is what the library itself needs.
/// <summary>A timed event with an area of its own.</summary>
public class EventData(RawEventData data) : INamedData
{
    public int id { get; } = data.id;
    public int areaId { get; } = data.area_id;
    public string? alias { get; } = data.alias;
    public int endTime { get; } = data.end_time;
    public string name { get; set; } = "";
    public EventUI ui { get; } = new(data.ui);
    public AreaData? areaData { get; set; }
}

/// <summary>The pictures of an event.</summary>
public class EventUI(RawEventUI data)
{
    public string? panelImageUrl { get; } = Library.Instance.GetFileUrl(data.panel_image_file_id);
    public string? eventBackgroundFileUrl { get; } = Library.Instance.GetFileUrl(data.event_background_file_id);
    public string? endRewardImageUrl { get; } = Library.Instance.GetFileUrl(data.end_reward_image_file_id);
}

/// <summary>The rewards on the way through an event.</summary>
public class EventMilestoneData(IRawEventMilestoneData data)
{
    public int id { get; } = data.id;
}

/// <summary>A contest within a small group of players.</summary>
public class LocalRatingData(RawLocalRatingData data)
{
    public int id { get; } = data.id;
}
