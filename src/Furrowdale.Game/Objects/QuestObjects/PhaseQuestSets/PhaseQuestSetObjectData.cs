namespace Furrowdale.Objects.QuestObjects;

/// <summary>A type of phase quest set: quests whose points lead along milestones, over a number of generations.</summary>
[LibraryType(ObjectType.TYPE_PHASE_QUEST_SET)]
public class PhaseQuestSetObjectData : BaseQuestSetObjectData<PhaseQuestSetAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new PhaseQuestSetObjectModel(record, this, userData);

    /// <summary>A set just bought waits for its first cycle.</summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(
            new RawPhaseQuestSetUserObjectData { phase_quest_set = new() { status = QuestSetStatus.STATUS_RECHARGED } },
            flipped
        );
}
