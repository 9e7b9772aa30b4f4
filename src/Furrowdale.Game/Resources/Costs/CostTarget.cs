/*
 * Supplies the text tags that say what a payment was for. A caller puts one in
 * CostModel.costTarget, and CostModel.Purchase() passes it to GameResource.PurchaseResource
 * together with the missing amount. The property is a plain nullable string, so the compiler
 * checks neither a mistyped tag nor one left unset; using these constants is what keeps the
 * spelling the same everywhere. Each value is its constant's name in lower case, a pattern to keep
 * when adding one. Being constants, they are copied into the assemblies that use them, so after a
 * value changes those must be rebuilt too.
 */
namespace Furrowdale.Resources;

/// <summary>What a price pays for; reported to analytics when the missing amount is bought.</summary>
public static class CostTarget
{
    public const string APPEARANCE_UNLOCK = "appearance_unlock";
    public const string AVATAR_ICON_UNLOCK = "avatar_icon_unlock";
    public const string AREA_BUILDUP = "area_buildup";
    public const string AREA_UNLOCK = "area_unlock";
    public const string ARTIFACT_EXCHANGE_START = "artifact_exchange_start";
    public const string BOOSTER = "booster";
    public const string CARAVAN_START = "caravan_start";
    public const string CARAVAN_TOWN_UNLOCK = "caravan_town_unlock";
    public const string CHARACTER_UNLOCK = "character_unlock";
    public const string CHARACTER_WISH = "character_wish";
    public const string COLLECTION = "collection";
    public const string CUSTOM_DECORATION_LAYER = "custom_decoration_layer";
    public const string CUSTOM_DECORATION_STATE = "custom_decoration_state";
    public const string EPISODE_PROLONG = "episode_prolong";
    public const string EPISODE_START = "episode_start";
    public const string EVENT_START = "event_start";
    public const string EXPLORING_START = "exploring_start";
    public const string EXTRACTION_START = "extraction_start";
    /// <summary>
    /// This text is also the tail of "queue_factory_plan", as "exploring_start" is of
    /// "target_exploring_start". Compare tags whole: a search by ending or by part would count the
    /// two as one.
    /// </summary>
    public const string FACTORY_PLAN = "factory_plan";
    public const string FARM_PLAN = "farm_plan";
    public const string FORTUNE_WHEEL_SPIN = "fortune_wheel_spin";
    public const string GENERATOR_USE = "generator_use";
    public const string GUEST_TRADER_OFFER = "guest_trader_offer";
    public const string HIRE_PLAN = "hire_plan";
    public const string OBJECT_BUILDUP = "object_buildup";
    public const string OBJECT_UPGRADE = "object_upgrade";
    public const string OBJECT_USE = "object_use";
    public const string OBJECT_WISH = "object_wish";
    public const string ORDERBOARD_ORDER = "orderboard_order";
    public const string ORDER_SET_ORDER = "order_set_order";
    public const string PET_SUPPLY = "pet_supply";
    public const string QUEUE_FACTORY_PLAN = "queue_factory_plan";
    public const string QUEUE_FACTORY_SLOT = "queue_factory_slot";
    public const string RECRUIT_PROLONG = "recruit_prolong";
    public const string RESEARCH = "research";
    public const string RESETTLE = "resettle";
    public const string RESOURCE_CONDITION = "resource_condition";
    public const string SKIN_UNLOCK = "skin_unlock";
    public const string STOCK_DESTROYER = "stock_destroyer";
    public const string STOCK_USE = "stock_use";
    public const string TARGET_EXPLORING_START = "target_exploring_start";
    public const string TRADING_MAP_EXPLORE_POINT = "trading_map_explore_point";
    public const string TRADING_MAP_RECHARGE = "trading_map_recharge";
    public const string TRADING_MAP_TOWN_ORDER = "trading_map_town_order";
    public const string WARE = "ware";
}
