namespace Furrowdale.Seasons;

/// <summary>A contest or a milestone track that stays locked until the player has done its chain of quests.</summary>
public interface IQualificationEntity : ITemporary
{
    QualificationProgressBarConfig qualificationProgressBarConfig { get; }
    bool isLocked { get; }
    int unlockQuestChainLength { get; }
    int GetActiveUnlockQuestIndex();
    QuestModel? unlockQuest { get; }
    int instanceId { get; }
    bool isSeen { get; }
    void SendWasSeen();
}
