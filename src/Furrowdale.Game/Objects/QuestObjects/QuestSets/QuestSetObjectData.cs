namespace Furrowdale.Objects.QuestObjects;

/// <summary>A type of quest set: a building that hands out a cycle of quests with a bonus at its end.</summary>
[LibraryType(ObjectType.TYPE_QUEST_SET)]
public class QuestSetObjectData : BaseQuestSetObjectData<QuestSetAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new QuestSetObjectModel(record, this, userData);

    /// <summary>A set just bought waits for its first cycle.</summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(
            new RawQuestSetUserObjectData { quest_set = new() { status = QuestSetStatus.STATUS_RECHARGED } },
            flipped
        );
}
