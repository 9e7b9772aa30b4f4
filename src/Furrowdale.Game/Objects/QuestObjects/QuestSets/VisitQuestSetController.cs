namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A quest set on another player's location: it holds no quests and offers nothing of its cycle.
/// </summary>
public class VisitQuestSetController : IQuestSetController
{
    public Signal questsInitializedSignal { get; } = new();
    public List<QuestSetModel>? quests => null;
    public bool isQuestsReady => false;
    public int questsAmount => 0;

    public void Init(BaseQuestSetObjectModel questSet, IQuestsHandler questsHandler, BaseTimer timer) { }

    public void InitQuests() { }

    public void Update(RawQuestSetData record) { }

    public bool CanFinish() => false;

    public bool CanGetBonus() => false;

    public bool CanGetReward() => false;

    public int GetCompletedQuestAmount() => 0;

    public int GetCompletedQuestsAmount() => 0;
}
