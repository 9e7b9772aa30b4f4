namespace Furrowdale.Objects.QuestObjects;

/// <summary>Starts a cycle of a phase set; its quests are gathered once the answer is applied, as a quest set's are.</summary>
public class PhaseQuestSetStartCommand(PhaseQuestSetObjectModel phaseSet)
    : QuestSetObjectCommand(CommonCommandTypes.PHASE_QUEST_SET_START, phaseSet)
{
    protected override void OnHandleComplete() => set.InitQuests();
}
