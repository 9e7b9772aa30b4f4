#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>A milestone of a quest set, with the state shown while a set runs.</summary>
[MessagePackObject(true)]
public sealed class RawPhaseQuestSetMilestone : RawPhaseMilestoneData
{
    public int state_busy_id;
}
