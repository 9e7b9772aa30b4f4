namespace Furrowdale.Quests.Objects;

public class PhaseQuestSetStartAction(PhaseQuestSetObjectModel set, IUserData userData)
    : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new PhaseQuestSetStartCommand(set));
}

public class PhaseQuestSetFinishAction(PhaseQuestSetObjectModel set, IUserData userData)
    : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new PhaseQuestSetFinishCommand(set));
}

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

/// <summary>Takes the rewards of one reached milestone, by its index in the order of amounts.</summary>
public class PhaseQuestSetGetRewardAction(PhaseQuestSetObjectModel set, IUserData userData, int index)
    : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new PhaseQuestSetGetRewardCommand(set, index));
}

/// <summary>Starts a cycle of a phase set; its quests are gathered once the answer is applied, as a quest set's are.</summary>
public class PhaseQuestSetStartCommand(PhaseQuestSetObjectModel phaseSet)
    : QuestSetObjectCommand(CommonCommandTypes.PHASE_QUEST_SET_START, phaseSet)
{
    protected override void OnHandleComplete() => set.InitQuests();
}

/// <summary>Closes a cycle whose reached milestones have paid out; a limited set counts off a generation.</summary>
public class PhaseQuestSetFinishCommand(PhaseQuestSetObjectModel set)
    : QuestSetObjectCommand(CommonCommandTypes.PHASE_QUEST_SET_FINISH, set);

public class PhaseQuestSetSkipCommand(PhaseQuestSetObjectModel set)
    : QuestSetObjectCommand(CommonCommandTypes.PHASE_QUEST_SET_SKIP, set);

public class PhaseQuestSetGetRewardCommand(PhaseQuestSetObjectModel set, int index)
    : QuestSetShareCommand(CommonCommandTypes.PHASE_QUEST_SET_GET_REWARD, set, ("index", index));

public class ShowPhaseQuestSetWindowAction(PhaseQuestSetObjectModel set, IUserData userData)
    : ShowWindowAction(set, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() => new PhaseQuestSetWindowModel(set);
}

public class PhaseQuestSetWindowModel(PhaseQuestSetObjectModel set) : ObjectWindowModel(set, "phase_quest_set");
