namespace Furrowdale.Quests.Objects;

public class PhaseQuestSetFinishAction(PhaseQuestSetObjectModel set, IUserData userData)
    : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new PhaseQuestSetFinishCommand(set));
}
