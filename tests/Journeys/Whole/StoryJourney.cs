using Furrowdale.LocalServer;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Whole;

/// <summary>A new player's village, played by pointer alone from the first launch, by what the screen says.</summary>
public partial class StoryJourney : Journey
{
    [Fact]
    public void A_new_village_is_played_by_pointer_from_its_greeting_to_the_end_of_the_story_and_on()
    {
        // A first launch, on a day of the Harvest Season while the Blossom Fair is on, which the errands past the story
        // lead to: nothing has been agreed to yet. The calendar is left as a new player meets it: it opens by itself at
        // level 5, and again the next day.
        Seasons.SeasonClock.InTheHarvestSeason(game, days: 6);
        game.PutsOffTheDailyBonus = false;
        game.StartServer(Village.New, save => save.User.TermsConfirmed = false);
        game.Launch();
        game.Click(game.Button("Confirm"));
        game.WaitUntilLoaded();
        // Maud speaks of nothing that the newcomer cannot see: there is no mill yet.
        game.Label("Welcome home, dear! I'm Maud. I've lived at the edge of this village longer than anyone");
        game.Screenshot("whole/1-greeting");
        game.ReadDialog();

        while (game.Save.QuestNamed("weeding").State == QuestState.Active)
            TakeShownStock("weeding");
        Claim("weeding");
        game.Screenshot("whole/2-weeded");

        game.Relaunch(minutesLater: 5);
        game.OpenQuest("sowing_again");
        game.Click(game.Button("Show", within: game.ConditionRow("sowing_again", 1)));
        game.Gone<QuestWindow>();
        game.Wait(seconds: 2);
        game.DragOver(game.Ware("crop_wheat"), [.. Bare(), Bare()[0]]);
        game.Screenshot("whole/3-sown");
        Claim("sowing_again");

        game.Relaunch(minutesLater: 1);
        game.Screenshot("whole/4-ripe");
        // The plot that grew before the newcomer came is named by what the screen shows: there is no door by it.
        game.OpenQuest("first_sheaf");
        game.Label("the plot that was already growing as well", game.Window<QuestWindow>());
        game.Click(game.Button("Show", within: game.ConditionRow("first_sheaf", 1)));
        game.Gone<QuestWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("whole/first_sheaf-shown");
        game.HarvestWherePointed("whole/first_sheaf-basket");
        Claim("first_sheaf");

        Gather("timber");
        game.Screenshot("whole/5-felled");
        Claim("timber");

        Gather("stone");
        game.Screenshot("whole/6-stone");
        Claim("stone");
        game.QuestIcon("a_roof");
        game.Gone<QuestWindow>();
        game.Screenshot("whole/7-next");

        ARoof();
        NewNeighbour();
        TheMill();
        Carrots();
        TheBoard();
        TheCamp();
        PlayFromTheBirchWoodToHomeAgain();
        PlayOnward();
        PlayTheLeads();
        PlayTheLastErrands();
    }

    /// <summary>A cottage from the catalogue, dragged onto the meadow by the field and built.</summary>
    void ARoof()
    {
        game.OpenQuest("a_roof");
        game.Screenshot("whole/a_roof-quest");
        game.Click(game.Button("Show", within: game.ConditionRow("a_roof", 1)));
        game.Click(game.Ware("cottage"));
        game.Screenshot("whole/a_roof-ware");
        Build("cottage", 110, 103);
        // The site that stands now waits for its building to begin, and the arrow points at it; a tap there begins it.
        var site = game.Placed("cottage");
        game.TapWherePointed(site, "whole/a_roof-site");
        Assert.Same(site, ((ObjectWindowModel)game.Window<BuildWindow>().model).target);
        game.Screenshot("whole/a_roof-build");
        game.Click(game.Button("Build", game.Window<BuildWindow>()));
        game.Wait(seconds: 20);
        Claim("a_roof");
        game.Screenshot("whole/8-roofed");
    }

    /// <summary>The gardener, dragged out of the catalogue, and settled from the cottage's window.</summary>
    void NewNeighbour()
    {
        Show("new_neighbour", 1);
        game.Screenshot("whole/new_neighbour-ware");
        // The villager is pointed at in the catalogue, as the cottage was.
        var arrow = game.Find<ArrowPointer>(arrow => arrow.Node.IsActiveInScene).UiNode;
        Assert.Same(game.Ware("gardener"), arrow.GetInParents<BaseWareItem>());
        game.DragWareOut("gardener", game.Cell(106, 104));
        game.ClickMode("Apply");
        Show("new_neighbour", 2);
        game.Screenshot("whole/new_neighbour-cottage");
        game.Click(game.Label("Daisy"));
        Claim("new_neighbour");
        game.Gone<DwellingWindow>();
        game.Screenshot("whole/9-neighbour");
    }

    /// <summary>
    /// The mill, with what is short of it found through its help (the trees felled so far may have left enough wood);
    /// then the gardener grinds the first sack.
    /// </summary>
    void TheMill()
    {
        Show("the_mill", 1);
        Build("mill", 100, 86);
        Show("the_mill", 1);
        game.Screenshot("whole/the_mill-build");
        if (game.ShortCards() is [var card, ..] && !Fetch(card))
            Show("the_mill", 1);
        game.Click(game.Button("Build", game.Window<BuildWindow>()));
        game.Wait(seconds: 20);
        Claim("the_mill");
        game.Screenshot("whole/10-mill");

        Show("first_flour", 1);
        game.Screenshot("whole/first_flour-mill");
        game.Click(game.Label("Daisy"));
        ClickWhenLit("Grind");
        game.Gone<FactoryWindow>();
        game.Wait(seconds: 30);
        Show("first_flour", 2);
        game.Screenshot("whole/first_flour-ground");
        game.Collect(game.Placed("mill"));
        Claim("first_flour");
    }

    void Carrots()
    {
        Show("carrots", 1);
        game.Screenshot("whole/carrots-seeds");
        game.DragOver(game.Ware("crop_carrot"), [.. Bare(), Bare()[0]]);
        game.Wait(seconds: 40);
        Show("carrots", 2);
        game.Screenshot("whole/carrots-ripe");
        game.Collect([.. game.Plots.Except(Bare())]);
        Claim("carrots");
        game.Screenshot("whole/11-carrots");
    }

    /// <summary>The orderboard, and its first note filled with what the farm has grown.</summary>
    void TheBoard()
    {
        Show("noticeboard", 1);
        Build("orderboard", 100, 106);
        Claim("noticeboard");
        Show("first_order", 1);
        game.Screenshot("whole/first_order-board");
        // The note that can be filled carries a tick.
        game.Click(game.Button("Complete", within: game.Find<OrderItem>(card => card.model.isReadyToComplete)));
        game.Wait(seconds: 1);
        game.Screenshot("whole/first_order-tip");
        // A note may bring a find by chance besides its pay, which a window hands over.
        if (game.Sees("Collect"))
            game.Click(game.Button("Collect"));
        CloseWindows();
        game.Gone<OrderboardWindow>();
        Claim("first_order");
        game.Screenshot("whole/12-order");
    }

    /// <summary>A journeyman for hire, and the camp where he fells trees for the player.</summary>
    void TheCamp()
    {
        Show("extra_hands", 1);
        game.Screenshot("whole/extra_hands-hire");
        // The cheapest hire, for coins, comes first.
        game.Click(game.Button("Hire", within: game.All<HiringPlanItem>()[0]));
        // He comes at the middle of the screen, here on a cell behind the orderboard (drawn over it while he is carried):
        // a tap on bare ground in front of the board takes him there, and he is hired there.
        game.Wait(seconds: 1);
        game.Screenshot("whole/extra_hands-placing");
        var board = game.Placed("orderboard");
        var layout = game.User.locationHandler.isometricLayout;
        var front = (
            from x in Enumerable.Range(-4, 9)
            from y in Enumerable.Range(-4, 9)
            let cell = (x: (int)board.isoX + x, y: (int)board.isoY + y)
            where cell.x + cell.y > board.isoX + board.isoWidth + board.isoY + board.isoHeight
            where layout.IsFreeArea(cell.x, cell.y, 1, 1)
            orderby Math.Abs(x) + Math.Abs(y)
            select cell
        ).First();
        game.Click(game.Cell(front.x, front.y));
        game.Wait(seconds: 1);
        game.Screenshot("whole/extra_hands-moved");
        game.ClickMode("Apply");
        var journeyman = game.Id("characters", "journeyman");
        game.WaitUntil(() => game.Save.Villagers.Values.Any(one => one.CharacterId == journeyman), what: "the hire");
        game.Wait(seconds: 1);
        var placed = game.Character("journeyman");
        Assert.True(placed.isoX + placed.isoY > board.isoX + board.isoWidth + board.isoY + board.isoHeight - 2);
        game.Screenshot("whole/extra_hands-placed");
        Claim("extra_hands");

        Show("the_camp", 1);
        Build("woodcutters_camp", 84, 102);
        // Until it is built, the camp stands as a site, not as a camp that looks ready for work.
        Assert.Equal(game.Id("states", "site_4x4_1"), game.Placed("woodcutters_camp").state?.id);
        Show("the_camp", 1);
        if (!Fetch(ShortCard()))
            Show("the_camp", 1);
        game.Click(game.Button("Build", game.Window<BuildWindow>()));
        game.Wait(seconds: 15);
        Show("the_camp", 2);
        game.Screenshot("whole/the_camp-window");
        game.Click(game.Label("Journeyman"));
        ClickWhenLit("Choose where");
        var tree = game.Find<ExtractionHint>();
        game.WaitForCamera();
        game.Screenshot("whole/the_camp-where");
        game.Click(game.Button("Choose", tree));
        game.Wait(seconds: 30);
        Show("the_camp", 2);
        game.Screenshot("whole/the_camp-wood-cut");
        game.Collect(game.Placed("woodcutters_camp"));
        Claim("the_camp");
        game.Screenshot("whole/13-camp");
    }

    /// <summary>Waits for a grey button to light up, as it does when the worker's picture reaches the slot, and presses it.</summary>
    void ClickWhenLit(string caption)
    {
        var button = game.Button(caption).Get<Furrowdale.UI.BaseButton>()!;
        game.WaitUntil(() => button.interactable, what: $"\"{caption}\" to light up");
        game.Click(button);
    }

    /// <summary>The plots that show nothing growing on them.</summary>
    ObjectModel[] Bare() => [.. game.Plots.Where(plot => !plot.isPlanted)];

    /// <summary>Opens the quest, as soon as nothing stands in front of its icon, and presses a condition's Show.</summary>
    void Show(string quest, int condition)
    {
        TakeNewLevel(quest);
        game.OpenQuest(quest);
        game.Click(game.Button("Show", within: game.ConditionRow(quest, condition)));
        game.Gone<QuestWindow>();
        game.Wait(seconds: 1);
    }

    /// <summary>Drags a ware out of the open catalogue, up and then over the meadow, and sets it down on a cell.</summary>
    void Build(string ware, int x, int y)
    {
        game.DragWareOut(ware, game.Cell(x, y));
        game.Carry(x, y);
        game.Screenshot($"whole/{ware}-placed");
        game.ClickMode("Apply");
        Assert.Null(game.InHand);
    }

    /// <summary>Follows the quest's Show buttons to tree or rock and its hint until the quest is done.</summary>
    void Gather(string quest)
    {
        TakeShownStock(quest);
        while (game.Save.QuestNamed(quest).State == QuestState.Active)
            TakeShownStock(quest);
    }

    /// <summary>Follows a condition's Show button to what it points at, and takes all that the hint there offers.</summary>
    void TakeShownStock(string quest)
    {
        TakeNewLevel(quest);
        var before = game.QuestProgress(quest);
        var page = game.OpenQuest(quest);
        // The first goal on the quest's page that has no tick yet.
        var goal = game.All<QuestConditionItemBase>(within: page).First(row => !row.model.completed);
        game.Click(game.Button("Show", within: goal));
        game.Gone<QuestWindow>();
        var hint = game.Find<StockHint>();
        game.Screenshot($"whole/{quest}-hint");
        // An arrow at the take button comes from its side, and leaves the hint's texts readable.
        game.ArrowKeepsClearOf([.. hint.Node.GetAllInChildren<UiLabel>()]);
        game.ArrowReaches(game.All<Furrowdale.UI.ActionButton>(within: hint).First());
        TakeAll(hint, quest, before);
    }

    void TakeAll(StockHint hint, string quest, int before)
    {
        TakeEverything(hint);
        game.WaitUntil(() => game.QuestProgress(quest) > before, seconds: 60, $"the work on {quest} to count");
    }

    /// <summary>Waits for the quest's icon to say that it is done, and takes the reward.</summary>
    void Claim(string quest)
    {
        TakeNewLevel(quest);
        game.WaitUntil(
            () => game.Talks() is [_, ..] || game.QuestIconSaysDone(quest),
            seconds: 60,
            $"{quest} to be done"
        );
        // Some chapters end with a word from someone, before the reward is taken.
        if (game.Talks() is [_, ..])
        {
            game.Screenshot($"whole/dialog-ending-{quest}");
            game.ReadDialog();
            // A window that the talk stood over is still open, and keeps the HUD hidden until it is closed.
            if (game.All<BaseWindow>().Exists(window => window.visible))
            {
                Assert.DoesNotContain(game.All<QuestPanelItem>(), icon => icon.Node.IsActiveInScene);
                CloseWindows();
            }
        }
        game.Click(game.QuestIcon(quest));
        game.Wait(seconds: 2);
        TakeMilestone();
        // The reward comes first: a word that begins the next chapter waits until it is collected.
        Assert.Empty(game.All<DialogLoader>());
        game.Click(game.Button("Collect"));
        game.WaitUntil(
            () => game.Save.QuestNamed(quest).State == QuestState.Archived,
            seconds: 10,
            $"{quest} to be claimed"
        );
        TakeNewLevel(quest);
        if (game.Talks() is [_, ..])
        {
            game.Screenshot($"whole/dialog-after-{quest}");
            game.ReadDialog();
            TakeNewLevel(quest);
        }
    }

    /// <summary>
    /// A new level greets the player with its reward and then with what it opens, before anything else; so does a
    /// milestone of experience, which may be reached by any work.
    /// </summary>
    void TakeNewLevel(string after)
    {
        game.Wait(seconds: 2);
        for (var page = 1; game.Sees("NEW LEVEL"); page++)
        {
            game.Screenshot($"whole/level-after-{after}-{page}");
            game.Click(game.Button(game.Sees("Collect") ? "Collect" : "Great!"));
            game.Wait(seconds: 2);
        }
        // The level that the season asks for opens its window, whose button shows the pass.
        if (game.All<SeasonPassStartWindow>().Find(window => window.visible) is { } season)
        {
            game.Screenshot($"whole/season-after-{after}");
            game.Click(game.Button("Show", within: season));
            game.Window<SeasonPassWindow>();
            game.Wait(seconds: 1);
            game.Screenshot($"whole/season-pass-after-{after}");
            CloseWindows();
        }
        // Some levels ask what the player thinks of the game.
        if (game.Sees("Enjoying Furrowdale?"))
        {
            game.Screenshot($"whole/rate-after-{after}");
            game.Click(game.Button("Not really"));
            game.Wait(seconds: 2);
        }
        // The tenth level brings a special offer for the newcomer, which is looked at and closed: the chores and
        // errands done on the way decide which work reaches it.
        if (game.Sees("Special offer"))
        {
            game.Screenshot($"whole/offer-after-{after}");
            CloseWindows();
        }
        // The fifth level opens the bonus calendar, whose first present is due at once.
        if (APresentIsDue())
            TakeThePresent();
        // A parcel that a level brings comes in after it.
        while (
            game.User.uiModel.windowObjectService.windowService.openModels.Any(model =>
                model is InboxResourceWindowModel
            )
        )
        {
            game.Screenshot($"whole/parcel-after-{after}");
            game.Click(game.Button("Accept"));
            game.Wait(seconds: 2);
        }
        TakeMilestone();
    }
}
