namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest map's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_QUEST_MAP)]
public class RawQuestMapUserObjectData : RawFakeWorkUserObjectData
{
    public RawQuestMapResponse? quest_map;
}
