/*
 * Turns an event's raw record into the form the game reads, once, at construction. Null id arrays
 * become empty ones, so EventModel and EventsHandler can count and loop over them without null
 * checks.
 */
namespace Furrowdale.Seasons;

/// <summary>A timed event with an area of its own.</summary>
public class EventData(RawEventData data) : INamedData
{
    public int id { get; } = data.id;
    public int areaId { get; } = data.area_id;
    public string? alias { get; } = data.alias;
    public int startTime { get; } = data.start_time;
    public int endTime { get; } = data.end_time;
    public int minLevel { get; } = data.min_level;
    public int recommendedLevel { get; } = data.recommended_level;
    public int[] requiredAreaIds { get; } = data.required_area_ids ?? [];
    public int[] progressQuestIds { get; } = data.progress_quest_ids ?? [];
    public List<int> targetObjectIds { get; } = [.. data.target_object_ids ?? []];

    /// <summary>Empty for a free event.</summary>
    public List<CostData> startCosts { get; } = CostData.CreateCosts(data.start_costs);

    /// <summary>
    /// Null when the record has no position; EventsHandler then logs a warning and does not move
    /// the camera.
    /// </summary>
    public Point? cameraPosition { get; } =
        data.camera_position is { } position ? new Point(position.x, position.y) : null;
    public string name { get; set; } = "";
    public EventUI ui { get; } = new(data.ui);
    /// <summary>
    /// Null until set after construction, so readers check it before using its location.
    /// </summary>
    public AreaData? areaData { get; set; }
}
