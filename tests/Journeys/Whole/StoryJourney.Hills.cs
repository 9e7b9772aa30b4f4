using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Whole;

// The last errands: a busy summer at the orderboard up to level 9, the explorers' camp, and a club of the player's own.
public partial class StoryJourney
{
    void PlayTheLastErrands()
    {
        BusySummer();
        IntoTheHills();
        TheClub();
        TomorrowsPresent();
    }

    /// <summary>The explorers' camp, set out and built, and a worker sent into the hills from its window.</summary>
    void IntoTheHills()
    {
        SetOut("into_the_hills", "explorers_camp");
        Raise("explorers_camp");
        ShowLead("into_the_hills", 2);
        var camp = game.Window<ExploringWindow>();
        game.Screenshot("whole/into_the_hills-window");
        game.ChooseWorkers(1);
        game.Click(game.Button("Set out", within: camp));
        game.WaitUntil(() => ((ExploringModel)game.Placed("explorers_camp")).isBusy, what: "the explorers' trip");
        game.Wait(seconds: 1);
        game.Screenshot("whole/into_the_hills-away");
        CloseWindows();
        Claim("into_the_hills");
    }

    /// <summary>
    /// The club hall, taken from the catalogue as the club's errand says, set down and built in its two steps; its
    /// window finds the valley's clubs, and the player joins one that is open to newcomers; in the club's news the
    /// player asks the club for something and gives to a member's request.
    /// </summary>
    void TheClub()
    {
        TakeNewLevel("into_the_hills");
        game.OpenQuest("club_join");
        game.Label("Build a club hall and join one.", game.Window<QuestWindow>());
        game.Screenshot("whole/club_join-quest");
        CloseWindows();
        game.OpenWares("buildings");
        game.DragWareOut("group_hall");
        SetDownNearTheMiddle("group_hall");
        for (var step = 1; step <= 2; step++)
        {
            BuildWithHands("group_hall");
            game.Wait(seconds: step == 1 ? 31 : 61);
            TakeNewLevel("group_hall");
        }
        game.Click(game.Object("group_hall"));
        var clubs = game.Window<UserGroupWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("whole/club_join-clubs");
        var open = game.All<GroupInfoListItem>(within: clubs)
            .First(row =>
                game.All<Furrowdale.UI.BaseButton>(within: row)
                    .Exists(button => button.visible && game.Sees("Join", button))
            );
        game.Click(game.Button("Join", within: open));
        game.WaitUntil(() => game.GroupId != 0, what: "the club joined");
        game.Wait(seconds: 1);
        game.Screenshot("whole/club_join-joined");
        CloseWindows();
        Claim("club_join");

        // In the club's news the player asks for something, and gives to the leader's request for wheat.
        game.OpenChat();
        game.OpenTab("Club news");
        game.Wait(seconds: 1);
        game.Screenshot("whole/club_ask-news");
        game.AskFor("0");
        game.Wait(seconds: 1);
        game.Screenshot("whole/club_ask-asked");
        game.CloseChat();
        Claim("club_ask");
        game.OpenChat();
        game.OpenTab("Club news");
        for (var given = 0; given < 3; given++)
            game.GiveTo("Vera");
        game.Wait(seconds: 1);
        game.Screenshot("whole/club_give-given");
        game.CloseChat();
        Claim("club_give");
        game.Screenshot("whole/14-club");
    }

    /// <summary>
    /// Five orders filled at the board: a note that can be filled is, and otherwise what the note with the least
    /// missing is short of is made: a crop sown from the catalogue on the bare plots and brought in, anything else
    /// where its card leads.
    /// </summary>
    void BusySummer()
    {
        int Filled() => game.Save.QuestNamed("busy_summer").Conditions[0].Progress;
        ShowLead("busy_summer", 1);
        for (var round = 0; Filled() < 5; round++)
        {
            Assert.True(round < 40, "Five orders should be filled by what the farm makes.");
            if (game.All<OrderboardWindow>().Find(window => window.visible) is not { } board)
            {
                CloseWindows();
                game.Click(game.Object("orderboard"));
                board = game.Window<OrderboardWindow>();
            }
            game.Wait(seconds: 1);
            var cards = game.All<OrderItem>(within: board).FindAll(card => card.model.isActiveState);
            if (cards.Find(card => card.model.isReadyToComplete) is { } ready)
            {
                var filled = Filled();
                game.Click(game.Button("Complete", within: ready));
                game.Wait(seconds: 1);
                if (game.Sees("Collect"))
                    game.Click(game.Button("Collect"));
                game.WaitUntil(() => Filled() > filled, what: "the order to count");
                continue;
            }
            if (round == 0)
                game.Screenshot("whole/busy_summer-board");
            List<CostItemWithAmount> Missing(OrderItem card) =>
                game.All<CostItemWithAmount>(within: card).FindAll(cost => !cost.cost.isEnough);
            // The crops that a note asks for are sown on the bare plots and brought in; a note that wants what the
            // workshops make is turned down, and the next note comes in its place.
            if (
                cards
                    .Where(card => Missing(card).TrueForAll(cost => Seed(cost.cost.resource) != null))
                    .OrderBy(card => Missing(card).Count)
                    .FirstOrDefault() is
                { } grown
            )
            {
                var seed = Seed(Missing(grown)[0].cost.resource)!;
                CloseWindows();
                game.OpenWares("plants");
                SowAndReap(seed, seconds: 180);
            }
            else if (cards is [var first, ..])
            {
                game.Click(game.Named("Cancel order", within: first));
                game.WaitUntil(() => !first.model.isActiveState, what: "the note turned down");
            }
            else
                game.Wait(seconds: 30);
        }
        game.Screenshot("whole/busy_summer-filled");
        CloseWindows();
        Claim("busy_summer");
    }

    /// <summary>The catalogue's seeds of the crops that the board asks for, by what they grow.</summary>
    static readonly Dictionary<string, string> Seeds = new()
    {
        ["Wheat"] = "crop_wheat",
        ["Carrot"] = "crop_carrot",
        ["Corn"] = "crop_corn",
        ["Cabbage"] = "crop_cabbage",
        ["Tomato"] = "crop_tomato",
    };

    static string? Seed(GameResource resource) => Seeds.GetValueOrDefault(resource.name);
}
