namespace Furrowdale.Objects.QuestObjects;

/// <summary>Where a quest set stands in its cycle.</summary>
public class RawQuestSetData
{
    public List<int>? quest_ids;
    public int? time_left;
    public string? status;
    public int bonus_applied;
}
