/*
 * Begins a cycle by sending the set's start command when the action executes.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestSetStartAction(QuestSetObjectModel set, IUserData userData) : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestSetStartCommand(set));
}
