namespace Furrowdale.Objects.QuestObjects;

/// <summary>Where a quest map stands: its phase, the chain chosen in it, and its time limit.</summary>
public class RawQuestMapResponse
{
    public int? current_phase;
    public int current_chain;
    public string? status;
    public int prolong_count;
    public bool reactivated;
    public int? time_left;
    public Dictionary<string, int[]>? past_phases;
}
