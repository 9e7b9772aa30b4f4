namespace Furrowdale.LocalServer;

/// <summary>A daily task slot: its task, or, once that was rewarded, the end of its rest.</summary>
public sealed class SeasonSlot
{
    public int Index { get; init; }
    public int QuestId { get; set; }
    public long? RestEnd { get; set; }
}
