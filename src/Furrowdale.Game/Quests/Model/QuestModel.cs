namespace Furrowdale.Quests;

// TODO(quests): build this; so far it holds only what its callers need, and is inert.
public class QuestModel
{
    public bool isArchived => false;

    public ICharacterQuestAction? GetCharacterQuestAction(int libraryId) => null;

    public void HandlePanelItemClick() { }
}
