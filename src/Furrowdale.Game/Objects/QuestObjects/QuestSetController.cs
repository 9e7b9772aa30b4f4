namespace Furrowdale.Quests.Objects;

// TODO(quest-objects): build this; so far it holds only what its callers need, and is inert.
public class QuestSetController;
