/*
 * Ties a quest set to its window, of type "quest_set" unless another is given.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestSetWindowModel(QuestSetObjectModel set, string? type = null)
    : ObjectWindowModel(set, type ?? "quest_set");
