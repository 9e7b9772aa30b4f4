namespace Furrowdale.Quests.Objects;

public class QuestSetStartAction(
    BaseQuestSetObjectModel set,
    IUserData userData,
    string command = CommonCommandTypes.QUEST_SET_START
) : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestSetStartCommand(set, command));
}

public class QuestSetFinishAction(
    BaseQuestSetObjectModel set,
    IUserData userData,
    string command = CommonCommandTypes.QUEST_SET_FINISH
) : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestSetCommand(command, set));
}

public class QuestSetGetBonusAction(QuestSetObjectModel set, IUserData userData) : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestSetGetBonusCommand(set));
}

/// <summary>Pays to end a set's cooldown, at its price when the player confirms.</summary>
public class QuestSetSkipAction(BaseQuestSetObjectModel set, IUserData userData)
    : AbstractObjectSkipAction(set, userData)
{
    public override int confirmAmount => set.skipAmount;
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new QuestSetCommand(skipCommand, set));
        userData.fbLogger.SkipCooldown(set.libraryId, confirmAmount);
    }

    protected virtual string skipCommand => CommonCommandTypes.QUEST_SET_SKIP;
}

public class QuestSetShowWindowAction(QuestSetObjectModel set, IUserData userData) : ShowWindowAction(set, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() => set.CreateWindowModel();

    /// <summary>The tick stays over the set while a quest's reward waits to be taken.</summary>
    protected override void AfterExecute()
    {
        base.AfterExecute();
        if (!set.canGetReward)
            set.HideBubble();
    }
}

/// <summary>
/// A command of a quest set about the set as a whole. A refusal frees the set and redraws its views, so that its
/// windows go on answering presses.
/// </summary>
public class QuestSetCommand(
    string name,
    BaseQuestSetObjectModel set,
    params ReadOnlySpan<(string key, object? value)> more
) : ObjectCommand(name, set, [("user_object_id", set.instanceId), .. more])
{
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        target.DispatchChangeStateSignal();
    }
}

/// <summary>Starts a cycle; its quests come in the same answer, after the set's record, and are gathered once it is applied.</summary>
public class QuestSetStartCommand(BaseQuestSetObjectModel set, string name = CommonCommandTypes.QUEST_SET_START)
    : QuestSetCommand(name, set)
{
    protected override void OnHandleComplete() => ((BaseQuestSetObjectModel)target).InitQuests();
}

/// <summary>
/// Takes a set's bonus, or a milestone's rewards, and shows them with an offer to share. A refusal frees the set as
/// <see cref="QuestSetCommand"/> does.
/// </summary>
public class QuestSetGetBonusCommand(
    BaseQuestSetObjectModel set,
    string name = CommonCommandTypes.QUEST_SET_GET_BONUS,
    params ReadOnlySpan<(string key, object? value)> more
) : ShareDropLootCommand(name, set, [("user_object_id", set.instanceId), .. more])
{
    readonly BaseQuestSetObjectModel questSet = set;
    readonly (bool, int) before = set.WaitMark();

    protected override void ProcessErrorResponse()
    {
        questSet.isProcessing = false;
        questSet.DispatchChangeStateSignal();
    }

    protected override string? LeftWaiting(ServerResponse data, bool applied) => questSet.LeftWaiting(before);
}

public class QuestSetWindowModel(QuestSetObjectModel set, string? type = null)
    : ObjectWindowModel(set, type ?? "quest_set");
