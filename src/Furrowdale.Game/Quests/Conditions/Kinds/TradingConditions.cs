/*
 * Covers the trading goals, again chosen by their LibraryType string. Classes built on
 * ConditionObject pass its objectIds to their helpers, while the map point and town kinds extend
 * QuestConditionData directly and look up the ids of type "trading_map" instead. Progress is a
 * count unless GetStateType returns COMPLETED, in which case it is only 0 or 1.
 */
namespace Furrowdale.Quests;

// The kinds of condition that are about caravans, expeditions and the trading map.

[LibraryType("artifact_exchange_on_exchange")]
public class ConditionArtifactExchangeOnExchange(RawQuestCondition data) : ConditionObject(data);

[LibraryType("caravan_idle")]
public class ConditionCaravanIdle(RawQuestCondition data) : ConditionObject(data)
{
    /// <summary>
    /// Progress is read from the completed flag, so it jumps from 0 to 1 and a progress number in
    /// the state is ignored.
    /// </summary>
    public override string GetStateType() => QuestConditionState.COMPLETED;
}

[LibraryType("caravan_item_send")]
public class ConditionCaravanItemSend(RawQuestCondition data) : ConditionObject(data)
{
    /// <summary>
    /// An absent list becomes an empty one, and each read builds a new list, so changing the result
    /// does not alter the attributes.
    /// </summary>
    public List<int> resourceIds => [.. attributes.resource_ids ?? []];

    public override Helper CreateHelper(UserData userData) =>
        new CaravanSendHelper(resourceIds, objectIds, tags, userData);
}

[LibraryType("caravan_reward_get")]
public class ConditionCaravanRewardGet(RawQuestCondition data) : ConditionObject(data)
{
    public List<int> resourceIds => [.. attributes.resource_ids ?? []];

    /// <summary>
    /// Shares the helper of the sending conditions, with the same arguments.
    /// </summary>
    public override Helper CreateHelper(UserData userData) =>
        new CaravanSendHelper(resourceIds, objectIds, tags, userData);
}

[LibraryType("caravan_send")]
public class ConditionCaravanSend(RawQuestCondition data) : ConditionObject(data)
{
    /// <summary>
    /// Unlike the two classes above, this keeps null when the attribute is absent, so the helper
    /// can receive null rather than an empty list.
    /// </summary>
    public List<int>? resourceIds => attributes.resource_ids?.ToList();

    public override Helper CreateHelper(UserData userData) =>
        new CaravanSendHelper(resourceIds, objectIds, tags, userData);
}

[LibraryType("fortune_wheel_spin")]
public class ConditionFortuneWheelSpin(RawQuestCondition data) : ConditionObject(data);

[LibraryType("iterated_exploring_broken")]
public class ConditionIteratedExploringBroken(RawQuestCondition data) : ConditionObject(data);

[LibraryType("trading_map_guest_trader_get")]
public class ConditionTradingMapGuestTraderGet(RawQuestCondition data) : QuestConditionData(data);

[LibraryType("trading_map_order_complete")]
public class ConditionTradingMapOrderComplete(RawQuestCondition data) : ConditionObject(data)
{
    /// <summary>
    /// An absent town becomes 0, and the helper is given that 0.
    /// </summary>
    public int townId => attributes.townId ?? 0;

    public override Helper CreateHelper(UserData userData) =>
        new FindTownWithOrderHelper(objectIds, tags, userData, townId);
}

[LibraryType("trading_map_point_explore")]
public class ConditionTradingMapPointExplore(RawQuestCondition data) : QuestConditionData(data)
{
    public int pointId => attributes.pointId ?? 0;

    /// <summary>
    /// This class has no object ids of its own, so the helper gets those of the trading maps, with
    /// pointId naming the place on the map.
    /// </summary>
    public override Helper CreateHelper(UserData userData) =>
        new FindTradingMapPointHelper(ObjectHelper.IdsOfType("trading_map"), null, userData, pointId);
}

[LibraryType("trading_map_start")]
public class ConditionTradingMapStart(RawQuestCondition data) : ConditionObject(data);

[LibraryType("trading_map_town")]
public class ConditionTradingMapTown(RawQuestCondition data) : QuestConditionData(data)
{
    public int townId => attributes.townId ?? 0;

    /// <summary>
    /// The level and unlock conditions below inherit this along with the helper, so with a capacity
    /// of 1 all three read 0/1 until the state is flagged completed, then 1/1.
    /// </summary>
    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override Helper CreateHelper(UserData userData) =>
        new FindTradingMapTownHelper(ObjectHelper.IdsOfType("trading_map"), null, userData, townId);
}

[LibraryType("trading_map_town_have_level")]
public class ConditionTradingMapTownHaveLevel(RawQuestCondition data) : ConditionTradingMapTown(data)
{
    /// <summary>
    /// Comes from the condition record itself, not from its attributes, and is read once at
    /// construction; 0 when absent.
    /// </summary>
    public int level { get; } = data.level ?? 0;
}

[LibraryType("trading_map_town_unlock")]
public class ConditionTradingMapTownUnlock(RawQuestCondition data) : ConditionTradingMapTown(data);
