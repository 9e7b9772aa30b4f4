using MessagePack;

namespace Furrowdale.Data;

/// <summary>Reads the attributes record that belongs to an object type.</summary>
static class RawObjectAttributesDeserializer
{
    public static object? Deserialize(
        ref MessagePackReader reader,
        MessagePackSerializerOptions options,
        string? type
    ) =>
        type switch
        {
            "stock" => reader.Read<RawStockAttributes>(options),
            "generator" or "crop" => reader.Read<RawGeneratorAttributes>(options),
            "dwelling" => reader.Read<RawDwellingObjectAttributes>(options),
            "plot" or "visit_portal" => reader.Read<RawSingleStateAttributes>(options),
            "extraction" => reader.Read<RawExtractionObjectAttributes>(options),
            "area_unlock" => reader.Read<RawAreaUnlockObjectAttributes>(options),
            "stock_destroyer" => reader.Read<RawStockDestroyerAttributes>(options),
            "character_unlock" => reader.Read<RawCharacterUnlockObjectAttributes>(options),
            "factory" => reader.Read<RawFactoryObjectAttributes>(options),
            "exploring" or "pet_exploring" => reader.Read<RawExploringAttributes>(options),
            "target_exploring" => reader.Read<RawTargetExploringAttributes>(options),
            "farm" => reader.Read<RawFarmObjectAttributes>(options),
            "town_hall" => reader.Read<RawTownHallObjectAttributes>(options),
            "place_locker" => reader.Read<RawPlaceLockerAttributes>(options),
            "orderboard" => reader.Read<RawOrderboardAttributes>(options),
            "fortune_wheel" => reader.Read<RawFortuneWheelAttributes>(options),
            "caravan" => reader.Read<RawCaravanAttributes>(options),
            "coming_soon" => reader.Read<RawComingSoonAttributes>(options),
            "pet_house" => reader.Read<RawPetHouseObjectAttributes>(options),
            "artifact_exchange" => reader.Read<RawArtifactExchangeAttributes>(options),
            "quest_unlocker" => reader.Read<RawQuestUnlockerAttributes>(options),
            "custom_decoration" => reader.Read<RawCustomDecorationAttributes>(options),
            "queue_factory" => reader.Read<RawQueueFactoryAttributes>(options),
            "iterated_exploring" => reader.Read<RawIteratedExploringAttributes>(options),
            "player_trader" => reader.Read<RawPlayerTraderObjectAttributes>(options),
            "guest_trader" => reader.Read<RawGuestTraderObjectAttributes>(options),
            "trading_map" => reader.Read<RawTradingMapObjectAttributes>(options),
            "research_center" => reader.Read<RawResearchCenterObjectAttributes>(options),
            "quest_set" => reader.Read<RawQuestSetAttributes>(options),
            "order_set" => reader.Read<RawOrderSetAttributes>(options),
            "area_lock_object" => reader.Read<RawAreaLockAttributes>(options),
            "quest_map" => reader.Read<RawQuestMapObjectAttributes>(options),
            "phase_orderboard" => reader.Read<RawPhaseOrderboardAttributes>(options),
            "phase_quest_set" => reader.Read<RawPhaseQuestSetAttributes>(options),
            "local_worker_object" => reader.Read<RawLocalWorkerObjectAttributes>(options),
            "object_wish" => reader.Read<RawWishAttributes>(options),
            "group_hall" => reader.Read<RawGroupHallAttributes>(options),
            "merge_game_object" => reader.Read<RawMergeMiniGameAttributes>(options),
            "local_worker_queue_factory" => reader.Read<RawLocalWorkerQueueFactoryObjectAttributes>(options),
            // "decoration", "user_group_decoration", and whatever this version does not know.
            _ => reader.Read<RawDecorationAttributes>(options),
        };
}
