using Furrowdale.LocalServer;
using Furrowdale.World;

namespace Furrowdale.Journeys.World;

public class LandTests : Journey
{
    LocationsHandler world => game.User.locationHandler;

    [Fact]
    public void An_area_opens_after_two_stages_with_a_refusal_and_a_skip_between()
    {
        game.Start(Village.Showcase);
        game.Screenshot("world/home");
        var id = game.Id("areas", "birch_wood");
        Assert.Equal((1, 2), (world.CountMinUnlocks(id), world.CountMinUnlocks(game.Id("areas", "stony_field"))));
        Assert.Equal(int.MaxValue, world.CountMinUnlocks(game.Id("areas", "outskirts")));
        var area = world.areasHandler.InitArea(new() { id = id }).Update(new());
        game.Do(area.GetShowAreaOnMapAction().Execute);
        game.Wait(seconds: 2);
        game.Screenshot("world/area-locked");

        game.ExpectErrors("command error");
        game.Controls.Refuse("area-build");
        game.Do(() => area.Upgrade([]));
        Assert.False(area.isProcessing || area.isUnderConstruction);

        game.Do(() => area.Upgrade([]));
        Assert.True(area.isUnderConstruction);
        game.Do(area.UpgradeSkip);
        Assert.Equal((1, false), (area.buildupIndex, area.isUnderConstruction));
        game.Do(() => area.Upgrade([]));
        Assert.False(world.isometricLayout.IsAreaUnlockedAtPoint(96, 55));

        game.Wait(seconds: 31);
        Assert.True(area.unlocked && game.Save.HasArea(id) && world.isometricLayout.IsAreaUnlockedAtPoint(96, 55));
        Assert.DoesNotContain(world.GetDefaultObjects(), scenery => scenery.areaId == id);
        Assert.Contains(world.locationModel.GetLocationObjects(), tree => world.GetObjectAreaId(tree) == id);
        Assert.Equal(50000 - 150, game.Save.Amount("coins"));

        game.Window<ShareWindowOneLine>();
        game.Back();
        game.Gone<ShareWindowOneLine>();
        game.Click(game.Cell(96, 58));
        game.WaitUntil(() => world.GetAvatarPosition() == new Vector2(96, 58), seconds: 30);
        game.Screenshot("world/area-open");
    }

    [Fact]
    public void A_worker_walks_to_the_orchard_and_is_free_when_it_is_cleared()
    {
        game.Start(Village.Showcase);
        var area = world.areasHandler.InitArea(new() { id = game.Id("areas", "old_orchard") }).Update(new());
        var worker = game.Save.FreeWorkers(area.staticData.locationId).First().Id;
        game.Do(() => area.Upgrade([worker]));
        var character = Assert.Single(area.GetWorkingCharacters());
        game.WaitUntil(() => area.GetWorkBounds()!.Value.Contains(character.GetPosition()), seconds: 60);

        game.Wait(minutes: 2);
        Assert.True(area.unlocked && !character.isWorking);
    }

    [Fact]
    public void A_sign_sells_the_meadow_and_is_gone()
    {
        game.Start(Village.Showcase);
        var id = game.Id("areas", "pond_meadow");
        var sign = Assert.IsType<AreaUnlockModel>(world.GetOptimalAreaUnlocker(id));
        game.Do(() => sign.ShowObjectOnMap(false, null));
        game.Wait(seconds: 2);
        game.Screenshot("world/pond");

        game.Do(sign.Unlock);
        Assert.True(world.areasHandler.IsAreaUnlocked(id));
        Assert.Null(world.GetOptimalAreaUnlocker(id));
    }

    [Fact]
    public void After_a_trip_to_the_woods_everything_is_in_its_place()
    {
        game.Start(Village.Showcase);
        var (home, woods) = (Location("home"), Location("woods"));
        var before = Places();
        Assert.Null(world.GetUserLocation(game.Id("locations", "fairground")));
        game.Do(() => home.ChangeLocation());
        game.Do(() => Location("moor").ChangeLocation());
        Assert.DoesNotContain("location-change", game.Commands);

        game.ExpectErrors("command error");
        game.Controls.Refuse("location-change");
        Travel(woods);
        Assert.True(home.isActive && !world.isLocationLoading);

        Travel(woods);
        Assert.Equal((false, true, woods.id), (home.isActive, woods.isActive, game.Save.User.LocationId));
        Assert.All(world.locationModel.GetLocationObjects(), model => Assert.Equal(woods.id, model.locationId));
        game.Screenshot("world/woods");

        Travel(home);
        Assert.Equal(before, Places());
    }

    UserLocationModel Location(string name) => world.GetUserLocation(game.Id("locations", name))!;

    void Travel(UserLocationModel target)
    {
        game.Do(() => target.ChangeLocation());
        game.WaitUntilLoaded();
    }

    List<(int, float, float)> Places() =>
        [
            .. game.All<LocationEntityView>()
                .Select(view => view.entityModel)
                .OfType<Furrowdale.Objects.BaseObjectModel>()
                .Select(model => (model.libraryId, model.isoX, model.isoY))
                .Order(),
        ];
}
