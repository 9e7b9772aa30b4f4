namespace Furrowdale.Quests.Objects;

/// <summary>
/// A command about a quest map. The map's record in the answer frees it; a refusal frees it too and redraws its views,
/// which would otherwise wait for a record that never comes.
/// </summary>
public class QuestMapCommand(
    string name,
    QuestMapObjectModel map,
    params ReadOnlySpan<(string key, object? value)> parameters
) : ObjectCommand(name, map, [("user_object_id", map.instanceId), .. parameters])
{
    protected QuestMapObjectModel map { get; } = map;

    protected override void OnHandleComplete() => map.commandHandleCompleteSignal.Invoke();

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        map.commandHandleCompleteSignal.Invoke();
    }
}

/// <summary>Starts a phase with a chain; chain 0 lets the server draw one, or plays a failed chain again.</summary>
public class QuestMapStartPhaseCommand(
    QuestMapObjectModel map,
    int phaseIndex,
    int startQuestId,
    bool removeQuestsRequired
)
    : QuestMapCommand(
        CommonCommandTypes.QUEST_MAP_START_PHASE,
        map,
        ("phase_index", phaseIndex),
        ("start_quest_id", startQuestId)
    )
{
    public int phaseIndex { get; } = phaseIndex;
    public int startQuestId { get; } = startQuestId;

    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (removeQuestsRequired)
            map.RemoveQuestChain();
        base.OnUpdateObjects(objects);
    }

    protected override void OnHandleComplete()
    {
        map.Init();
        base.OnHandleComplete();
    }
}

public class QuestMapCompleteCommand(QuestMapObjectModel map)
    : QuestMapCommand(CommonCommandTypes.QUEST_MAP_COMPLETE, map)
{
    protected override void OnHandleComplete() => map.AfterCompletePhase();
}

public class QuestMapProlongCommand(QuestMapObjectModel map)
    : QuestMapCommand(CommonCommandTypes.QUEST_MAP_PROLONG, map);

public class QuestMapReactivateCommand(QuestMapObjectModel map)
    : QuestMapCommand(CommonCommandTypes.QUEST_MAP_REACTIVATE, map);

/// <summary>Nothing in the game sends it.</summary>
public class QuestMapFailCommand(QuestMapObjectModel map) : QuestMapCommand(CommonCommandTypes.QUEST_MAP_FAIL, map);

/// <summary>Claims a chain's own reward, shown in the reward window rather than dropped on the location.</summary>
public class QuestMapGetChainRewardCommand(QuestMapObjectModel map)
    : ObjectLootCommand(CommonCommandTypes.QUEST_MAP_GET_CHAIN_REWARDS, map, ("user_object_id", map.instanceId))
{
    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var handler = userData.resourcesHandler;
        handler.UpdateResourceCosts(appliedCosts.negativeCosts);
        handler.ProcessDropWindowLoot(appliedCosts.MergePositiveCosts());
    }

    protected override void OnHandleComplete() => map.StartNextPhase();

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        map.commandHandleCompleteSignal.Invoke();
    }
}

public class QuestMapStartPhaseAction(
    int questPhaseIndex,
    int chainIndex,
    QuestMapObjectModel map,
    IUserData userData,
    bool removeQuestsRequired
) : AbstractObjectAction(map, userData)
{
    protected override void AfterExecute() =>
        userData.SendCommand(new QuestMapStartPhaseCommand(map, questPhaseIndex, chainIndex, removeQuestsRequired));
}

public class QuestMapCompleteAction(QuestMapObjectModel map, IUserData userData) : AbstractObjectAction(map, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestMapCompleteCommand(map));
}

public class QuestMapGetChainRewardAction(QuestMapObjectModel map, IUserData userData)
    : AbstractObjectAction(map, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestMapGetChainRewardCommand(map));
}

public class QuestMapFailAction(QuestMapObjectModel map, IUserData userData) : AbstractObjectAction(map, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestMapFailCommand(map));
}

/// <summary>Buys more time for the phase, always asking first: the price is premium currency.</summary>
public class QuestMapProlongAction(QuestMapObjectModel map, IUserData userData)
    : AbstractObjectSkipAction(map, userData)
{
    public QuestMapPhaseModel phase { get; set; } = null!;
    public override bool confirmationRequired => true;
    public override int confirmAmount => phase.prolongCosts is [var first, ..] ? Math.Abs(first.delta) : 0;

    // The phase's own time: once it has run out the phase has failed, and only a reactivation plays it on.
    public override BaseTimer skipTimer => map.GetTimer();
    public override string descriptionText =>
        Translator.Translate("ui_window_confirm_prolong_phase", new() { ["phase_name"] = phase.name });
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new QuestMapProlongCommand(map));
        userData.fbLogger.ProlongQuestMap(map.libraryId, phase.index, confirmAmount);
    }
}

/// <summary>Plays a failed phase on for premium currency, with the phase's reactivation time.</summary>
public class QuestMapReactivateAction(QuestMapObjectModel map, IUserData userData)
    : AbstractObjectSkipAction(map, userData)
{
    public QuestMapPhaseModel phase { get; set; } = null!;
    public override int confirmAmount => phase.GetReactivateCosts() is [var first, ..] ? Math.Abs(first.delta) : 0;
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new QuestMapReactivateCommand(map));
        userData.fbLogger.ReactivateQuestMap(map.libraryId, phase.index, confirmAmount);
    }
}

public class QuestMapShowWindowAction(QuestMapObjectModel map, IUserData userData) : ShowWindowAction(map, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new QuestMapWindowModel((QuestMapObjectModel)target);
}

public class QuestMapWindowModel(QuestMapObjectModel map) : ObjectWindowModel(map, "quest_map")
{
    public QuestMapObjectModel map { get; } = map;
}
