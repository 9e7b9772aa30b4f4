/*
 * MessagePack matches each field to its data by member name, because the object is keyed by name,
 * so renaming a field here silently breaks its link to the data.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A timed event. Times are server seconds.</summary>
[MessagePackObject(true)]
public sealed class RawEventData
{
    public int id;
    public string alias;
    public int start_time;
    public int end_time;
    public int area_id;
    public Cost[] start_costs;
    public RawEventUI ui;
    public RawPosition camera_position;
    public int[] target_object_ids;
    public int min_level;
    public int[] required_area_ids;
    public int[] progress_quest_ids;
    public int recommended_level;
}
