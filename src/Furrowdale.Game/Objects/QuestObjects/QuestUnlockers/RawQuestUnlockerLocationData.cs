namespace Furrowdale.Objects.QuestObjects;

/// <summary>The look saved for an unlocker, and whether it is done.</summary>
public class RawQuestUnlockerLocationData
{
    public int? state_id;
    public string? status;
}
