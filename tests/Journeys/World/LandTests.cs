/*
 * Plays the opening of land and the trips between locations through taps and buttons, and checks
 * that the client's models, the windows shown and the server's save agree. Land opens here in
 * three ways: by workers in timed stages, by a sign that sells it, and by a gate to another
 * location. Each test starts its own village with game.Start, acts, then reads the result from the
 * location handler and often from game.Save as well. Small helpers at the end tap an area, look up
 * a location, pass a gate and record where the objects stand.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.World;

public class LandTests : Journey
{
    /// <summary>
    /// Looked up from game.User at each use, so it can be read only once game.Start has run.
    /// </summary>
    LocationsHandler world => game.User.locationHandler;

    [Fact]
    public void An_area_opens_after_two_stages_with_a_refusal_and_a_skip_between()
    {
        game.Start(Village.Showcase);
        game.Screenshot("world/home");
        var id = game.Id("areas", "birch_wood");
        // birch_wood is one unlock away and stony_field two. For outskirts the answer is
        // int.MaxValue instead of a count, so code that adds to the result must check for that
        // value first or it will overflow.
        Assert.Equal((1, 2), (world.CountMinUnlocks(id), world.CountMinUnlocks(game.Id("areas", "stony_field"))));
        Assert.Equal(int.MaxValue, world.CountMinUnlocks(game.Id("areas", "outskirts")));
        game.LookAt(96, 60);
        game.MoveTo(game.Cell(96, 55));
        // The edge of the open land is an active child of the same layer, so it is left out by
        // name; what remains must be exactly one outline, that of the area under the pointer.
        Assert.Single(LocationViewController.worldView!.GetAreaBoundsLayer().Children, outline =>
            outline.Active && outline.Name != nameof(OpenLandEdge)
        );
        game.Screenshot("world/area-locked");

        // Both calls come before the tap that sends the command: one announces the error, the
        // other makes the server refuse area-build.
        game.ExpectErrors("command error");
        game.Controls.Refuse("area-build");
        OpenArea(96, 55);
        // The window is the answer to the tap: no red line tells the player that the land is locked.
        Assert.False(game.Sees("This land is still locked"));
        game.ChooseWorkers(1);
        game.Click(game.Button("Unlock"));
        game.Gone<AreaBuildWindow>();
        var area = world.GetLocationArea(id)!;
        // A refused start must leave neither flag set, or the area would count as busy and the
        // second try below could not begin.
        Assert.False(area.isProcessing || area.isUnderConstruction);

        OpenArea(96, 55);
        game.ChooseWorkers(1);
        game.Click(game.Button("Unlock"));
        game.Gone<AreaBuildWindow>();
        Assert.True(area.isUnderConstruction);
        // The premium button ends the first stage at once: buildupIndex goes to 1 and construction
        // stops. The window stays open for the second stage, which is why workers are chosen next
        // without another tap on the area.
        game.Click(game.Find<PremiumButtonBig>(within: OpenArea(96, 55)));
        Assert.Equal((1, false), (area.buildupIndex, area.isUnderConstruction));
        game.ChooseWorkers(1);
        game.Click(game.Button("Unlock"));
        // Starting the last stage does not open the land yet; it stays locked until the stage's
        // time has run out, which the wait of 31 seconds covers.
        Assert.False(world.isometricLayout.IsAreaUnlockedAtPoint(96, 55));

        game.Wait(seconds: 31);
        Assert.True(area.unlocked && game.Save.HasArea(id) && world.isometricLayout.IsAreaUnlockedAtPoint(96, 55));
        // Unlocking turns the area's scenery into real objects: none of the default objects
        // belongs to it any longer, while the location's own objects now include some that stand
        // in it.
        Assert.DoesNotContain(world.GetDefaultObjects(), scenery => scenery.areaId == id);
        Assert.Contains(world.locationModel.GetLocationObjects(), tree => world.GetObjectAreaId(tree) == id);
        // The save must hold 50000 - 150 = 49850 coins, so a charge kept for the refused try would
        // show here.
        Assert.Equal(50000 - 150, game.Save.Amount("coins"));

        game.Window<ShareWindowOneLine>();
        game.Back();
        game.Gone<ShareWindowOneLine>();
        game.Click(game.Cell(96, 58));
        // The avatar reaching a cell of the former locked land shows that walking, too, treats it
        // as open.
        game.WaitUntil(() => world.GetAvatarPosition() == new Vector2(96, 58), seconds: 30);
        game.Screenshot("world/area-open");
    }

    // The stage ends while the storage is open: the arrow waits until the player has closed it.
    [Fact]
    public void A_stage_that_ends_behind_a_window_is_pointed_at_once_the_window_is_closed()
    {
        game.Start(Village.Showcase);
        game.LookAt(96, 60);
        var id = game.Id("areas", "birch_wood");
        OpenArea(96, 55);
        game.ChooseWorkers(1);
        game.Click(game.Button("Unlock"));
        game.Gone<AreaBuildWindow>();
        game.Click(game.Button("Storage"));
        var storage = game.Find<BaseWindow>(window => window.visible);
        // GetLocationArea may give null; the comparison is then false and the wait goes on. An
        // index of 1 means that the first of the two stages is done.
        game.WaitUntil(() => world.GetLocationArea(id)?.buildupIndex == 1, seconds: 120, "the first stage");
        // The second of waiting gives a wrongly early arrow time to appear before its absence is
        // checked.
        game.Wait(seconds: 1);
        Assert.DoesNotContain(game.All<ArrowPointer>(), arrow => arrow.Node.IsActiveInScene);

        game.Click(storage.closeButton!);
        game.Wait(seconds: 2);
        game.Find<ArrowPointer>(arrow => arrow.Node.IsActiveInScene);
        game.Screenshot("world/area-next-stage-pointed");
        // The camera has gone to the area, as the quest's goal would take it.
        var centre = IsometricUtil.GetScreenCenterIso();
        // Only the area under the middle of the screen is compared, so the camera may stop at any
        // cell of it.
        Assert.Equal(id, world.isometricLayout.GetNodeAreaId(centre.x, centre.y));
    }

    [Fact]
    public void An_area_whose_last_stage_is_finished_in_the_answer_to_another_command_is_celebrated_all_the_same()
    {
        game.Start(Village.Showcase);
        game.LookAt(96, 60);
        var window = OpenArea(96, 55);
        game.ChooseWorkers(1);
        game.Click(game.Button("Unlock", window));
        game.Click(game.Find<PremiumButtonBig>(within: OpenArea(96, 55)));
        game.ChooseWorkers(1);
        game.Click(game.Button("Unlock"));
        game.Gone<AreaBuildWindow>();
        var area = world.GetLocationArea(game.Id("areas", "birch_wood"))!;
        // The client must still be counting when the server's clock jumps, otherwise its own
        // countdown would have ended the stage and the test would prove nothing.
        Assert.True(area.isCountingDown);

        // The time is up on the server before the area's own countdown fires, and a push brings the news.
        game.Time.Advance(TimeSpan.FromSeconds(31));
        // The change is empty and serves only to make the server push. The area is checked with no
        // wait after it, so the push has to be handled by the time this returns.
        game.Change(_ => { });
        Assert.True(area.unlocked);
        game.Window<ShareWindowOneLine>();
    }

    [Fact]
    public void A_worker_walks_to_the_orchard_and_is_free_when_it_is_cleared()
    {
        game.Start(Village.Showcase);
        game.LookAt(62, 98);
        OpenArea(58, 98);
        game.ChooseWorkers(1);
        game.Screenshot("world/area-workers");
        game.Click(game.Button("Unlock"));
        var area = world.GetLocationArea(game.Id("areas", "old_orchard"))!;
        var character = Assert.Single(area.GetWorkingCharacters());
        // The worker has to arrive while the work still runs; the bounds are read afresh at each
        // check, and the two minutes that follow outlast the clearing.
        game.WaitUntil(() => area.GetWorkBounds()!.Value.Contains(character.GetPosition()), seconds: 60);

        game.Wait(minutes: 2);
        Assert.True(area.unlocked && !character.isWorking);
    }

    [Fact]
    public void A_sign_sells_the_meadow_and_is_gone()
    {
        game.Start(Village.Showcase);
        var id = game.Id("areas", "pond_meadow");
        // While the meadow is locked its best unlocker is the sign's model; once it is bought
        // there is none, and the same call gives null.
        var sign = Assert.IsType<AreaUnlockModel>(world.GetOptimalAreaUnlocker(id));
        // A tap on the locked meadow leads to its sign.
        game.Click(game.Cell(140, 98));
        // The camera's position is compared exactly below, so its move must have ended.
        game.WaitForCamera();
        Assert.Equal(sign.screenPosition, Camera.Main.Position);
        game.Label("This land is still locked.");
        game.Screenshot("world/pond");

        game.Click(game.Entity(sign));
        game.Click(game.Button("Unlock"));
        Assert.True(world.areasHandler.IsAreaUnlocked(id));
        Assert.Null(world.GetOptimalAreaUnlocker(id));
    }

    [Fact]
    public void Mending_the_gate_opens_the_woods()
    {
        // With woods_glade taken out of the save before the village starts, the woods are locked
        // and the gate offers Unlock. After the purchase the same gate offers Go, which GoThrough
        // clicks.
        game.Start(Village.Showcase, save => save.State<Land>().Areas.Remove(save.Library.Id("areas", "woods_glade")));
        Assert.False(Location("woods").unlocked);
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Unlock"));
        game.Window<ShareWindowOneLine>();
        game.Back();
        game.Gone<ShareWindowOneLine>();
        // The map follows, with the woods drawn opening on it.
        game.Window<Furrowdale.Quests.Containers.EpisodeAccessWindow>();
        game.Back();
        game.Gone<Furrowdale.Quests.Containers.EpisodeAccessWindow>();

        GoThrough("woods_gate");
        Assert.True(Location("woods").isActive);
    }

    [Fact]
    public void The_large_village_has_the_size_that_the_budgets_are_set_for()
    {
        game.Start(Village.Large);
        game.Wait(seconds: 3);
        game.Screenshot("world/large");
        // Both ends of the ranges are allowed, so the village may change a little but neither
        // shrink nor grow beyond them unnoticed.
        Assert.InRange(world.locationModel.GetLocationObjects().Count, 5000, 5300);
        Assert.InRange(world.locationModel.GetLocationCharacters().Count, 100, 110);
    }

    [Fact]
    public void After_a_trip_to_the_woods_everything_is_in_its_place()
    {
        game.Start(Village.Showcase);
        var (home, woods) = (Location("home"), Location("woods"));
        var before = Places();
        Assert.Null(world.GetUserLocation(game.Id("locations", "fairground")));
        // Neither a change to the location the player is already in nor one to the moor may send a
        // command.
        game.Do(() => home.ChangeLocation());
        game.Do(() => Location("moor").ChangeLocation());
        Assert.DoesNotContain("location-change", game.Commands);

        game.ExpectErrors("command error");
        game.Controls.Refuse("location-change");
        GoThrough("woods_gate");
        // After a refusal the player is still at home and the loading state is cleared; were it
        // left set, the second trip could not be told from one under way.
        Assert.True(home.isActive && !world.isLocationLoading);
        Assert.Contains("You can't travel there right now.", game.Texts());

        GoThrough("woods_gate");
        Assert.Equal((false, true, woods.id), (home.isActive, woods.isActive, game.Save.User.LocationId));
        Assert.All(world.locationModel.GetLocationObjects(), model => Assert.Equal(woods.id, model.locationId));
        game.Screenshot("world/woods");
        // No patch of mushrooms in the glade hides behind a tree: a press on its middle takes the patch itself.
        var mushrooms = world
            .locationModel.GetLocationObjects()
            .Where(model => model.libraryId == game.Id("objects", "mushrooms"))
            .ToList();
        Assert.NotEmpty(mushrooms);
        Assert.All(mushrooms, patch =>
        {
            game.LookAt((int)patch.isoX, (int)patch.isoY);
            // The centre point is an offset from the patch's own place, so it is turned into
            // screen units and added to the patch's screen position.
            var middle = patch.screenPosition + IsometricUtil.WorldToScreen(patch.isoCenterPoint);
            var hit = AbstractState.HitTestAtPoint(middle);
            Assert.True(
                hit == patch,
                $"{patch.isoX},{patch.isoY} {patch.isoWidth}x{patch.isoHeight} under {(hit as ObjectModel)?.isoX},{(hit as ObjectModel)?.isoY} {(hit as ObjectModel)?.isoWidth}"
            );
        });

        GoThrough("home_gate");
        Assert.Equal(before, Places());
        Assert.True(home.isActive && game.Save.User.LocationId == home.id);
        game.Screenshot("world/home-again");
    }

    [Fact]
    public void The_locations_have_every_kind_of_ground_and_of_sound_point_and_a_look_has_an_effect()
    {
        game.Start(Village.Showcase);
        var locations = Furrowdale.Data.Library.Instance.GetLocations().Values.ToList();
        Assert.All(locations, location => Assert.Equal(192, location.layoutSize));
        // Taken together, the layouts must use all six ground values from 0 to 5 and no other; a
        // single location need not have them all.
        Assert.Equal([0, 1, 2, 3, 4, 5], locations.SelectMany(location => location.isometricLayout).Distinct().Order());

        var home = Furrowdale.Data.Library.Instance.GetLocationData(game.Id("locations", "home"))!;
        Assert.Contains(home.GetSounds()!, point => point.soundData.delay == 0);
        Assert.Contains(home.GetSounds()!, point => point.soundData.delay > 0);
        Assert.NotEmpty(home.GetEventSounds(game.Id("events", "blossom_fair"))!);

        // A skin carries an effect that follows its wearer.
        var character = Furrowdale.Data.Library.Instance.GetCharacterDataByAppearanceId(
            game.Id("appearances", "avatar_male")
        );
        var skin = character!.appearances[0].GetSkinByOutfitId(game.Id("outfits", "sunday_best"))!;
        Assert.True(skin.hasEffect);
    }

    /// <summary>
    /// The cell must lie in a locked area. It also works while a stage is running, when the window
    /// holds the premium button that skips it.
    /// </summary>
    AreaBuildWindow OpenArea(int x, int y)
    {
        game.Click(game.Cell(x, y));
        return game.Window<AreaBuildWindow>();
    }

    /// <summary>
    /// The result is null for a location the user does not have, as with the fairground, in spite
    /// of the non-null return type.
    /// </summary>
    UserLocationModel Location(string name) => world.GetUserLocation(game.Id("locations", name))!;

    /// <summary>
    /// Returns when loading has ended, whether or not the trip succeeded, so callers check which
    /// location is active.
    /// </summary>
    void GoThrough(string gate)
    {
        game.Click(game.Object(gate));
        game.Click(game.Button("Go"));
        game.WaitUntilLoaded();
    }

    /// <summary>
    /// Sorted, so that two lists are equal when the same objects stand on the same cells, in
    /// whatever order their views were created.
    /// </summary>
    List<(int, float, float)> Places() =>
        [
            .. game.All<LocationEntityView>()
                .Select(view => view.entityModel)
                .OfType<Furrowdale.Objects.BaseObjectModel>()
                .Select(model => (model.libraryId, model.isoX, model.isoY))
                .Order(),
        ];
}
