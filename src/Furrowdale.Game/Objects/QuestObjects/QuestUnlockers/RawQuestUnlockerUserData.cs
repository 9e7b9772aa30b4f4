namespace Furrowdale.Objects.QuestObjects;

/// <summary>An unlocker's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_QUEST_UNLOCKER)]
public class RawQuestUnlockerUserData : RawFakeWorkUserObjectData
{
    public RawQuestUnlockerLocationData? quest_unlocker;
}
