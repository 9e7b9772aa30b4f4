namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest set's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_QUEST_SET)]
public class RawQuestSetUserObjectData : RawUserObjectData
{
    public RawQuestSetData? quest_set;
}
