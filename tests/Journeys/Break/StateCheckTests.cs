using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// What the break runs see of a client whose objects, characters, areas or quests have drifted from the server's: one
/// piece spoilt on either side, and the disagreement named.
/// </summary>
public partial class StateCheckTests : Journey
{
    [Theory]
    [InlineData("a ripe field shown growing")]
    [InlineData("a queue that the server does not have")]
    [InlineData("a building that the client shows under construction")]
    [InlineData("a stock with more wood")]
    [InlineData("a villager that the client has sent away")]
    [InlineData("a field that the server has sown")]
    [InlineData("a generator that the server has emptied")]
    [InlineData("a farm that the server has at work")]
    [InlineData("a villager who has moved house")]
    [InlineData("a pet with more coins")]
    [InlineData("an area cleared a stage further")]
    [InlineData("a quest that the server has completed")]
    [InlineData("a quest that has come further")]
    [InlineData("an order that asks for more")]
    [InlineData("a player a level higher")]
    [InlineData("a gift that waits in the inbox")]
    [InlineData("an order of a set that the server has delivered")]
    [InlineData("energy that renews sooner")]
    [InlineData("a research a stage further")]
    [InlineData("an outfit that the server has put on")]
    [InlineData("a special offer shown to end later")]
    [InlineData("a stock on another place with less wood")]
    [InlineData("a pet whose reward the server holds")]
    [InlineData("a powder keg that the server has lit")]
    [InlineData("a special offer bought once more on the server")]
    [InlineData("a perk in force on the server")]
    [InlineData("a pack bought once more on the server")]
    [InlineData("a quest whose dialog the server has seen")]
    public void A_piece_of_state_that_differs_is_named(string spoilt)
    {
        var (spoil, named, arrange) = Spoils[spoilt];
        game.Start(Village.Showcase, arrange);
        Assert.Empty(game.Disagreements());

        var save = game.Save;
        List<string> found;
        if (spoil(save) is { } pushed)
        {
            game.Controls.Push(
                game.Account,
                "piggy-bank-added",
                new JsonObject { [pushed.Section] = new JsonObject { [$"{pushed.Id}"] = pushed.Record } }
            );
            found = game.Disagreements();
        }
        else
            found = game.StateDisagreements(save);

        var line = named(game.Save);
        Assert.True(
            found.Any(found => found.StartsWith(line, StringComparison.Ordinal)),
            $"Looked for \"{line}\" in:\n{string.Join("\n", found)}"
        );
    }

    // A rare reward of an order, and the rewards of a new level or VIP level, wait in a window of their own until it
    // is closed, as they still do when the player quits: the server has them already, and the client's amounts agree
    // with them counted.
    [Theory]
    [InlineData("an order's rare reward")]
    [InlineData("a new level's rewards")]
    [InlineData("a new VIP level's rewards")]
    [InlineData("the daily task's day with its extra")]
    public void Rewards_held_in_their_window_are_counted_as_the_client_s(string held)
    {
        if (held == "an order's rare reward")
            game.Start(Village.Showcase, save => OrderSteps.MakeTheFirstOrderRare(save, "orderboard_festive"));
        // The third day's chores done: its reward is taken as its window opens, and its extra waits behind it.
        else if (held == "the daily task's day with its extra")
            game.Start(Village.Showcase, save => Containers.DailyTaskJourneys.Day(save, 3));
        else
            game.Start();
        switch (held)
        {
            case "a new level's rewards":
                game.ReachExperience(game.User.resourcesHandler.GetLevelModel().GetNextLevelExperience());
                break;
            case "the daily task's day with its extra":
                game.Label(Translator.Translate("ui_congratulations"));
                var waiting = game.Disagreements();
                Assert.True(waiting is [], string.Join("\n", waiting));
                // Once the day's window closes, the extra's own window holds it.
                game.Back();
                game.Wait(seconds: 1);
                game.Label(Translator.Translate("ui_congratulations"));
                break;
            case "a new VIP level's rewards":
                game.Change(save => save.Gain("test", new LocalServer.Cost(game.Id("resources", "vip_points"), 60)));
                game.Label("500", within: game.Window<VipLevelUpWindow>());
                break;
            default:
                var board = (OrderboardModel)game.Placed("orderboard_festive");
                var snack = game.Id("resources", "energy_snack");
                var order = board.orderController.orders.First(order =>
                    order.rewards.Any(line => line.resourceId == snack)
                );
                game.Supply(order.costs);
                game.OpenOrders<OrderboardChristmasWindow>("orderboard_festive");
                game.Click(game.Button("Complete", within: game.OrderCard(order.index)));
                break;
        }

        var found = game.Disagreements();
        Assert.True(found is [], string.Join("\n", found));
        Assert.Contains(game.User.uiModel.windowObjectService.windowService.openModels, window =>
            window is FramelessRewardWindowModel or LevelUpWindowModel or VipLevelUpWindowModel
        );
    }

    // An order that wins a board's prize, completed as the player quits, before its answer has come: the prize waits in
    // its window, shared or not, as the order's pay is told. The server has it already, and the client counted with
    // it agrees; a refused order leaves both as they were.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_order_completed_as_the_player_quits_leaves_the_client_agreeing_with_the_server(
        bool refused,
        bool rare
    )
    {
        game.Start(Village.Showcase, save =>
        {
            Special.PhaseOrderboardJourneys.ArrangeAPrize(save);
            if (rare)
                OrderSteps.MakeTheFirstOrderRare(save, "harvest_board");
        });
        var board = (PhaseOrderboardModel)game.Placed("harvest_board");
        game.OpenOrders<PhaseOrderboardWindow>("harvest_board");
        var order = game.OrderCard(0).model;
        game.Supply(order.costs);
        if (refused)
        {
            game.ExpectErrors("orderboard-complete");
            game.Controls.Refuse("orderboard-complete");
        }
        var release = game.Controls.Hold("orderboard-complete");
        game.Click(game.Button("Complete", within: game.OrderCard(0)));
        game.Back();
        game.Back();
        game.Click(game.Button("Quit"));
        Assert.True(game.Host.QuitRequested);
        release();
        game.WaitUntil(() => !order.isProcessing, seconds: 10, "the order's answer");

        List<string> found = [.. game.Disagreements(), .. game.Busy()];
        Assert.True(found is [], string.Join("\n", found));
        if (!refused && !rare)
            Assert.Contains(game.User.uiModel.windowObjectService.windowService.openModels, window =>
                window is FramelessRewardWindowModel { shareModel: PhaseOrderboardBonusShareModel }
            );
        game.Screenshot(
            refused ? "break/order-refused-as-the-game-quits"
            : rare ? "break/rare-reward-held-as-the-game-quits"
            : "break/prize-held-as-the-game-quits"
        );
        Assert.Equal(refused ? 0 : 1, board.progressController.achievedMilestoneIndex);
    }

    // The prize of an event's end, and a gift after it, leave the inbox's list as they are shown and are accepted as
    // their windows close. A player who quits with them open finds them again
    // at the next launch: the client holds them meanwhile.
    [Fact]
    public void Gifts_in_their_windows_are_the_client_s()
    {
        var library = new LocalServer.Library(ContentFolder.Find());
        var end = library.Get("events", library.Id("events", "blossom_fair")).Int("end_time");
        game.Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(end - 1800));
        game.Start(Village.Showcase);
        var fair = game.User.eventsHandler.activeEvent!;
        game.Do(fair.HandleStartEvent);
        game.WaitUntil(() => fair.started && !fair.isProcessing);
        game.Wait(minutes: 31);
        game.Window<EventEndWindow>();
        game.Controls.Change(game.Account, save => save.SendToInbox("mayors_parcel"), push: "inbox-resource-sent");
        game.Wait(seconds: 1);

        Assert.Equal(2, game.Save.State<InboxEntries>().All.Count(entry => !entry.IsAccepted));
        var found = game.Disagreements();
        Assert.True(found is [], string.Join("\n", found));
    }

    // A quest done and rewarded before its end on the library's date stays archived on the server; at the end its timer
    // asks once more, and the client drops it as the record comes, as an expired quest is: the client showing it no more
    // is no disagreement.
    [Fact]
    public void A_quest_dropped_at_its_end_is_the_client_s()
    {
        var library = new LocalServer.Library(ContentFolder.Find());
        var end = library.Get("quests", library.Id("quests", "winter_stores")).Int("end_time");
        game.Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(end - 60));
        game.Start(Village.Showcase, save =>
        {
            save.StartQuest("winter_stores");
            var quest = save.QuestNamed("winter_stores");
            quest.Conditions.ForEach(condition => condition.Progress = condition.Capacity);
            quest.State = LocalServer.QuestState.Archived;
        });
        game.Wait(seconds: 65);
        game.WaitUntil(() => game.Quest("winter_stores") == null, what: "the quest to be dropped");

        Assert.Equal(LocalServer.QuestState.Archived, game.Save.QuestNamed("winter_stores").State);
        var found = game.Disagreements();
        Assert.True(found is [], string.Join("\n", found));
    }
}
