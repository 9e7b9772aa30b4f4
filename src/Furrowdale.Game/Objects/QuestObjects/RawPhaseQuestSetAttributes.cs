#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>Attributes of a quest set with a row of milestones.</summary>
[ObjectAttributes("phase_quest_set")]
[MessagePackObject(true)]
public sealed class RawPhaseQuestSetAttributes : RawBaseQuestSetAttributes
{
    public int? generations_count;
    public int milestone_resource_id;
    public List<RawPhaseQuestSetMilestone> milestones;
}
