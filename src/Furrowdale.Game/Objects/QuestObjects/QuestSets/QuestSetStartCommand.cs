namespace Furrowdale.Objects.QuestObjects;

/// <summary>Starts a cycle; its quests come in the same answer, after the set's record, and are gathered once it is applied.</summary>
public class QuestSetStartCommand(QuestSetObjectModel questSet)
    : QuestSetObjectCommand(CommonCommandTypes.QUEST_SET_START, questSet)
{
    protected override void OnHandleComplete() => set.InitQuests();
}
