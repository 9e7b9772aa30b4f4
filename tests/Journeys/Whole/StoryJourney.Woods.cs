using Furrowdale.LocalServer;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Whole;

public partial class StoryJourney
{
    /// <summary>The north road, the bakery, the well, the board, the name, the gate, the woods, and home.</summary>
    void PlayFromTheBirchWoodToHomeAgain()
    {
        TakeNewLevel("the_camp");
        ShowGoal("birch_wood", 1);
        game.Click(game.PointedAt());
        game.ChooseWorkers(1);
        game.Screenshot("whole/birch_wood-window");
        game.Click(game.Button("Unlock"));
        var sawingEnds = Clock.UtcNow.AddSeconds(60);
        game.Gone<AreaBuildWindow>();
        Assert.Equal(game.Id("states", "fallen_log"), StormTimber().state?.id);
        // Someone goes to saw the fallen birch while the stage runs, so that the player sees the work being done.
        SeeAtWork("cut");
        game.Screenshot("whole/birch_wood-sawing");
        game.Wait(seconds: (sawingEnds - Clock.UtcNow).TotalSeconds - 1);
        // The first stage saws the fallen birch into a pile, there and then, and the arrow points at the pile, which
        // waits for the second.
        var pile = game.PointedAt();
        game.WaitUntil(() => StormTimber().state?.id == game.Id("states", "log_pile"), seconds: 5, "the timber sawn");
        game.Screenshot("whole/birch_wood-sawn", midAnimation: true);
        game.Click(pile);
        game.Window<AreaBuildWindow>();
        game.ChooseWorkers(1);
        game.Click(game.Button("Unlock"));
        game.Gone<AreaBuildWindow>();
        SeeAtWork("collect");
        game.Wait(seconds: 30);
        game.Label("The birch wood is yours now!");
        game.Screenshot("whole/birch_wood-open");
        CloseWindows();
        Claim("birch_wood");

        ShowGoal("the_bakery", 1);
        PlaceWare("bakery", 73, 113);
        game.Screenshot("whole/the_bakery-placed");
        Construct("bakery");
        game.Wait(seconds: 32);
        Claim("the_bakery");

        ShowGoal("daily_bread", 1);
        game.Click(game.Label("Flour"));
        game.Wait(seconds: 1);
        game.Screenshot("whole/daily_bread-flour");
        var wheat = game.All<CostItem>(within: game.Window<FactoryWindow>())
            .Find(card => card.cost.resource.name == "Wheat");
        var shortOfWheat = wheat is { cost.isEnough: false };
        game.Click(game.Label("Wheat"));
        game.Wait(seconds: 1);
        game.Screenshot("whole/daily_bread-wheat");
        game.DragOver(game.Ware("crop_wheat"), [.. Bare(), Bare()[0]]);
        game.Wait(seconds: 30);
        game.Screenshot("whole/daily_bread-ripe");
        game.Collect(game.Plots);
        // With the wheat in that was short, the game leads back to the mill that asked for it.
        if (shortOfWheat)
        {
            game.Window<FactoryWindow>();
            game.Screenshot("whole/daily_bread-back-to-the-mill");
        }
        // The bread wants two sacks of flour: the card leads to the mill, to grind or to take what is ground.
        while (game.Save.Amount("flour") < 2)
        {
            var flour = game.Save.Amount("flour");
            if (!game.All<FactoryWindow>().Exists(window => window.visible))
            {
                ShowGoal("daily_bread", 1);
                game.Click(game.Label("Flour"));
                game.Wait(seconds: 1);
            }
            if (game.All<FactoryWindow>().Find(window => window.visible) is { } mill)
            {
                game.ChooseWorkers(1);
                game.Screenshot("whole/daily_bread-mill");
                game.Click(game.Button("Grind", within: mill));
                game.Gone<FactoryWindow>();
                game.Wait(seconds: 31);
                continue;
            }
            game.Screenshot("whole/daily_bread-ground");
            game.Collect(game.Placed("mill"));
            Assert.True(game.Save.Amount("flour") > flour);
        }
        // With both sacks in, on to the bakery.
        game.Click(game.Button("Bake", within: game.Window<LocalWorkerQueueFactoryWindow>()));
        game.Screenshot("whole/daily_bread-baking");
        CloseWindows();
        game.Wait(seconds: 46);
        ShowGoal("daily_bread", 2);
        game.Click(game.Object("bakery"));
        Claim("daily_bread");

        ShowGoal("fresh_water", 1);
        PlaceWare("pump_well", 80, 112);
        game.Screenshot("whole/fresh_water-placed");
        if (game.Save.ObjectsNamed("pump_well").Single() is var well && !game.Save.IsBuilt(well))
        {
            game.Click(game.Object("pump_well"));
            game.Screenshot("whole/fresh_water-build");
            game.Click(game.Button("Build", game.Window<BuildWindow>()));
            game.WaitUntil(() => game.Save.IsBuilt(game.Save.ObjectsNamed("pump_well").Single()), seconds: 180);
        }
        ShowGoal("fresh_water", 2);
        game.Wait(minutes: 2);
        game.Screenshot("whole/fresh_water-full");
        ShowGoal("fresh_water", 2);
        game.Collect(game.Placed("pump_well"));
        Claim("fresh_water");

        // Each note asks for more than the farm has: its Complete button says what is missing.
        while (game.Save.QuestNamed("busy_board").State == QuestState.Active)
        {
            ShowGoal("busy_board", 1);
            var notes = game.All<OrderItem>().Where(note => note.model is { isActiveState: true }).ToList();
            var note = notes
                .OrderBy(note =>
                    note.model.costs.Sum(cost => Math.Max(0, cost.GetAbsoluteDelta() - cost.resource.amount))
                )
                .First();
            var filled = game.QuestProgress("busy_board");
            game.Click(game.Button("Complete", within: note));
            game.Wait(seconds: 1);
            if (!game.Sees("Just a moment"))
            {
                game.WaitUntil(() => game.QuestProgress("busy_board") > filled, seconds: 10, "the note to be filled");
                CloseWindows();
                continue;
            }
            game.Screenshot("whole/busy_board-short");
            if (Fetch(ShortCard()))
                CloseWindows();
        }
        game.Screenshot("whole/busy_board-done");
        CloseWindows();
        Claim("busy_board");

        ShowGoal("a_name", 1);
        PlaceWare("town_hall", 76, 118);
        Construct("town_hall");
        game.Wait(seconds: 31);
        ShowGoal("a_name", 1);
        var hall = game.Window<TownHallWindow>();
        game.Screenshot("whole/a_name-hall");
        game.Click(game.Find<VillageNameTextInput>(within: hall));
        game.PressKey(Key.Control, Key.A);
        game.Type("Elmford");
        game.Click(game.Button("OK", within: hall));
        game.Gone<TownHallWindow>();
        Claim("a_name");
        Assert.Equal("Elmford", game.Save.User.VillageName);

        // Six sowings, and the farm's experience, bring the player to the level that the gate asks for.
        while (game.Save.QuestNamed("growing_village").State == QuestState.Active)
        {
            TakeNewLevel("a_name");
            if (
                game.Save.QuestNamed("growing_village").Conditions[0] is { } sowing
                && sowing.Progress < sowing.Capacity
            )
                ShowGoal("growing_village", 1);
            else
                game.Click(game.Entity(Bare()[0]));
            game.Wait(seconds: 1);
            var empty = Bare();
            game.DragOver(game.Ware("crop_wheat"), [.. empty, empty[0]]);
            game.Wait(seconds: 25);
            game.Collect(game.Plots);
        }
        Claim("growing_village");

        // Level 5 opens visits: the quest points at the helping friend on the strip, and home is the visit's own button.
        ShowGoal("a_neighbourly_call", 1);
        var arrow = game.Find<ArrowPointer>();
        var willow = game.Find<NeighbourPanelItem>(item =>
            item.baseModel is NeighbourModel { isArtificialFriend: true }
        );
        game.WaitUntil(() => arrow.Node.Parent?.Get<NeighbourPanelItem>() == willow, what: "the arrow over Willow");
        game.Click(willow);
        var home = game.Id("locations", "home");
        game.Click(
            game.Find<LocationListItem>(item => item.baseModel is LocationListItemModel { id: var id } && id == home)
        );
        game.WaitUntil(() => game.User.visitHandler.isVisiting, what: "the visit to Willow");
        game.WaitUntilLoaded();
        game.Click(game.Button("Home"));
        game.WaitUntil(() => !game.User.visitHandler.isVisiting, what: "the way home");
        game.WaitUntilLoaded();
        Claim("a_neighbourly_call");
        game.Screenshot("whole/a_neighbourly_call-home");

        ShowGoal("the_gate", 1);
        game.Screenshot("whole/the_gate-window");
        TakeWhatIsShort(
            () => game.Click(game.Object("woods_gate")),
            () =>
            {
                game.Click(game.Button("Unlock", game.Window<AreaUnlockWindow>()));
                game.Wait(seconds: 1);
            },
            "the_gate"
        );
        // The glade lies in the woods, not in the village.
        game.Label("The glade is yours now!");
        game.Screenshot("whole/the_gate-open");
        CloseWindows();
        Claim("the_gate");

        // Granny Maud sends the player through the gate.
        game.Click(game.Object("woods_gate"));
        game.Screenshot("whole/the_woods-gate");
        game.Click(game.Button("Go"));
        game.WaitUntil(() => game.Save.User.LocationId == game.Id("locations", "woods"), what: "the walk to the woods");
        game.WaitUntilLoaded();
        game.Screenshot("whole/the_woods");
        Claim("the_woods");

        Gather("mushrooms");
        game.Screenshot("whole/mushrooms");
        Claim("mushrooms");

        // Home is the village that the player has named, not the game's title.
        game.Label("Go home to your village", within: game.OpenQuest("home_again"));
        CloseWindows();
        ShowGoal("home_again", 1);
        // The guidance opens the map of the player's places; home is a press on its marker.
        var map = game.Window<Furrowdale.Quests.Containers.EpisodeAccessWindow>();
        game.Screenshot("whole/home_again-map");
        game.Click(game.Find<MapWindowItem>(item => item.model.isHome, within: map));
        game.WaitUntil(() => game.Save.User.LocationId == game.Id("locations", "home"), what: "the walk home");
        game.WaitUntilLoaded();
        Claim("home_again");
        game.Screenshot("whole/home_again");
        // The story is over, and the first errand past it has begun, beside the calendar's, which waits a day. The
        // ruined cottage that the birch wood hid has given its first stage, which is no part of the story.
        var open = game.Save.Quests.Values.Where(quest =>
            game.Save.Library.Find("quests", quest.Id).Type == "quest" && quest.State != QuestState.Archived
        );
        Assert.Equal(
            new[] { game.Id("quests", "lucky_wheel"), game.Id("quests", "tomorrows_present") }.Order(),
            open.Select(quest => quest.Id).Order()
        );

        // The last reward is a key, whose find says where its lock is: the chest in the glade opens with it.
        game.Label("Somewhere in the Whispering Woods stands a chest that it opens.");
        game.Click(game.Button("Claim"));
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Go"));
        game.WaitUntil(() => game.Save.User.LocationId == game.Id("locations", "woods"), what: "the walk back");
        game.WaitUntilLoaded();
        var hint = game.OpenStock((StockModel)game.Placed("old_chest"));
        game.Screenshot("whole/old-chest");
        game.Click(game.All<Furrowdale.UI.ActionButton>(within: hint).Find(button => button.visible)!);
        game.WaitUntil(() => game.Save.Amount("golden_chest") == 1, seconds: 20, "the old chest to open");
        Assert.Equal(0, game.Save.Amount("old_key"));
    }

    /// <summary>The villager chosen for the birch wood's stage walks to the storm timber and works there.</summary>
    void SeeAtWork(string animation)
    {
        var area = game.User.locationHandler.GetLocationArea(game.Id("areas", "birch_wood"))!;
        var worker = Assert.Single(area.GetWorkingCharacters());
        game.WaitUntil(
            () => area.GetWorkBounds()!.Value.Contains(worker.GetPosition()) && worker.stateName == animation,
            seconds: 30,
            $"the worker to {animation} at the storm timber"
        );
    }

    BaseObjectModel StormTimber() =>
        game.Find<AreaLockObjectView>(view => view.baseModel.libraryId == game.Id("objects", "windfall")).baseModel;
}
