/*
 * Asks for a cycle's bonus by sending the set's bonus command when the action executes.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestSetGetBonusAction(QuestSetObjectModel set, IUserData userData) : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestSetGetBonusCommand(set));
}
