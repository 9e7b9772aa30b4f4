namespace Furrowdale.Quests.Objects;

public class QuestSetStartAction(QuestSetObjectModel set, IUserData userData) : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestSetStartCommand(set));
}

public class QuestSetFinishAction(QuestSetObjectModel set, IUserData userData) : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestSetFinishCommand(set));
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
    public override BaseTimer skipTimer => set.GetTimer();
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(CreateSkipCommand());
        userData.fbLogger.SkipCooldown(set.libraryId, confirmAmount);
    }

    protected virtual BaseCommand CreateSkipCommand() => new QuestSetSkipCommand((QuestSetObjectModel)set);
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
/// A command about a quest set as a whole, of either kind. A refusal frees the set and redraws its views, so that its
/// windows go on answering presses.
/// </summary>
public abstract class QuestSetObjectCommand(
    string name,
    BaseQuestSetObjectModel set,
    params ReadOnlySpan<(string key, object? value)> more
) : ObjectCommand(name, set, [("user_object_id", set.instanceId), .. more])
{
    protected BaseQuestSetObjectModel set { get; } = set;

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        set.DispatchChangeStateSignal();
    }
}

/// <summary>
/// A command of a quest set whose rewards are shown with an offer to share: a set's bonus, or a milestone's rewards.
/// A refusal frees the set as <see cref="QuestSetObjectCommand"/> does.
/// </summary>
public abstract class QuestSetShareCommand(
    string name,
    BaseQuestSetObjectModel set,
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

/// <summary>Starts a cycle; its quests come in the same answer, after the set's record, and are gathered once it is applied.</summary>
public class QuestSetStartCommand(QuestSetObjectModel questSet)
    : QuestSetObjectCommand(CommonCommandTypes.QUEST_SET_START, questSet)
{
    protected override void OnHandleComplete() => set.InitQuests();
}

/// <summary>Closes a cycle that is over; the set waits to be started again.</summary>
public class QuestSetFinishCommand(QuestSetObjectModel set)
    : QuestSetObjectCommand(CommonCommandTypes.QUEST_SET_FINISH, set);

/// <summary>Ends the cooldown, paid for in premium currency.</summary>
public class QuestSetSkipCommand(QuestSetObjectModel set)
    : QuestSetObjectCommand(CommonCommandTypes.QUEST_SET_SKIP, set);

/// <summary>Takes the bonus of a cycle whose quests are all collected, and shows it with an offer to share.</summary>
public class QuestSetGetBonusCommand(QuestSetObjectModel set)
    : QuestSetShareCommand(CommonCommandTypes.QUEST_SET_GET_BONUS, set);

public class QuestSetWindowModel(QuestSetObjectModel set, string? type = null)
    : ObjectWindowModel(set, type ?? "quest_set");
