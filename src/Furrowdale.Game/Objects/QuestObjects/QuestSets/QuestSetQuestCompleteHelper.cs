/*
 * Inherits the whole search and window opening of QuestSetHelper under its own type.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestSetQuestCompleteHelper(List<int>? ids, int[]? tags, UserData user) : QuestSetHelper(ids, tags, user);
