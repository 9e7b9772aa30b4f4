namespace Furrowdale.Seasons;

/// <summary>A stage of global tasks. It opens at its start and lasts its time, when the next one opens.</summary>
public class SeasonGlobalTaskData(RawSeasonGlobalTaskData data)
{
    public int sortIndex { get; } = data.sort_index;
    public int nextStageTime { get; } = data.time ?? 0;
    public List<int> questIds { get; } = [.. data.global_task_ids ?? []];
    public string? alias { get; } = data.alias;

    /// <summary>Server seconds, worked out from the season's start and the stages before it.</summary>
    public int startTime { get; set; }
}
