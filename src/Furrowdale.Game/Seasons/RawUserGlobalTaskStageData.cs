namespace Furrowdale.Seasons;

/// <summary>The stage of global tasks that is open, and the time until the next one opens.</summary>
public class RawUserGlobalTaskStageData
{
    public int? stage_index;
    public int? time_left;
}
