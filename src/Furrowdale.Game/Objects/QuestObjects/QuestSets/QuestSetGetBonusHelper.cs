/*
 * Leads to quest sets just as QuestSetHelper does, under its own type.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestSetGetBonusHelper(List<int>? ids, int[]? tags, UserData user) : QuestSetHelper(ids, tags, user);
