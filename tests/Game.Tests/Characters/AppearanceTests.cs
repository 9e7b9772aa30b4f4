/*
 * Builds a small library with one villager who has two skins, an everyday one and one for an
 * outfit that belongs to a season, and checks which is worn and which counts down. The constructor
 * fills the raw records first and then builds the library and user data from them, so a record
 * changed later would come too late. Models are made and altered inside host.Run, and the tests
 * read the results afterwards.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Characters;

/// <summary>Which skin a character wears, as its kind's looks say.</summary>
public class AppearanceTests : LibraryTest
{
    const int VILLAGER = 2;
    const int SUNDAY_BEST = 9;

    readonly UserData userData;

    public AppearanceTests()
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        var villager = TestLibrary.Character(VILLAGER, CharacterType.TYPE_PEASANT);
        // The first skin names no outfit and so is found by outfit id 0; the second is tied to
        // SUNDAY_BEST. Each has a single state, which is also its idle one.
        villager.appearances[0].skins =
        [
            new()
            {
                id = 1,
                enabled = 1,
                states = [new() { id = 1 }],
                state_idle = 1,
            },
            new()
            {
                id = 2,
                enabled = 1,
                outfit_id = SUNDAY_BEST,
                states = [new() { id = 2 }],
                state_idle = 2,
            },
        ];
        // This link from outfit to season is what makes the second skin a seasonal one.
        raw.outfits = [new() { id = SUNDAY_BEST, season_id = 4 }];
        raw.seasons =
        [
            new()
            {
                id = 4,
                ui = new(),
                auto_generated_level = new() { points = 100 },
                global_tasks = [],
            },
        ];
        raw.season_levels =
        [
            new()
            {
                season_id = 4,
                level = 1,
                points = 10,
            },
        ];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR), villager];
        userData = BuildWithAvatar();
    }

    [Fact]
    public void A_character_placed_in_the_default_look_takes_its_kinds_look_with_the_kinds_handler()
    {
        var kind = Library.Instance.GetCharacterData(VILLAGER)!;
        var behavior = host.Run(() =>
            new PeasantAppearanceBehavior(kind.CreateAppearanceHandler(kind.GetDefaultAppearanceData(), userData), kind)
        );
        Assert.Equal(0, behavior.skin.outfitId);
        var worn = host.Run(() =>
            kind.CreateAppearanceHandler(
                new()
                {
                    character_id = VILLAGER,
                    appearance_id = VILLAGER,
                    outfit_id = SUNDAY_BEST,
                },
                userData
            )
        );
        var swaps = 0;
        // Added after the behavior is built, so that only the change of handler is counted.
        behavior.changeSkinSignal.Add((_, _) => swaps++);

        host.Run(() => behavior.SetAppearanceHandler(worn));

        Assert.Equal((SUNDAY_BEST, 1, "idle"), (behavior.skin.outfitId, swaps, behavior.stateName));
        // The graphic must be the idle state of the new skin, the very same object, not one left
        // from the default look.
        Assert.Same(behavior.skin.stateIdle, behavior.GetGraphicState());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_an_outfit_of_a_season_counts_down_while_its_season_is_on(bool eventStarted, bool seasonOn)
    {
        var appearance = Library.Instance.GetCharacterData(VILLAGER)!.appearances[0];
        var (everyday, sundayBest, season, fair) = host.Run(() =>
        {
            var skins = new AppearanceModel(appearance, userData).allSkins;
            var season = new SeasonModel(Library.Instance.GetSeason(4)!, userData);
            // Null stands for a season with no time running; 3600 gives it an hour.
            season.activeTimerBehavior.UpdateTime(seasonOn ? 3600 : null);
            var fair = new EventModel(new EventData(new RawEventData { id = 9, ui = new() }), userData, 3600);
            if (eventStarted)
                fair.Start();
            return (
                skins.Single(skin => skin.outfitId == 0),
                skins.Single(skin => skin.outfitId == SUNDAY_BEST),
                season,
                fair
            );
        });
        foreach (var skin in new[] { everyday, sundayBest })
        {
            // Links that a handler could set on any skin: only those that belong to one may show a countdown.
            skin.eventModel = fair;
            skin.season = season;
        }

        // The everyday skin has both links as well, yet shows no countdown and stays alive in all
        // three cases, since its outfit has no season.
        Assert.False(everyday.isTimeLimited);
        Assert.False(everyday.isTimerViewRequired);
        Assert.True(everyday.alive);
        Assert.True(sundayBest.isTimeLimited);
        // Either a started event or a running season is enough. With neither, the outfit is still
        // time-limited but no longer alive, and no timer is shown.
        Assert.Equal(eventStarted || seasonOn, sundayBest.isTimerViewRequired);
        Assert.Equal(eventStarted || seasonOn, sundayBest.alive);
    }
}
