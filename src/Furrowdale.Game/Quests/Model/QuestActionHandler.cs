namespace Furrowdale.Quests;

// TODO(quests): build this; so far it holds only what its callers need, and is inert.
public class QuestActionHandler
{
    public QuestActionHandler(IUserData userData) { }

    public void Init(Dictionary<int, RawUserQuestActionPlanData>? plans) { }

    public void Update(Dictionary<int, RawUserQuestActionPlanData>? plans) { }

    public bool IsQuestActionPlanActive(int planId) => false;
}
