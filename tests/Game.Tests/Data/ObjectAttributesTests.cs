/*
 * Compares the map that the attributes reader works from with a list written out here, and feeds
 * the reader's check a faulty set of marks. The list stands on its own, so a type that is changed,
 * removed or added in the reader shows up as a difference until it is entered here too. The two
 * tests are independent: one looks at the finished map and its fallback, the other calls Check
 * with pairs of its own.
 */
namespace Furrowdale.Tests.Data;

/// <summary>Which record the library's "attributes" of each object type are read into.</summary>
public class ObjectAttributesTests
{
    /// <summary>
    /// Types may share a record, as generator and crop do, but a type has one record only, since it
    /// is the key.
    /// </summary>
    static readonly Dictionary<string, Type> records = new()
    {
        ["stock"] = typeof(RawStockAttributes),
        ["generator"] = typeof(RawGeneratorAttributes),
        ["crop"] = typeof(RawGeneratorAttributes),
        ["dwelling"] = typeof(RawDwellingObjectAttributes),
        ["plot"] = typeof(RawSingleStateAttributes),
        ["visit_portal"] = typeof(RawSingleStateAttributes),
        ["extraction"] = typeof(RawExtractionObjectAttributes),
        ["area_unlock"] = typeof(RawAreaUnlockObjectAttributes),
        ["stock_destroyer"] = typeof(RawStockDestroyerAttributes),
        ["character_unlock"] = typeof(RawCharacterUnlockObjectAttributes),
        ["factory"] = typeof(RawFactoryObjectAttributes),
        ["exploring"] = typeof(RawExploringAttributes),
        ["pet_exploring"] = typeof(RawExploringAttributes),
        ["target_exploring"] = typeof(RawTargetExploringAttributes),
        ["farm"] = typeof(RawFarmObjectAttributes),
        ["town_hall"] = typeof(RawTownHallObjectAttributes),
        ["place_locker"] = typeof(RawPlaceLockerAttributes),
        ["orderboard"] = typeof(RawOrderboardAttributes),
        ["fortune_wheel"] = typeof(RawFortuneWheelAttributes),
        ["caravan"] = typeof(RawCaravanAttributes),
        ["coming_soon"] = typeof(RawComingSoonAttributes),
        ["pet_house"] = typeof(RawPetHouseObjectAttributes),
        ["artifact_exchange"] = typeof(RawArtifactExchangeAttributes),
        ["quest_unlocker"] = typeof(RawQuestUnlockerAttributes),
        ["custom_decoration"] = typeof(RawCustomDecorationAttributes),
        ["queue_factory"] = typeof(RawQueueFactoryAttributes),
        ["iterated_exploring"] = typeof(RawIteratedExploringAttributes),
        ["player_trader"] = typeof(RawPlayerTraderObjectAttributes),
        ["guest_trader"] = typeof(RawGuestTraderObjectAttributes),
        ["trading_map"] = typeof(RawTradingMapObjectAttributes),
        ["research_center"] = typeof(RawResearchCenterObjectAttributes),
        ["quest_set"] = typeof(RawQuestSetAttributes),
        ["order_set"] = typeof(RawOrderSetAttributes),
        ["area_lock_object"] = typeof(RawAreaLockAttributes),
        ["quest_map"] = typeof(RawQuestMapObjectAttributes),
        ["phase_orderboard"] = typeof(RawPhaseOrderboardAttributes),
        ["phase_quest_set"] = typeof(RawPhaseQuestSetAttributes),
        ["local_worker_object"] = typeof(RawLocalWorkerObjectAttributes),
        ["object_wish"] = typeof(RawWishAttributes),
        ["group_hall"] = typeof(RawGroupHallAttributes),
        ["merge_game_object"] = typeof(RawMergeMiniGameAttributes),
        ["local_worker_queue_factory"] = typeof(RawLocalWorkerQueueFactoryObjectAttributes),
        ["decoration"] = typeof(RawDecorationAttributes),
        ["user_group_decoration"] = typeof(RawDecorationAttributes),
    };

    [Fact]
    public void Each_object_type_reads_its_attributes_into_its_own_record_and_any_other_into_a_decorations()
    {
        // Both sides are sorted by key because a dictionary promises no order. Compared as
        // sequences, they must then match pair by pair, so an extra type on either side fails as
        // well as a wrong record.
        Assert.Equal(
            records.OrderBy(entry => entry.Key),
            RawObjectAttributesDeserializer.records.OrderBy(entry => entry.Key)
        );
        // The fallback is checked apart because the map would look the same if it pointed
        // elsewhere: decoration is listed there by name.
        Assert.Equal(typeof(RawDecorationAttributes), RawObjectAttributesDeserializer.fallback);
    }

    [Fact]
    public void A_mark_on_a_class_that_is_no_record_or_on_a_type_taken_fails_as_the_reader_is_built()
    {
        // The second pair breaks two rules at once: String is no record, and its type is already
        // taken by RawStockAttributes. Both faults are expected in one message, so Check has to
        // gather them before it throws.
        var fault = Assert.Throws<InvalidOperationException>(() =>
            RawObjectAttributesDeserializer.Check([("stock", typeof(RawStockAttributes)), ("stock", typeof(string))])
        );
        // String is itself a class that is not abstract, so that alone does not let it pass.
        Assert.Contains("[ObjectAttributes(\"stock\")] String should be a class that is not abstract", fault.Message);
        Assert.Contains("[ObjectAttributes(\"stock\")] marks both RawStockAttributes and String.", fault.Message);
    }
}
