/*
 * Closes a set's cycle by sending its finish command when the action executes.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestSetFinishAction(QuestSetObjectModel set, IUserData userData) : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestSetFinishCommand(set));
}
