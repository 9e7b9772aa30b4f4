namespace Furrowdale.Quests;

// TODO(quests): build this; so far it holds only what its callers need, and is inert.
public class QuestLocker
{
    public QuestLocker(IUserData userData) { }

    public void SetQuestIds(List<int>? ids) { }

    public List<IQuestLocker>? GetLockedQuests() => null;

    public bool IsLockedByQuest() => GetLockedQuests() is [_, ..];

    public void ShowQuestWindow(int questId) { }
}
