/*
 * Sends the command that closes a set's cycle, as the action's AfterExecute step.
 */
namespace Furrowdale.Objects.QuestObjects;

public class PhaseQuestSetFinishAction(PhaseQuestSetObjectModel set, IUserData userData)
    : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new PhaseQuestSetFinishCommand(set));
}
