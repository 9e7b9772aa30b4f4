namespace Furrowdale.Objects.QuestObjects;

/// <summary>Pays to end the rest between two cycles; the commentators remark on it.</summary>
public class PhaseQuestSetSkipAction(PhaseQuestSetObjectModel set, IUserData userData)
    : QuestSetSkipAction(set, userData)
{
    readonly PhaseQuestSetObjectModel phaseSet = set;

    protected override BaseCommand CreateSkipCommand() => new PhaseQuestSetSkipCommand(phaseSet);

    protected override void AfterExecute()
    {
        base.AfterExecute();
        phaseSet.messageSignal.Invoke(QuestSetAction.ACTION_COOLDOWN_SPEED_UP);
    }
}
