/*
 * Gathers command names as constants in one slice of a partial static class, so callers write
 * CommonCommandTypes.X whichever slice holds X, and a name declared twice fails to compile.
 * ArtifactExchangeStartCommand and ArtifactExchangeSkipCommand, for example, hand theirs to the
 * ObjectCommand constructor. Because const values are copied into the assemblies that use them, a
 * changed string reaches another assembly only when that one is rebuilt.
 */
namespace Furrowdale.Net;

// The names of the commands of caravans, exploring, the artifact exchange, the merge game and the trading map.
public static partial class CommonCommandTypes
{
    public const string ARTIFACT_EXCHANGE_SKIP = "artifact-exchange-skip";
    public const string ARTIFACT_EXCHANGE_START = "artifact-exchange-start";
    public const string CARAVAN_POINT_UNLOCK = "caravan-point-unlock";
    public const string CARAVAN_SEND = "caravan-send";
    public const string CARAVAN_SKIP = "caravan-skip";
    public const string EXPLORING_SKIP = "exploring-skip";
    public const string EXPLORING_START = "exploring-start";
    public const string ITERATED_EXPLORING_GENERATE_COSTS = "iterated-exploring-generate-costs";
    public const string ITERATED_EXPLORING_GENERATE_REPAIR_COSTS = "iterated-exploring-generate-repair-costs";
    public const string ITERATED_EXPLORING_REPAIR = "iterated-exploring-repair";
    public const string ITERATED_EXPLORING_SKIP = "iterated-exploring-skip";
    public const string ITERATED_EXPLORING_START = "iterated-exploring-start";
    /// <summary>
    /// From here on the values carry a group and a slash before the command, where those above use
    /// hyphens alone; the slash is part of the name sent.
    /// </summary>
    public const string MERGE_MINI_GAME_COMPLETE_ORDER = "merge-game/complete-order";
    public const string MERGE_MINI_GAME_SAVE_STATE = "merge-game/save-state";
    public const string MERGE_MINI_GAME_SKIP_DECK_COOLDOWN = "merge-game/skip-deck-cooldown";
    public const string MERGE_MINI_GAME_TRIGGER = "merge-game/trigger";
    /// <summary>
    /// The words change places between identifier and value, so a value cannot be worked out from
    /// its constant's name.
    /// </summary>
    public const string MERGE_MINI_GAME_DECK_TRIGGER = "merge-game/trigger-deck";
    public const string TARGET_EXPLORING_GENERATE_COSTS = "target-exploring-generate-costs";
    public const string TARGET_EXPLORING_SKIP = "target-exploring-skip";
    public const string TARGET_EXPLORING_START = "target-exploring-start";
    public const string TRADING_MAP_GUEST_TRADER_TRIGGER = "trading-map/guest-trader-trigger";
    public const string TRADING_MAP_OFFER_ACCEPT = "trading-map/offer-accept";
    public const string TRADING_MAP_ORDER_COMPLETE = "trading-map/order-complete";
    public const string TRADING_MAP_POINT_EXPLORE = "trading-map/point-explore";
    public const string TRADING_MAP_RECHARGE = "trading-map/recharge";
    public const string TRADING_MAP_SKIP = "trading-map/skip";
    public const string TRADING_MAP_TOWN_TRIGGER = "trading-map/town-trigger";
}
