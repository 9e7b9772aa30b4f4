/*
 * Starts a phase set's cycle by sending its start command once the action has executed.
 */
namespace Furrowdale.Objects.QuestObjects;

public class PhaseQuestSetStartAction(PhaseQuestSetObjectModel set, IUserData userData)
    : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new PhaseQuestSetStartCommand(set));
}
