namespace Furrowdale.Quests;

/// <summary>Does what a tap on the quest's icon does.</summary>
public class ShowQuestAction(QuestModel? quest) : IAction
{
    public bool hasQuest => quest != null;
    public bool isArchivedQuest => quest is { isArchived: true };

    public void Execute() => quest?.HandlePanelItemClick();
}

public class ShowQuestWindowAction(QuestModel questModel) : ShowQuestAction(questModel);

/// <summary>Shows the first of some quests that is still open; failing that, it holds the last one.</summary>
public class FindAndShowQuestAction(IUserData userData, IEnumerable<int> questIds)
    : ShowQuestAction(Pick([.. questIds.Select(userData.questsHandler.GetQuestModel)]))
{
    static QuestModel? Pick(List<QuestModel?> quests) =>
        quests.Find(quest => quest is { isArchived: false }) ?? quests.LastOrDefault();
}
