/*
 * Drives the harvest board through a running game and checks that the window, the client's models
 * and the server's save agree when an order is delivered. ArrangeAPrize edits the save before the
 * start so that completing the first card reaches a milestone. The tests then follow the prize
 * through its window, or across a reload that comes before the window does. Two further tests
 * leave the prize aside and check the layout of a crowded card and a double press on Complete.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Special;

public class PhaseOrderboardJourneys : Journey
{
    [Fact]
    public void Orders_win_ribbons_until_a_milestone_pays_its_prize_and_dresses_the_board_up()
    {
        game.Start(Village.Showcase, ArrangeAPrize);
        var board = (PhaseOrderboardModel)game.Placed("harvest_board");
        var progress = board.progressController;
        Assert.Equal([40, 120, 240], progress.milestones.Select(milestone => milestone.amount));
        // The 25 comes from ArrangeAPrize. Index 0 means no milestone is reached yet; passing 40
        // makes it 1.
        Assert.Equal((25, 0), (progress.animatedAmount, progress.achievedMilestoneIndex));

        var window = game.OpenOrders<PhaseOrderboardWindow>("harvest_board");
        game.Label("The harvest fair", window);
        game.Label("Ribbons won", window);
        Assert.Equal(3, game.All<PhaseOrderboardMilestoneView>().Count());
        game.Screenshot("special/phase-board-window");

        // Read before the delivery, since both the order's pay and the prize add to it.
        var coins = game.Save.Amount("coins");
        var order = game.OrderCard(0).model;
        game.Supply(order.costs);
        game.Click(game.Button("Complete", within: game.OrderCard(0)));
        // The pay is told in one column on the order's card before the prize's window covers the board, none of it
        // across the prize.
        game.WaitUntil(() => game.All<FramelessRewardWindow>() is not []);
        // The rectangles are copied at once, as the notifications are on their way out when the
        // prize's window appears.
        var told = game.All<TextNotification>().ConvertAll(text => text.UiNode.WorldRect);
        Assert.Equal(3, told.Count);
        Assert.All(told, line => Assert.Equal(told[0].Center.X, line.Center.X, 1));
        // At a card of the board's lowest row, the third line too stands within the board's frame.
        var frame = window.GetChild().WorldRect;
        // Y grows upwards here, so a rectangle's Y is its lower edge and a line below the frame
        // has the smaller Y.
        Assert.All(told, line => Assert.True(line.Y >= frame.Y, $"a line at {line} hangs under the frame at {frame}"));
        // The prize comes over them: they leave under its shade, with the board, rather than fade across its buttons.
        Assert.All(game.All<TextNotification>(), line =>
            Assert.True(game.HowMuchItShows(line) < 250, game.Texts(line)[0])
        );
        game.Label("Congratulations!");
        game.Label("100");
        game.Wait(seconds: 2);
        Assert.True(progress.animatedAmount >= 40);
        Assert.Equal(1, progress.achievedMilestoneIndex);
        game.Screenshot("special/phase-board-prize");
        game.Back();
        game.WaitForLoot();
        game.Label("Ribbons won", window);
        game.Wait(seconds: 2);
        game.Screenshot("special/phase-board-milestone");
        // A lower bound only: the prize is 100 coins, and the order's own pay may bring more.
        Assert.True(game.Save.Amount("coins") >= coins + 100);
        // The client's count catches up with the save only once the prize's window is closed and
        // its loot has landed.
        Assert.Equal(game.Save.Amount("coins"), game.Resource("coins").amount);
        Assert.True(game.Find<PhaseOrderboardMilestoneView>(view => view.milestone.amount == 40).ticked);
        Assert.False(game.Find<PhaseOrderboardMilestoneView>(view => view.milestone.amount == 120).ticked);
        // The current milestone is the last one reached, not the next to aim for: past 40 it is
        // still 40, not 120.
        Assert.Equal(40, progress.GetCurrentMilestone()?.amount);
    }

    [Fact]
    public void A_prize_won_just_before_a_reload_is_shown_after_it()
    {
        game.Start(Village.Showcase, ArrangeAPrize);
        var board = (PhaseOrderboardModel)game.Placed("harvest_board");
        game.OpenOrders<PhaseOrderboardWindow>("harvest_board");
        var order = game.OrderCard(0).model;
        game.Supply(order.costs);
        game.Click(game.Button("Complete", within: game.OrderCard(0)));
        // The answer is in, and the prize waits for the order's pay to be told: a reload (a Refresh after a lost
        // link, a language change) comes now.
        game.WaitUntil(() => board.isBonusProcessStarted, seconds: 10, "the prize's answer");
        // Proves that the reload falls in the gap between the answer and the window; with the
        // window already open, the test would show nothing about a pending prize.
        Assert.Empty(game.All<FramelessRewardWindow>());
        game.Do(ApplicationBase.Reload);
        game.WaitUntilLoaded();
        game.Label("Congratulations!");
        game.Label("100");
        game.Screenshot("special/phase-board-prize-after-reload");
        // The prize's coins come from its window, as they would have without the reload.
        var coins = game.Save.Amount("coins");
        // The save already holds the prize, while the client keeps its 100 back until the window
        // is closed. With 500 saved, the counter would show 400.
        Assert.Equal(coins - 100, game.Resource("coins").amount);
        game.Back();
        game.WaitForLoot();
        Assert.Equal(coins, game.Resource("coins").amount);
        // Shown once: the next reload finds the coins counted.
        game.Do(ApplicationBase.Reload);
        game.WaitUntilLoaded();
        game.Wait(seconds: 2);
        Assert.Empty(game.All<FramelessRewardWindow>());
        Assert.Equal(coins, game.Resource("coins").amount);
    }

    [Fact]
    public void A_rare_reward_and_a_prize_still_to_show_at_a_reload_come_after_it_in_their_order()
    {
        game.Start(Village.Showcase, save =>
        {
            // This must come first: it clears IsRare and strips the premium reward, so run after
            // the edit below it would undo it.
            ArrangeAPrize(save);
            var slots = save.ObjectsNamed("harvest_board").Single().State<Orderboard>().Slots;
            var order = slots[0].Order!;
            slots[0] = slots[0] with
            {
                Order = order with { IsRare = true, Rewards = [.. order.Rewards, new(save.Library.Premium, 3)] },
            };
        });
        // Taken before the order, so it excludes the 3 gems, whereas the coins are read after the
        // reload and include the prize's 100. The comparisons further down depend on that
        // difference.
        var gems = game.Save.Amount("gems");
        game.OpenOrders<PhaseOrderboardWindow>("harvest_board");
        game.Supply(game.OrderCard(0).model.costs);
        game.Click(game.Button("Complete", within: game.OrderCard(0)));
        // The gems reaching the save show that the server has answered, though no window has told
        // the player yet.
        game.WaitUntil(() => game.Save.Amount("gems") == gems + 3, seconds: 10, "the order's answer");
        Assert.Empty(game.All<FramelessRewardWindow>());
        game.Do(ApplicationBase.Reload);
        game.WaitUntilLoaded();

        var coins = game.Save.Amount("coins");
        Assert.Equal((gems, coins - 100), (game.Resource("gems").amount, game.Resource("coins").amount));
        var rare = game.Window<FramelessRewardWindow>();
        game.Label("3", rare);
        // The two rewards queue: the prize's window opens only after the rare reward is collected.
        Assert.Single(game.All<FramelessRewardWindow>());
        Assert.False(game.Sees("Coins", within: rare));
        game.Click(game.Button("Collect", within: rare));
        game.Label("Coins", game.Window<FramelessRewardWindow>());
        game.Label("100");
        game.Back();
        game.WaitForLoot();
        Assert.Equal((gems + 3, coins), (game.Resource("gems").amount, game.Resource("coins").amount));
    }

    // The first order's ribbons pass the first milestone, and its pay has no gem, which would come in a window first.
    internal static void ArrangeAPrize(Player save)
    {
        var harvest = save.ObjectsNamed("harvest_board").Single().State<Orderboard>();
        // 15 short of the first milestone at 40, so an order of 15 ribbons or more reaches it.
        harvest.MilestoneAmount = 25;
        var slot = harvest.Slots[0].Order!;
        harvest.Slots[0] = new(
            slot with
            {
                IsRare = false,
                Rewards = [.. slot.Rewards.Where(line => line.ResourceId != save.Library.Premium)],
            }
        );
    }

    [Fact]
    public void A_rare_order_of_four_rewards_keeps_them_clear_of_its_cancel_button()
    {
        // The first note is made rare: its gem comes before the ribbons, as the board adds it.
        game.Start(Village.Showcase, save =>
        {
            var slots = save.ObjectsNamed("harvest_board").Single().State<Orderboard>().Slots;
            var order = slots[0].Order!;
            // The gem goes in at index 2, so three rewards a, b, c become a, b, gem, c.
            slots[0] = slots[0] with
            {
                Order = order with
                {
                    IsRare = true,
                    Rewards = [.. order.Rewards[..2], new(game.Id("resources", "gems"), 1), .. order.Rewards[2..]],
                },
            };
        });
        game.OpenOrders<PhaseOrderboardWindow>("harvest_board");
        game.Wait(seconds: 1);
        var card = game.OrderCard(0);
        Assert.Equal(4, card.model.rewards.Count);
        var cancel = ((UiNode)game.Named("Cancel order", within: card)).WorldRect;
        // Hidden and empty labels are left out, since they cover nothing the player can see. The
        // query yields texts, so a failure names the labels in the way.
        var covered = game.All<UiLabel>(card)
            .Where(label =>
                label.Node.IsActiveInScene && label.Text.Length > 0 && label.UiNode.WorldRect.Overlaps(cancel)
            )
            .Select(label => label.Text);
        Assert.Empty(covered);
    }

    [Fact]
    public void A_second_tap_while_the_answer_is_awaited_delivers_the_order_once()
    {
        game.Start();
        game.OpenOrders<PhaseOrderboardWindow>("harvest_board");
        var order = game.OrderCard(1).model;
        game.Supply(order.costs);
        // Holds back the answer to this command until release is called, which keeps the order
        // processing long enough for a second press.
        var release = game.Controls.Hold("orderboard-complete");
        game.Click(game.Button("Complete", within: game.OrderCard(1)));
        Assert.True(order.isProcessing);
        game.Click(game.Button("Complete", within: game.OrderCard(1)));
        release();
        game.WaitUntil(() => !order.isProcessing);
        // Counts the commands sent, not their effect: a second one would fail here even if the
        // server refused it.
        Assert.Equal(1, game.Log.Count(line => line.Contains("[socket] >>") && line.Contains("orderboard-complete")));
        Assert.True(order.isCooldownState);
    }
}
