/*
 * Holds the type names that tie library objects and server records to the classes that read them.
 * RawObjectLocationDataConverter uses RECORD_TYPES in two ways: a "type" text in an entry must be
 * in that list or reading fails, and an entry without one takes the first listed name that it has
 * as a key. The order of that list therefore decides between two matching keys, while the order of
 * the constants decides nothing. Comparisons are exact and case-sensitive, so a changed value
 * stops matching the data.
 */
namespace Furrowdale.Objects;

/// <summary>The values of an object's "type" in the library.</summary>
public static class ObjectType
{
    /// <summary>
    /// Stands before TYPE_ORDERBOARD in RECORD_TYPES, so an untyped entry holding both keys is read
    /// as "phase_orderboard".
    /// </summary>
    public const string TYPE_PHASE_ORDERBOARD = "phase_orderboard";
    public const string TYPE_STOCK = "stock";
    /// <summary>
    /// Not in RECORD_TYPES: a server entry whose "type" is "decoration" is refused with "Not
    /// supported type", while one without a "type" can still be read as a plain RawUserObjectData.
    /// </summary>
    public const string TYPE_DECORATION = "decoration";
    public const string TYPE_USER_GROUP_DECORATION = "user_group_decoration";
    public const string TYPE_COMING_SOON = "coming_soon";
    public const string TYPE_GENERATOR = "generator";
    /// <summary>
    /// Marks RawFakeWorkUserObjectData, so it must stay a constant to serve as an attribute
    /// argument. An untyped entry reaches that class by a "dwelling" key, or by "fake_work" when no
    /// listed type's key is present.
    /// </summary>
    public const string TYPE_DWELLING = "dwelling";
    public const string TYPE_CROP = "crop";
    public const string TYPE_PLOT = "plot";
    public const string TYPE_AREA_UNLOCK = "area_unlock";
    public const string TYPE_EXTRACTION = "extraction";
    public const string TYPE_CHARACTER_UNLOCK = "character_unlock";
    public const string TYPE_FACTORY = "factory";
    public const string TYPE_EXPLORING = "exploring";
    public const string TYPE_FARM = "farm";
    public const string TYPE_TOWN_HALL = "town_hall";
    public const string TYPE_PLACE_LOCKER = "place_locker";
    public const string TYPE_ORDERBOARD = "orderboard";
    public const string TYPE_FORTUNE_WHEEL = "fortune_wheel";
    public const string TYPE_CARAVAN = "caravan";
    public const string TYPE_PET_HOUSE = "pet_house";
    public const string TYPE_VISIT_PORTAL = "visit_portal";
    public const string TYPE_ARTIFACT_EXCHANGE = "artifact_exchange";
    public const string TYPE_QUEST_SET = "quest_set";
    public const string TYPE_QUEST_UNLOCKER = "quest_unlocker";
    public const string TYPE_ORDER_SET = "order_set";
    public const string TYPE_CUSTOM_DECORATION = "custom_decoration";
    public const string TYPE_TARGET_EXPLORING = "target_exploring";
    public const string TYPE_TRADING_MAP = "trading_map";
    public const string TYPE_PLAYER_TRADER = "player_trader";
    public const string TYPE_GUEST_TRADER = "guest_trader";
    /// <summary>
    /// Whole names are compared, so listing "factory" does not cover this type; it needs its own
    /// place in PLAN_OBJECT_TYPES and RECORD_TYPES.
    /// </summary>
    public const string TYPE_QUEUE_FACTORY = "queue_factory";
    public const string TYPE_ITERATED_EXPLORING = "iterated_exploring";
    public const string TYPE_RESEARCH_CENTER = "research_center";
    public const string TYPE_QUEST_MAP = "quest_map";
    public const string TYPE_GROUP_HALL = "group_hall";
    public const string TYPE_AREA_LOCK_OBJECT = "area_lock_object";
    public const string TYPE_STOCK_DESTROYER = "stock_destroyer";
    public const string TYPE_LOCAL_WORKER_OBJECT = "local_worker_object";
    public const string TYPE_PHASE_QUEST_SET = "phase_quest_set";
    /// <summary>
    /// The value is not the constant's name in lower case: entries are matched by "object_wish",
    /// not "wish".
    /// </summary>
    public const string TYPE_WISH = "object_wish";
    public const string TYPE_VISIT_START_POINT = "visit_start_point";
    public const string TYPE_ENTOURAGE = "entourage";
    public const string TYPE_MERGE_MINI_GAME = "merge_game_object";
    public const string TYPE_LOCAL_WORKER_QUEUE_FACTORY = "local_worker_queue_factory";
    /// <summary>
    /// Last in RECORD_TYPES, so in an untyped entry any other listed key wins over it.
    /// </summary>
    public const string TYPE_PET_EXPLORING = "pet_exploring";

    /// <summary>The types that run production plans.</summary>
    public static readonly string[] PLAN_OBJECT_TYPES =
    [
        TYPE_FARM,
        TYPE_FACTORY,
        TYPE_QUEUE_FACTORY,
        TYPE_LOCAL_WORKER_OBJECT,
        TYPE_LOCAL_WORKER_QUEUE_FACTORY,
    ];

    /// <summary>The types that the server may name in a record, in the order in which their members are looked for.</summary>
    public static readonly string[] RECORD_TYPES =
    [
        TYPE_QUEST_MAP,
        TYPE_PHASE_ORDERBOARD,
        TYPE_STOCK,
        TYPE_GENERATOR,
        TYPE_DWELLING,
        TYPE_CROP,
        TYPE_PLOT,
        TYPE_AREA_UNLOCK,
        TYPE_EXTRACTION,
        TYPE_CHARACTER_UNLOCK,
        TYPE_FACTORY,
        TYPE_EXPLORING,
        TYPE_FARM,
        TYPE_TOWN_HALL,
        TYPE_PLACE_LOCKER,
        TYPE_ORDERBOARD,
        TYPE_FORTUNE_WHEEL,
        TYPE_CARAVAN,
        TYPE_PET_HOUSE,
        TYPE_VISIT_PORTAL,
        TYPE_ARTIFACT_EXCHANGE,
        TYPE_QUEST_SET,
        TYPE_QUEST_UNLOCKER,
        TYPE_ORDER_SET,
        TYPE_CUSTOM_DECORATION,
        TYPE_TARGET_EXPLORING,
        TYPE_TRADING_MAP,
        TYPE_PLAYER_TRADER,
        TYPE_GUEST_TRADER,
        TYPE_QUEUE_FACTORY,
        TYPE_ITERATED_EXPLORING,
        TYPE_RESEARCH_CENTER,
        TYPE_LOCAL_WORKER_OBJECT,
        TYPE_STOCK_DESTROYER,
        TYPE_PHASE_QUEST_SET,
        TYPE_WISH,
        TYPE_MERGE_MINI_GAME,
        TYPE_LOCAL_WORKER_QUEUE_FACTORY,
        TYPE_PET_EXPLORING,
    ];
}
