/*
 * Exposes the quest handlers and passes incoming quest data to the quests first, then to the
 * location's characters; null data leaves both untouched.
 */
namespace Furrowdale.Data;

// The quests and what their actions do.
public partial class UserData
{
    public QuestsHandler questsHandler => Handler<QuestsHandler>()!;
    IQuestsHandler IUserData.questsHandler => questsHandler;
    public QuestActionHandler questActionHandler => Handler<QuestActionHandler>()!;

    public void UpdateQuests(Dictionary<int, RawUserQuestData?>? quests)
    {
        if (quests == null)
            return;
        questsHandler.UpdateQuests(quests);
        locationHandler.ProcessChangedStatusCharacters(quests);
    }
}
