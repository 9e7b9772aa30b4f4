/*
 * Checks pet levels, modifiers, rewards and the counting of pet coins. The level tests load a
 * small library through Pet and read the parsed pet back, so they cover the way from raw data to
 * PetData. The reward test links a reward behavior to a move behavior and listens to its signal.
 * The coin tests call PetCoinCount, which takes the state as arguments and returns the new one.
 */
namespace Furrowdale.Tests.Characters;

public class PetTests
{
    const int PET = 7;
    const int COINS = 1;

    /// <summary>A pet whose levels have these thresholds, given out of order to be sorted.</summary>
    static PetData Pet(params RawPetModifierData[] modifiers)
    {
        // The pet is read back from the shared Library instance, so each call replaces what an
        // earlier one loaded there.
        var library = TestLibrary.Minimal();
        library.config.main_resources = new() { basic = COINS };
        library.resources =
        [
            RawResourceDataFormatter.GetAbstractResourceData(
                new RawBaseResourceData
                {
                    id = COINS,
                    type = "basic",
                    nominal_textures = [],
                }
            ),
        ];
        var pet = TestLibrary.Character(PET, CharacterType.TYPE_PET);
        pet.pet_levels = [Level(3, 250, modifiers), Level(1, 0, modifiers), Level(2, 100, modifiers)];
        library.characters = [pet];
        Library.Instance.Init(library);
        return (PetData)Library.Instance.GetCharacterData(PET)!;
    }

    /// <summary>
    /// The same raw modifiers go into the social and the basic list, so each list has to pick out
    /// its own kinds. Outfit 40 belongs to level 2 alone.
    /// </summary>
    static RawPetLevel Level(int level, int petcoin, RawPetModifierData[] modifiers) =>
        new()
        {
            id = level,
            level = level,
            pet_id = PET,
            petcoin = petcoin,
            petcoin_step = 10,
            resource_id = COINS,
            unlocked_outfits = level == 2 ? [40] : [],
            social_modifiers = [.. modifiers],
            basic_modifiers = [.. modifiers],
        };

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(99, 1, 2)]
    [InlineData(120, 2, 3)]
    [InlineData(250, 3, 3)]
    [InlineData(300, 3, 3)]
    public void Coins_reach_the_last_level_whose_threshold_they_pass(int coins, int level, int next)
    {
        var pet = Pet();
        var reached = pet.GetLevelDataByPoint(coins)!;
        // Beyond the last level GetLevelData stays at the last one: 250 coins reach level 3, and
        // asking for level 4 gives level 3 again.
        Assert.Equal((level, next), (reached.level, pet.GetLevelData(reached.level + 1).level));
        // Below the first threshold, 0, there is no level to return. An outfit that no level
        // unlocks gives 0, which is no real level here.
        Assert.Null(pet.GetLevelDataByPoint(-1));
        Assert.Equal((2, 0), (pet.GetOutfitUnlockLevel(40), pet.GetOutfitUnlockLevel(41)));
    }

    [Fact]
    public void Only_the_known_kinds_of_modifier_are_kept_and_one_without_objects_counts_for_all()
    {
        var pet = Pet(
            new()
            {
                type = PetSocialModifierType.TYPE_RESOURCE,
                resource_id = COINS,
                object_ids = [],
            },
            new() { type = PetSocialModifierType.TYPE_GENERATOR, object_ids = [5] },
            new() { type = "weather" },
            new()
            {
                type = PetBasicModifierType.ON_EVENT_RANDOM_REWARD,
                eventType = "object-use",
                index = 1,
            },
            new()
            {
                type = PetBasicModifierType.ON_EVENT_RANDOM_REWARD,
                eventType = "sunrise",
                index = 2,
            }
        );
        var level = pet.levels[0];

        // Of the five raw entries, the resource and generator ones are social, and the
        // "object-use" reward is basic. The unknown type "weather" and the unknown event "sunrise"
        // are dropped from both lists.
        Assert.Equal(2, level.socialModifiers.Count);
        Assert.IsType<ObjectPetBasicModifier>(Assert.Single(level.basicModifiers));
        // The resource modifier came with an empty object list, so it holds for an object it never
        // named, such as 123. The generator modifier lists 5 and so leaves out 6.
        Assert.True(level.HasResourceModifier(123));
        Assert.Equal((true, false), (level.HasGeneratorModifier(5), level.HasGeneratorModifier(6)));
        // The value comes from petcoin_step in the raw level.
        Assert.Equal(10, level.petCoinReward.delta);
    }

    [Fact]
    public void The_first_waiting_reward_counts_and_a_walking_pet_does_not_show_it()
    {
        var (reward, walk, shown) = (new PetRewardBehavior(), new PetMoveBehavior(0.1f), new List<bool>());
        reward.SetMoveBehavior(walk);
        reward.rewardStateChangeSignal.Add(shown.Add);

        // Index 0 stands for no reward, so this entry changes nothing although its state_reward is
        // 1, and no signal is sent.
        reward.UpdateModifierState(
            new()
            {
                [1] = new() { index = 0, state_reward = 1 },
            }
        );
        Assert.Equal((0, false), (reward.rewardedModifierIndex, reward.isRewardState));

        // Entry 3 is not waiting, so entry 2 is the first that is. Entry 1 has a lower key and
        // index but comes later, which shows that the order of adding decides.
        reward.UpdateModifierState(
            new()
            {
                [3] = new() { index = 3, state_reward = 0 },
                [2] = new() { index = 2, state_reward = 1 },
                [1] = new() { index = 1, state_reward = 1 },
            }
        );
        Assert.Equal((2, true), (reward.rewardedModifierIndex, reward.isRewardState));

        // Finding a path sets the pet walking, and that alone hides the reward and sends false.
        walk.OnPathFound([new Point(1, 1), new Point(2, 2)]);
        Assert.False(reward.isRewardState);
        reward.UpdateModifierState(null);
        // Clearing the modifiers sends no second false, because the state was already false. The
        // signal reports changes, not updates.
        Assert.Equal([true, false], shown);
        Assert.Equal(0, reward.rewardedModifierIndex);

        // On a visit the same waiting entry is not shown.
        var visit = new VisitPetRewardBehavior();
        visit.UpdateModifierState(
            new()
            {
                [1] = new() { index = 1, state_reward = 1 },
            }
        );
        Assert.False(visit.isRewardState);
    }

    /// <summary>
    /// In all rows the new amount and the coins on the map add up to the new total. With 100
    /// counted, 30 lying and a total of 110, the 30 stay and the amount falls to 80. A total of 20
    /// cannot cover 30 lying coins, so 20 lie there and the amount is 0.
    /// </summary>
    [Theory]
    // A rise on the map is dropped; only what is not lying there yet.
    [InlineData(100, 0, 130, true, 100, 30, 30)]
    [InlineData(100, 10, 130, true, 100, 30, 20)]
    // The same total again while the coins lie there changes nothing.
    [InlineData(100, 30, 130, true, 100, 30, 0)]
    // Before the view exists a rise is taken at once.
    [InlineData(100, 0, 130, false, 130, 0, 0)]
    // Off the map or falling, what lies there stays out of the counted amount.
    [InlineData(100, 30, 150, false, 120, 30, 0)]
    [InlineData(100, 30, 110, true, 80, 30, 0)]
    [InlineData(100, 30, 20, true, 0, 20, 0)]
    public void Pet_coins_lying_on_the_map_are_left_out_of_an_update(
        int amount,
        int dropped,
        int value,
        bool onMap,
        int newAmount,
        int newDropped,
        int drop
    ) => Assert.Equal((newAmount, newDropped, drop), PetCoinCount.Update(amount, dropped, value, onMap));

    [Fact]
    public void Coins_dropped_before_an_update_are_counted_once_when_picked_up()
    {
        // The steps give (100, 30), again (100, 30), then 160 - 30 = 130 with 30 still lying.
        // Collecting those 30 brings the amount to 160, the full total.
        var (amount, dropped, _) = PetCoinCount.Update(100, 0, 130, onMap: true);
        (amount, dropped, _) = PetCoinCount.Update(amount, dropped, 130, onMap: true);
        (amount, dropped, _) = PetCoinCount.Update(amount, dropped, 160, onMap: false);
        Assert.Equal(160, PetCoinCount.Collect(amount, dropped, 30).amount);
        // No more can be collected than lies there: 40 asked for adds 30.
        Assert.Equal((130, 0), PetCoinCount.Collect(100, 30, 40));
    }
}
