/*
 * Makes a new quest set controller per call, as each holds one set's quests and timer.
 */
namespace Furrowdale.Data;

// The quest sets.
public partial class UserData
{
    public IQuestSetController CreateQuestSetController() => new QuestSetController();
}
