namespace Furrowdale.Objects.QuestObjects;

/// <summary>A phase quest set's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_PHASE_QUEST_SET)]
public class RawPhaseQuestSetUserObjectData : RawUserObjectData
{
    public RawPhaseQuestSetData? phase_quest_set;
}
