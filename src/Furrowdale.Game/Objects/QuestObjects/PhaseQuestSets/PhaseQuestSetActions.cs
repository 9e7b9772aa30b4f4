namespace Furrowdale.Quests.Objects;

public class PhaseQuestSetStartAction(PhaseQuestSetObjectModel set, IUserData userData)
    : QuestSetStartAction(set, userData, CommonCommandTypes.PHASE_QUEST_SET_START);

public class PhaseQuestSetFinishAction(PhaseQuestSetObjectModel set, IUserData userData)
    : QuestSetFinishAction(set, userData, CommonCommandTypes.PHASE_QUEST_SET_FINISH);

/// <summary>Pays to end the rest between two cycles; the commentators remark on it.</summary>
public class PhaseQuestSetSkipAction(PhaseQuestSetObjectModel set, IUserData userData)
    : QuestSetSkipAction(set, userData)
{
    readonly PhaseQuestSetObjectModel phaseSet = set;

    protected override string skipCommand => CommonCommandTypes.PHASE_QUEST_SET_SKIP;

    protected override void AfterExecute()
    {
        base.AfterExecute();
        phaseSet.messageSignal.Invoke(QuestSetAction.ACTION_COOLDOWN_SPEED_UP);
    }
}

/// <summary>Takes the rewards of one reached milestone, by its index in the order of amounts.</summary>
public class PhaseQuestSetGetRewardAction(PhaseQuestSetObjectModel set, IUserData userData, int index)
    : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() =>
        userData.SendCommand(
            new QuestSetGetBonusCommand(set, CommonCommandTypes.PHASE_QUEST_SET_GET_REWARD, ("index", index))
        );
}

public class ShowPhaseQuestSetWindowAction(PhaseQuestSetObjectModel set, IUserData userData)
    : ShowWindowAction(set, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() => new PhaseQuestSetWindowModel(set);
}

public class PhaseQuestSetWindowModel(PhaseQuestSetObjectModel set) : ObjectWindowModel(set, "phase_quest_set");
