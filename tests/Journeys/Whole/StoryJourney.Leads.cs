using Furrowdale.LocalServer;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Whole;

// After the story, the errands that lead the new village on to the rest of the valley, one at a time.
public partial class StoryJourney
{
    /// <summary>The errands past the story, each by its Show buttons, as far as the village can go in a sitting.</summary>
    void PlayTheLeads()
    {
        LuckyWheel();
        Sawdust();
        TheRuin();
        TheSeason();
        TalesByTheSea();
        Ribbons();
        TheMayorsMap();
        DownTheRoad();
        Curiosities();
        TheTrader();
        OddsAndEnds();
        TheClayPig();
        TheFair();
        TheContest();
        TheBasket();
    }

    /// <summary>The fortune wheel, set out from the catalogue at home, and its free spin.</summary>
    void LuckyWheel()
    {
        SetOut("lucky_wheel", "fortune_wheel");
        Show("lucky_wheel", 2);
        var window = game.Window<FortuneWheelWindow>();
        game.Screenshot("whole/lucky_wheel-window");
        game.Click(game.Button("Spin for free", within: window));
        var disc = game.Find<Furrowdale.Seasons.FortuneWheel>(within: window);
        var wheel = (FortuneWheelModel)game.Placed("fortune_wheel");
        game.WaitUntil(() => !disc.isRunning && wheel.isResponded, seconds: 20, what: "the wheel at rest");
        game.Wait(seconds: 2);
        game.Screenshot("whole/lucky_wheel-won");
        if (wheel.hasReward)
            game.Click(game.Button("Collect", within: window));
        CloseWindows();
        Claim("lucky_wheel");
    }

    /// <summary>
    /// The sawmill, with the saw that it asks for bought where its card leads, and planks sawn there. The seventh level
    /// brings a parcel with planks in it, which the work so far may have reached: then the errand has its planks, and the
    /// sawmill is tapped to saw all the same.
    /// </summary>
    void Sawdust()
    {
        SetOut("sawdust", "sawmill");
        BuildWithHands("sawmill");
        game.Wait(seconds: 31);
        TakeNewLevel("sawdust");
        if (game.Save.QuestNamed("sawdust").Conditions[1] is { } planks && planks.Progress < planks.Capacity)
            Show("sawdust", 2);
        else
            game.Click(game.Object("sawmill"));
        var mill = game.Window<QueueFactoryWindow>();
        // Two villagers saw, and the arrow points at their places.
        game.ChooseWorkers(2);
        game.Screenshot("whole/sawdust-window");
        game.Click(game.Button("Saw", within: mill));
        game.Click(game.Button("Saw", within: mill));
        game.Wait(seconds: 1);
        game.Screenshot("whole/sawdust-sawing");
        CloseWindows();
        game.Wait(minutes: 2);
        game.Click(game.Object("sawmill"));
        game.WaitForLoot();
        game.Screenshot("whole/sawdust-planks");
        Claim("sawdust");
    }

    /// <summary>The ruined cottage's first stage, to which the errand leads, met with the planks from the sawmill.</summary>
    void TheRuin()
    {
        ShowLead("the_ruin", 1);
        var ruin = (QuestUnlockerModel)game.Placed("cottage_ruin");
        if (game.Talks() is [_, ..])
            game.ReadDialog();
        var window = game.Window<QuestUnlockerCharacterWindow>();
        game.Label("Stage 1/3", window);
        game.Screenshot("whole/the_ruin-window");
        var stage = ruin.activeQuest!;
        game.MeetConditions(stage, window);
        game.Click(game.Button("Collect", within: window));
        game.WaitUntil(() => stage.isArchived, what: "the ruin's first stage");
        game.CollectRewards();
        CloseWindows();
        Claim("the_ruin");
    }

    /// <summary>The season's pass, opened from its button on the HUD where the errand points.</summary>
    void TheSeason()
    {
        ShowLead("the_season", 1);
        var pass = game.Window<SeasonPassWindow>();
        game.Screenshot("whole/the_season-pass");
        CloseWindows();
        Claim("the_season");
    }

    /// <summary>The map of the stories, opened at those by the sea.</summary>
    void TalesByTheSea()
    {
        ShowLead("tales_by_the_sea", 1);
        game.Window<Furrowdale.Quests.Containers.EpisodeAccessWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("whole/tales_by_the_sea-map");
        CloseWindows();
        // The cove's second goal opens the map at its island, whose window sets out and goes there.
        ShowLead("tales_by_the_sea", 2);
        var popup = game.Find<EpisodeItemPopupView>(popup => popup.visible);
        game.Click(game.Button("Set out", within: popup));
        game.Click(game.Button("Go there", within: popup));
        game.WaitUntil(
            () => game.Save.User.LocationId == game.Id("locations", "driftwood_cove"),
            what: "the way to the cove"
        );
        game.WaitUntilLoaded();
        game.Screenshot("whole/tales_by_the_sea-cove");
        CloseWindows();
        Claim("tales_by_the_sea");
    }

    /// <summary>The village's ribbons, by the achievements button that the arrow points up at.</summary>
    void Ribbons()
    {
        ShowLead("ribbons_to_see", 1);
        game.Find<ArrowPointer>(arrow => arrow.Node.IsActiveInScene);
        game.Click(game.Named("achievements"));
        var ribbons = game.Window<AchievementWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("whole/ribbons_to_see-window");
        // A level that the story has won already waits there with its reward.
        var coins = game.Save.Amount("coins");
        game.Click(game.Button("Collect", within: ribbons));
        game.WaitUntil(() => game.Save.Amount("coins") > coins, what: "the ribbon's reward");
        CloseWindows();
        Claim("ribbons_to_see");
    }

    /// <summary>The mayor's map, set out and built, and the first route of its plan chosen.</summary>
    void TheMayorsMap()
    {
        SetOut("the_mayors_map", "village_map");
        if (!game.Save.IsBuilt(game.Save.ObjectsNamed("village_map").Single()))
        {
            Construct("village_map");
            game.Wait(seconds: 61);
        }
        ShowLead("the_mayors_map", 2);
        var map = game.Window<QuestMapWindow>();
        game.Screenshot("whole/the_mayors_map-window");
        game.Click(game.Button("Choose", within: game.All<QuestMapChainItem>(within: map)[0]));
        game.Wait(seconds: 2);
        game.Screenshot("whole/the_mayors_map-chosen");
        CloseWindows();
        Claim("the_mayors_map");
    }

    /// <summary>The carters' yard, and its wagon loaded from store and sent down the road.</summary>
    void DownTheRoad()
    {
        SetOut("down_the_road", "caravan_yard");
        if (!game.Save.IsBuilt(game.Save.ObjectsNamed("caravan_yard").Single()))
        {
            Construct("caravan_yard");
            game.Wait(seconds: 61);
        }
        ShowLead("down_the_road", 2);
        var yard = game.Window<CaravanWindow>();
        game.Screenshot("whole/down_the_road-window");
        var slot = game.All<CaravanSlotItem>(yard).First(item => !item.slotModel.isFill && !item.slotModel.isLocked);
        game.Click(game.Find<ActionButton>(within: slot));
        var picker = game.Window<ResourceSelectorWindow>();
        game.Click(game.All<StorageSelectItem>(within: picker).First(item => item.visible));
        game.Click(
            game.Find<ActionButton>(button => button.visible, within: game.Find<EquipmentResourceSelectorHint>())
        );
        game.Gone<ResourceSelectorWindow>();
        game.Screenshot("whole/down_the_road-loaded");
        // A new yard's wagon has no town to go to: Send says so, and that is no error.
        game.Click(game.Button("Send", within: yard));
        game.Click(game.Button("Confirm"));
        game.Label("Pick a town to trade with.");
        game.Screenshot("whole/down_the_road-no-town");
        // The first town's stop is bought on the map, and the wagon is bound for it.
        var millbrook = game.Find<CaravanPointItem>(item => item.model.index == 2, within: yard);
        game.Click(game.Find<ActionButton>(button => button.visible, within: millbrook));
        game.Label("The road to Millbrook is open.");
        game.Screenshot("whole/down_the_road-millbrook");
        game.Back();
        game.Wait(seconds: 1);
        game.Screenshot("whole/down_the_road-bound");
        game.Click(game.Button("Send", within: yard));
        game.Click(game.Button("Confirm"));
        game.Wait(seconds: 2);
        CloseWindows();
        Claim("down_the_road");
    }

    /// <summary>The curio dealer's booth, and goods from store put on her scales until they make a curio.</summary>
    void Curiosities()
    {
        SetOut("curiosities", "curio_exchange");
        Raise("curio_exchange");
        // The farm's plots are cleared of what grows on them, and sown with carrots where the goal leads.
        if (game.Plots.Any(plot => plot.isPlanted))
        {
            game.Wait(seconds: 45);
            game.Collect([.. game.Plots.Where(plot => plot.isPlanted)]);
        }
        while (game.Save.QuestNamed("curiosities").Conditions[1] is { } carrots && carrots.Progress < carrots.Capacity)
        {
            ShowLead("curiosities", 2);
            var bare = Bare();
            game.DragOver(game.Ware("crop_carrot"), [.. bare, bare[0]]);
            game.Wait(seconds: 45);
            game.Collect(game.Plots);
        }
        ShowLead("curiosities", 3);
        var booth = game.Window<ArtifactExchangeWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("whole/curiosities-window");
        for (var taps = 0; !game.Sees("Enough! Start the exchange.", booth); taps++)
        {
            Assert.True(taps < 60, "The goods in store should make the first curio.");
            game.Click(game.All<ExchangedIngredientItem>(within: booth).First(item => item.model.resource.amount > 0));
        }
        game.Screenshot("whole/curiosities-full");
        game.Click(game.Find<ActionButtonWithIcon>(button => button.visible, within: booth));
        game.Wait(seconds: 2);
        game.Screenshot("whole/curiosities-making");
        CloseWindows();
        Claim("curiosities");
    }

    /// <summary>
    /// The trading post; an apple tree, planted where the goal for his pack leads and picked; and the trader sent to
    /// the first place on the post's map that the level reaches.
    /// </summary>
    void TheTrader()
    {
        SetOut("the_trader", "trading_post");
        Raise("trading_post");
        ShowLead("the_trader", 2);
        game.Screenshot("whole/the_trader-apples");
        PlantAndPick(
            game.All<BaseWareItem>().First(item => item.visible && item.wareModel is ObjectWareModel),
            "apple"
        );
        ShowLead("the_trader", 3);
        var map = game.Window<TradingMapWindow>();
        game.Wait(seconds: 1);
        game.Click(
            game.All<MapPointItem>(within: map.mapView)
                .First(item => item.model is ResourceExploringPointModel { isLevelReached: true })
        );
        var detail = game.Find<ExploringPointItem>(within: map);
        game.Screenshot("whole/the_trader-point");
        game.Click(detail.action);
        game.WaitUntil(() => ((TradingMapObjectModel)game.Placed("trading_post")).isBusy, what: "the trader's trip");
        game.Wait(seconds: 1);
        game.Screenshot("whole/the_trader-away");
        CloseWindows();
        Claim("the_trader");
    }

    /// <summary>The sorting stall, and a look at its board.</summary>
    void OddsAndEnds()
    {
        SetOut("odds_and_ends", "sorting_stall");
        Raise("sorting_stall");
        Claim("odds_and_ends");
        game.Click(game.Object("sorting_stall"));
        game.Window<MergeMiniGameWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("whole/odds_and_ends-board");
        CloseWindows();
    }

    /// <summary>The Blossom Fair, begun from its window where the errand leads, and its green seen.</summary>
    void TheFair()
    {
        ShowLead("the_fair", 1);
        var start = game.Window<EventStartWindow>();
        game.Screenshot("whole/the_fair-start");
        game.Click(game.Button(Translator.Translate("ui_button_start_event"), within: start));
        // It is meant for farmers of a higher level, and asks whether to begin it all the same.
        game.Label("The fair is meant for farmers of a higher level.");
        game.Screenshot("whole/the_fair-level");
        game.Click(game.Button("OK"));
        game.WaitUntil(
            () => game.Save.State<EventBook>().EventId == game.Id("events", "blossom_fair"),
            what: "the fair to begin"
        );
        game.Wait(seconds: 2);
        game.Screenshot("whole/the_fair-begun");
        CloseWindows();
        Claim("the_fair");
    }

    /// <summary>
    /// Builds a building that has just been set out, unless it stood at once: fetches what its window is short of,
    /// chooses a villager where it asks for one, and waits for the work to end.
    /// </summary>
    void Raise(string building)
    {
        bool Built() => game.Save.IsBuilt(game.Save.ObjectsNamed(building).Single());
        if (Built())
            return;
        game.Click(game.Object(building));
        var window = game.Window<BuildWindow>();
        game.Screenshot($"whole/{building}-build");
        while (game.ShortCards() is [var card, ..])
            if (!Fetch(card))
            {
                CloseWindows();
                game.Click(game.Object(building));
                window = game.Window<BuildWindow>();
            }
        if (game.All<WorkerSelector>(within: window).Exists(selector => selector.visible))
            game.ChooseWorkers(1);
        game.Click(game.Button("Build", window));
        game.Gone<BuildWindow>();
        game.WaitUntil(Built, seconds: 180, what: $"the {building} to be built");
        TakeNewLevel(building);
    }

    /// <summary>
    /// Taps a building that waits for its builders, fetches what its window is short of, chooses who builds it, and
    /// starts the work.
    /// </summary>
    void BuildWithHands(string building)
    {
        game.Click(game.Object(building));
        game.Window<BuildWindow>();
        game.Screenshot($"whole/{building}-build");
        while (game.ShortCards() is [var card, ..])
            if (!Fetch(card))
            {
                CloseWindows();
                game.Click(game.Object(building));
                game.Window<BuildWindow>();
            }
        game.ChooseWorkers(1);
        game.Click(game.Button("Build", game.Window<BuildWindow>()));
        game.Gone<BuildWindow>();
    }

    /// <summary>
    /// Follows the goal that leads to a ware in the catalogue, drags it out and carries it to the free ground nearest
    /// the middle of the farm, with a cell to spare all round so that no path is shut, and sets it down. What it is
    /// short of is fetched where its card leads, and the goal followed again.
    /// </summary>
    void SetOut(string quest, string ware)
    {
        ShowLead(quest, 1);
        game.DragWareOut(ware);
        SetDownNearTheMiddle(ware);
        if (game.Sees("You are short of materials"))
        {
            game.Screenshot($"whole/{ware}-short");
            Fetch(ShortCard());
            CloseWindows();
            SetOut(quest, ware);
            return;
        }
        Assert.Null(game.InHand);
    }

    /// <summary>
    /// Carries what is in hand to the free ground nearest the middle of the farm, with a cell to spare all round so that
    /// no path is shut, and applies the place.
    /// </summary>
    void SetDownNearTheMiddle(string what)
    {
        var model = game.InHand!;
        var (width, height) = ((int)model.isoWidth, (int)model.isoHeight);
        var layout = game.User.locationHandler.isometricLayout;
        var spot = (
            from x in Enumerable.Range(70, 46)
            from y in Enumerable.Range(80, 42)
            where layout.IsFreeArea(x - 1, y - 1, width + 2, height + 2)
            orderby Math.Abs(x - 94) + Math.Abs(y - 102)
            select (x, y)
        ).First();
        game.Carry(spot.x, spot.y);
        game.Screenshot($"whole/{what}-placed");
        game.ClickMode("Apply");
    }

    /// <summary>
    /// Follows the Show button of a goal, counted from 1; where it asks which of the player's places to go to, goes to
    /// the one it offers.
    /// </summary>
    void ShowLead(string quest, int goal)
    {
        TakeNewLevel(quest);
        game.OpenQuest(quest);
        game.Screenshot($"whole/{quest}-{goal}");
        game.Click(game.Button("Show", within: game.ConditionRow(quest, goal)));
        game.Wait(seconds: 1);
        if (game.All<LocationListItem>().Find(item => item.visible) is { } place)
        {
            var here = game.Save.User.LocationId;
            game.Screenshot($"whole/{quest}-{goal}-where");
            game.Click(place);
            game.WaitUntil(() => game.Save.User.LocationId != here, what: "the way there");
            game.WaitUntilLoaded();
        }
        game.Gone<QuestWindow>();
        game.Wait(seconds: 1);
        game.Screenshot($"whole/{quest}-{goal}-shown");
    }
}
