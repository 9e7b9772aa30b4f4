namespace Furrowdale.Objects.QuestObjects;

/// <summary>The quests of a quest set's current cycle, as the set, its window and its quick-access item ask about them.</summary>
public interface IQuestSetController
{
    void Init(BaseQuestSetObjectModel questSet, IQuestsHandler questsHandler, BaseTimer timer);
    void InitQuests();
    void Update(RawQuestSetData record);

    /// <summary>Every quest collected or expired.</summary>
    bool CanFinish();

    /// <summary>Every quest collected.</summary>
    bool CanGetBonus();

    /// <summary>Some quest completed and its reward not yet taken.</summary>
    bool CanGetReward();

    /// <summary>In the order they are shown; none on another player's location.</summary>
    List<QuestSetModel>? quests { get; }
    bool isQuestsReady { get; }
    Signal questsInitializedSignal { get; }

    /// <summary>The ids that the server sent, which may be more than the quests that have come.</summary>
    int questsAmount { get; }

    /// <summary>Quests whose rewards have been taken.</summary>
    int GetCompletedQuestAmount();

    /// <summary>Quests completed, with their rewards taken or not.</summary>
    int GetCompletedQuestsAmount();
}
