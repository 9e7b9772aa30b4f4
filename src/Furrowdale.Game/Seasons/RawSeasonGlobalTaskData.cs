#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A stage of a season's global tasks; it starts when the stages before it have run out.</summary>
[MessagePackObject(true)]
public sealed class RawSeasonGlobalTaskData
{
    public int sort_index;
    public int? time;
    public int[] global_task_ids;
    public string alias;
}
