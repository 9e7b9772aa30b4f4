/*
 * Checks where characters stand, how they walk and in what order they are drawn, and how they
 * follow changes in the save, on building sites, across a relaunch and in scenes played by
 * passers-by. The tests start a village, take live models from it and mostly poll them with
 * WaitUntil while the game runs; some assert inside the polled condition, so that the whole walk
 * is checked and not just its end. Calls that change models are made inside game.Do, and edits to
 * the save of a running game inside game.Change. Walkers finds models through their views on the
 * stage.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Characters;

public class WalkingJourney : Journey
{
    [Fact]
    public void The_avatar_walks_round_a_cottage_and_is_hidden_by_it()
    {
        // The trees before the cottage would take the tap.
        game.Start(Village.Showcase, save =>
            save.Objects.Values.Where(owned => owned is { X: < 94, Y: > 110 })
                .Except(save.ObjectsNamed("cottage"))
                .ToList()
                .ForEach(save.RemoveObject)
        );
        var (avatar, cottage) = (game.Avatar, game.Character("mayor").homeObject!);
        var house = cottage.GetBounds();
        // x lies two columns in from the house's low X edge, front is the first row past its far Y
        // edge, and back the row just before its near one. For a house at X 90, Y 110 with Max.Y
        // 114, that gives x 92, front 115 and back 109. Rows with a higher Y are nearer the viewer
        // and are drawn over those behind.
        var (x, front, back) = ((int)house.X + 2, (int)house.Max.Y + 1, (int)house.Y - 1);
        game.LookAt(x, front);

        game.Click(game.Cell(x, front + 1));
        game.WaitUntil(() => avatar.worldPosition == new Vector2(x, front + 1));
        // A scale of -1 mirrors the sprite, so the avatar must still face the way he came once he
        // is idle.
        Assert.Equal(("idle", -1), (avatar.stateName, game.ViewOf(avatar).Node.Scale.X));
        Assert.True(game.ViewOf(avatar).sortingOrder > game.ViewOf(cottage).sortingOrder);
        game.Screenshot("characters/in-front");

        // The roof covers that cell, so a tap cannot reach it.
        game.Do(() => avatar.MoveToPosition(x, back));
        // Collects each pairing of state and facing seen on the way, as the moment at which a
        // given pose shows is not fixed.
        HashSet<(string?, float)> poses = [];
        game.WaitUntil(() =>
        {
            // Checked at each poll, since a walk straight through the house would end on the same
            // cell. The position is fractional between cells, so it is rounded to the cell he is
            // nearest to.
            Assert.False(house.Contains(new(MathF.Round(avatar.isoX), MathF.Round(avatar.isoY))));
            poses.Add((avatar.stateName, game.ViewOf(avatar).Node.Scale.X));
            return avatar.worldPosition == new Vector2(x, back);
        });
        game.Step(10);
        // Part of the way round must be walked in "GoNE" unmirrored, the opposite facing to the
        // idle pose in front.
        Assert.Contains(("GoNE", 1), poses);
        Assert.True(game.ViewOf(avatar).sortingOrder < game.ViewOf(cottage).sortingOrder);
        game.Screenshot("characters/behind");
    }

    // A wish widens a villager's bounds to three cells each way, so that its bubble takes taps: the gardener who
    // wished stood behind the cottage and was drawn on its thatch and chimney.
    [Fact]
    public void A_villager_with_a_wish_behind_a_cottage_is_drawn_behind_it()
    {
        game.Start(Village.Showcase, save => WishJourney.Wish(game, save, "gardener"));
        var gardener = game.Character("gardener");
        var cottage = gardener.homeObject!;
        game.WaitUntil(() => gardener.hasActiveWish, what: "the gardener's wish");
        // Makes sure the wish has widened him; at his ordinary size the drawing order below would
        // prove nothing about wishes.
        Assert.Equal(3, gardener.isoWidth);

        // Behind the cottage's far wall on the right, where the wall stands between him and the viewer.
        var house = cottage.GetBounds();
        // Four columns in and one row behind the house.
        var (x, y) = ((int)house.X + 4, (int)house.Y - 1);
        game.Do(() => gardener.MoveToPosition(x, y, force: true));
        game.WaitUntil(() => gardener.worldPosition == new Vector2(x, y), seconds: 60);
        game.Step(10);
        Assert.True(game.ViewOf(gardener).sortingOrder < game.ViewOf(cottage).sortingOrder);
        game.LookAt(x, y + 2);
        game.Screenshot("characters/wishing-behind-a-cottage");
    }

    [Fact]
    public void A_villager_who_wanders_shows_one_clip_at_a_time_and_draws_each_way_once()
    {
        game.Start(Village.Showcase);
        var gardener = game.Character("gardener");
        var renderer = (CharacterStateRenderer)gardener.GetRenderer();
        // Gathers the distinct layers that were ever on show, to be set against the distinct
        // states in ways. Equal counts at the end mean that no state had its clip made a second
        // time.
        HashSet<Node> drawn = [];
        HashSet<string?> ways = [];
        var (state, turns) = (gardener.stateName, 0);
        game.WaitUntil(
            () =>
            {
                // A turn is a change of state, whether new or seen before: rest, GoNE, rest, GoNE
                // makes three turns but only two ways.
                if (gardener.stateName != state)
                    (state, turns) = (gardener.stateName, turns + 1);
                drawn.UnionWith(renderer.layers);
                ways.Add(gardener.stateName);
                // Only the clips of the state it is in show; those of the others wait hidden under its view.
                var shown = renderer.target!.Node.Children.Where(child =>
                    child.Active && child.Get<SpriteAnimator>() != null
                );
                // The sequences are compared, so a leftover clip, a missing one or a different
                // order fails here.
                Assert.Equal(renderer.layers.Where(layer => layer.Get<SpriteAnimator>() != null), shown);
                Assert.All(renderer.keptGraphics, kept => Assert.False(kept.Active));
                return turns >= 12;
            },
            seconds: 90
        );
        // Each way it went, and its rest, were made once and shown again whenever it went that way again. How many ways
        // it takes in twelve turns depends on what stands about its home.
        Assert.True(turns > ways.Count, $"{turns} turns, each a way of its own");
        Assert.Equal(ways.Count, drawn.Count);
        // Clips kept for later are bounded, however many ways the villager has gone.
        Assert.True(renderer.keptGraphics.Count() <= CharacterStateRenderer.KEPT_CLIPS);
    }

    [Fact]
    public void Villagers_wander_near_their_homes_while_animals_graze_and_birds_pass()
    {
        game.Start(Village.Showcase);
        var gardener = game.Character("gardener");
        var doorstep = gardener.worldPosition;
        var sheep = Walkers<SatelliteCharacterModel>().First(one => one.libraryId == game.Id("characters", "sheep"));
        var pasture = sheep.worldPosition;
        game.WaitUntil(() => Walkers<EntourageModel>().Any());
        var bird = Walkers<EntourageModel>().First();

        // Both must be away from their starting places at the same poll; one that has just come
        // back keeps the wait going.
        game.WaitUntil(() => gardener.worldPosition != doorstep && sheep.worldPosition != pasture, seconds: 40);
        // Waits for this very bird to go; others may have come meanwhile.
        game.WaitUntil(() => !Walkers<EntourageModel>().Contains(bird), seconds: 40);
        // Near means within six cells of the home's bounds on each side.
        Assert.True(gardener.homeObject!.GetBounds().Inflate(6).Contains(gardener.worldPosition));
        // The avatar does not wander: he is still on his cell after all this time.
        Assert.Equal(new(96, 96), game.Avatar.worldPosition);
        game.LookAt(84, 102);
        game.Screenshot("characters/village");
    }

    [Fact]
    public void Two_homeless_characters_do_not_start_on_one_cell()
    {
        game.Start(Village.Showcase);
        var granny = game.Character("granny");
        // Confirms the premise that she has no home to be placed by, which would keep her apart
        // from the avatar anyway.
        Assert.Null(granny.homeObject);
        Assert.True(Vector2.Distance(granny.worldPosition, game.Avatar.worldPosition) >= 1);
    }

    [Fact]
    public void Nobody_wanders_off_while_the_graphics_quality_is_low()
    {
        game.Start(Village.Showcase);
        game.Do(() => game.User.userPreferences.SetGraphicQuality(GraphicQuality.LOW));
        // The "and not" belongs to the second test alone, so satellites and villagers are taken
        // and the avatar is left out. The list is fixed here, which lets the places be compared
        // one by one below.
        var walkers = Walkers<CharacterModelBase>()
            .Where(one => one is SatelliteCharacterModel || one is CharacterModel and not AvatarModel)
            .ToList();
        // With few or no walkers, the checks that nobody moves would pass without showing
        // anything.
        Assert.True(walkers.Count > 5);
        // Walking states begin with "Go", as "GoNE" does; a character with no state yet counts as
        // standing.
        static bool Walking(CharacterModelBase one) => one.stateName?.StartsWith("Go") ?? false;
        // Walks begun before the setting changed may still finish, so the places are noted only
        // after the last of them.
        game.WaitUntil(() => !walkers.Any(Walking), seconds: 30);
        var places = walkers.Select(one => one.worldPosition).ToList();

        game.Wait(30);
        Assert.Equal(places, walkers.Select(one => one.worldPosition));
    }

    [Fact]
    public void A_villager_walks_to_a_building_site_works_there_across_a_restart_and_goes_home()
    {
        // Filled in while Start runs the callback, so it holds the new barn's id only after Start
        // returns.
        var siteId = 0;
        game.Start(Village.Showcase, save => siteId = save.AddObject(game.Id("objects", "barn"), 1, 104, 110).Id);
        var tom = game.Character("woodcutter");
        var site = LocationViewController.locationModel!.objectsHandler.GetObjectInstance(siteId)!;
        game.Do(() => site.Upgrade([tom.instanceId], closeWindowRequired: false));
        game.WaitUntil(() => tom.stateName == "build", seconds: 25);
        // At work he is not free for another job; canWork turning true again is what later marks
        // the end of the building.
        Assert.False(tom.canWork);
        Assert.Equal([tom], site.GetWorkingCharacters());
        Assert.True(site.GetBounds().Contains(tom.worldPosition));

        game.Relaunch();
        // Looked up again because the relaunch makes new models; the earlier tom and site belong
        // to the session that ended.
        tom = game.Character("woodcutter");
        // Checked without a wait: he must resume at the site at once, not walk there again.
        Assert.Equal("build", tom.stateName);
        game.LookAt(104, 112);
        game.Screenshot("characters/building");
        game.WaitUntil(() => tom.canWork, seconds: 30);
        // He walks straight home, in 9 to 16 s from the corner of the site he worked at, rather than stepping off the
        // site and waiting to wander there.
        game.WaitUntil(() => tom.homeObject!.GetBounds().Inflate(6).Contains(tom.worldPosition), seconds: 20);
    }

    [Fact]
    public void The_server_evicts_a_villager_and_lets_a_recruit_come_and_go()
    {
        game.Start(Village.Showcase);
        var tom = game.Character("woodcutter");
        // The number of views before the recruit comes; it must rise by one with him and fall back
        // when he leaves.
        var (home, drawn) = (tom.homeObject!, game.All<CharacterView>().Count);
        // The edit touches only the villager's record, yet the home's list of settlers and his
        // fitness for work must both follow.
        game.Change(save => save.Villagers[tom.instanceId].HomeId = null);
        Assert.DoesNotContain(tom, home.settledCharacters);
        Assert.False(tom.canWork);

        game.Change(save => save.AddVillager(game.Id("characters", "journeyman"), 1).HiredUntil = save.Now + 100);
        var recruit = game.Character("journeyman");
        // The hire has 100 seconds left: work of 90 fits in, while work of 100 is refused, as it
        // would not be done before he goes.
        Assert.Equal((true, false), (recruit.CanStartWork(90, false), recruit.CanStartWork(100, false)));
        Assert.Equal(drawn + 1, game.All<CharacterView>().Count);
        game.Change(save => save.Villagers.Remove(recruit.instanceId));
        game.Step(2);
        Assert.Equal(drawn, game.All<CharacterView>().Count);
    }

    [Fact]
    public void An_unknown_character_is_skipped_and_a_known_one_is_not_made_twice()
    {
        game.ExpectErrors("Library data must be not null");
        game.Start(Village.New, save =>
        {
            var id = save.NewId();
            // A villager whose CharacterId is not in the library. The expected error is logged for
            // it, and the weaver added after it must still load.
            save.Villagers.Add(id, new() { Id = id, CharacterId = 7 });
            save.AddVillager(game.Id("characters", "weaver"), 1);
        });
        var weaver = game.Character("weaver");
        var handler = LocationViewController.locationModel!.charactersHandler;
        // Carries the instance id of the weaver already there, so adding it must update that
        // model: one weaver remains, now named "Una".
        RawCharacterLocationData record = new()
        {
            id = weaver.instanceId,
            character_id = weaver.libraryId,
            name = "Una",
        };
        game.Do(() => handler.AddNewCharacter(record, new(90, 96)));
        Assert.Equal("Una", Assert.Single(handler.GetCharacterModelsByLibraryId(weaver.libraryId)).name);
    }

    [Fact]
    public void The_avatar_changes_into_the_look_that_the_server_names()
    {
        game.Start(Village.Showcase);
        var avatar = game.Avatar;
        // Keeps the state data itself, so that NotSame can tell by reference that the view has
        // taken new data and not just a new name.
        var (before, sundayBest) = (avatar.state, game.Id("outfits", "sunday_best"));
        Assert.Equal("Working clothes", avatar.GetSkinName());
        Assert.False(avatar.GetAppearanceByOutfitId(sundayBest)!.GetSkinByOutfitId(sundayBest)!.isEnableToApply);

        game.Change(save =>
        {
            // Appearance, outfit and unlocking are changed in one edit, as the outfit was not yet
            // open to the avatar a moment ago.
            var look = save.State<Population>().Looks[avatar.libraryId];
            (look.AppearanceId, look.OutfitId) = (game.Id("appearances", "avatar_female"), sundayBest);
            look.UnlockedOutfits.Add(sundayBest);
        });
        Assert.Equal(("female", "Sunday best"), (avatar.gender, avatar.GetSkinName()));
        Assert.NotSame(before, game.ViewOf(avatar).stateRenderer.stateData);
        // The look worn before must have lost its applied mark, or two would be found.
        Assert.Single(avatar.GetAppearancesByGender(null)!, look => look.applied);
    }

    [Fact]
    public void Passers_by_play_an_objects_scenes_one_at_a_time()
    {
        game.Start(Village.Showcase);
        var walker = game.Id("characters", "journeyman");
        RawFakeGoalData Walk(string type) =>
            new()
            {
                type = type,
                character_id = walker,
                points = [new() { x = 96, y = 90 }],
            };
        var config = new FakeCharacterGoalsConfig(
            new()
            {
                goals = new()
                {
                    ["send"] =
                    [
                        [Walk("to_source"), Walk("from_source")],
                    ],
                },
            }
        );
        var (handler, bush) = (LocationViewController.locationModel!.charactersHandler, game.Placed("rose_bush"));

        // The same scene is asked for twice in a row, so the second request comes while the first
        // is still to be played and has to wait its turn.
        game.Do(() => handler.CreateFakeCharacterGoal("send", config, bush));
        game.Do(() => handler.CreateFakeCharacterGoal("send", config, bush));
        HashSet<FakeCharacterModel> seen = [];
        game.WaitUntil(
            () =>
            {
                var walking = Walkers<FakeCharacterModel>().ToList();
                Assert.InRange(walking.Count, 0, 1);
                seen.UnionWith(walking);
                // The wait ends at the first poll that finds nobody walking, so a gap between two
                // walks would end it early and leave seen short.
                return walking.Count == 0;
            },
            seconds: 30
        );
        // Two requests of two walks each, "to_source" and "from_source", with a model of its own
        // for each walk.
        Assert.Equal(4, seen.Count);
    }

    /// <summary>
    /// Each call searches the stage anew, hidden views included, so polls see characters who have
    /// just come or gone; callers that need a fixed group copy it to a list.
    /// </summary>
    IEnumerable<T> Walkers<T>() =>
        Stage.Root.GetAllInChildren<CharacterBaseView>(includeInactive: true).Select(view => view.model).OfType<T>();
}
