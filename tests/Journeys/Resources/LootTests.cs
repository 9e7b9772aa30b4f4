using Furrowdale.LocalServer;
using Line = Furrowdale.Data.Cost;

namespace Furrowdale.Journeys.Resources;

public class LootTests : Journey
{
    ResourcesHandler Handler => game.User.resourcesHandler;

    [Fact]
    public void Loot_is_credited_once_whether_it_is_tapped_left_lying_or_covered_by_a_window()
    {
        game.Start();
        var wood = game.Resource("wood");
        Drop(("wood", 1));
        game.Wait(seconds: 1.2);
        Assert.Equal(200, wood.amount);
        game.Click(CameraController.WorldToScreenPoint(game.Pickups.Single().Node.WorldPosition));
        Assert.Equal(201, wood.amount);
        game.WaitForLoot();

        Drop(("wood", 6), ("coins", 320));
        game.Screenshot("resources/loot-on-the-map");
        Assert.Equal((201, true), (wood.amount, game.Sees("50000")));
        game.WaitForLoot();
        Assert.Equal((207, true), (wood.amount, game.Sees("50320")));

        // The key's own window opens as it is collected, and sweeps up the rest.
        Drop(("old_key", 1), ("wood", 3));
        game.Do(Handler.DropSocialFakeLoot);
        var found = game.Window<ResourceCollectWindow>();
        // Its text wraps into lines of about one length, where "opens." had stood alone under two full lines.
        var told = game.Label("You have found an old key", found).Layout;
        Assert.True(
            told.Size.X * told.LineCount <= 1.25f * game.Label("You have found an old key", found).PreferredWidth,
            $"{told.LineCount} lines up to {told.Size.X:F0} wide"
        );
        // The village's picture fills its panel behind the key, with no bare strips at its sides.
        var scenery = game.Find<ContextImagePreview>(within: found).contextImage;
        game.WaitUntil(() => scenery.hasIcon, what: "the window's picture");
        Assert.Equal(scenery.imageIcon.UiNode.Size, scenery.image.UiNode.Size);
        game.Screenshot("resources/collect-window");
        Assert.Empty(game.Pickups);
        game.Click(game.Button("Claim"));
        game.Wait(seconds: 3);
        Assert.Equal((210, 1, 0), (wood.amount, game.Resource("old_key").amount, game.Resource("reputation").amount));
    }

    [Fact]
    public void A_window_that_opens_takes_up_the_pickups_at_once_and_credits_those_that_lay_in_one_change()
    {
        game.Start();
        var coins = game.Resource("coins");
        Drop(("coins", 320), ("wood", 6));
        var pieces = game.Pickups.Where(pickup => pickup.resource == coins).ToList();
        Assert.True(pieces.Count > 2, "the coins fall in pieces");
        game.Wait(seconds: 0.8);
        // One piece is already on its way to the counter, and is credited only once.
        game.Click(CameraController.WorldToScreenPoint(pieces[0].Node.WorldPosition));
        var tapped = coins.amount - 50000;
        Assert.InRange(tapped, 1, 319);

        var changes = new List<int>();
        game.Do(() => coins.changeAmountSignal.Add(changes.Add));
        game.Click(game.Named("Settings"));
        game.Window<SettingsWindow>();
        Assert.Empty(game.Pickups);
        Assert.Equal((50320, 206), (coins.amount, game.Resource("wood").amount));
        Assert.True(changes.SequenceEqual([320 - tapped]), $"tapped {tapped}, changes {string.Join(",", changes)}");
    }

    [Fact]
    public void A_resource_whose_loot_falls_in_pieces_tells_the_whole_amount_as_it_comes_in()
    {
        game.Start();
        Drop(("wood", 6), ("coins", 320));
        Assert.True(game.Pickups.Count > 2, "the loot falls in pieces");
        game.WaitForLoot();
        game.Wait(seconds: 0.5);
        List<string> told = [.. game.All<TextNotification>().SelectMany(note => game.Texts(note))];
        Assert.Equal(["+320", "+6"], told.Order());

        // Pieces whose picture is loaded show it as they fall, with no load of their own to wait on.
        var coins = game.Resource("coins");
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Find<WorldView>().DropLoot([new(new(coins, new(coins.instanceId, 990)))], Vector2.Zero);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.All(game.Pickups, piece => Assert.NotNull(piece.spriteRenderer.Sprite));
        Assert.True(made < 2_500 * game.Pickups.Count, $"{made / game.Pickups.Count} bytes a piece");
        game.WaitForLoot();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    public void A_field_brought_in_by_one_drag_tells_its_crop_once(double secondsAtAPlot)
    {
        game.Start(Village.New);
        var plots = game.Plots;
        game.Sow("crop_wheat", plots[1..]);
        game.Wait(seconds: 25);
        var before = game.Save.Amount("wheat");
        // Quickly, or as slowly as a player who follows the basket with their eyes from plot to plot.
        game.Click(game.Entity(plots[0]));
        game.Press(game.Find<GeneratorMenuItem>());
        foreach (var plot in plots)
        {
            game.MoveTo(game.Entity(plot));
            game.Wait(seconds: secondsAtAPlot);
        }
        game.Release();
        game.WaitForLoot();
        game.Wait(seconds: 0.5);
        var gained = game.Save.Amount("wheat") - before;
        List<string> told = [.. game.All<TextNotification>().SelectMany(note => game.Texts(note))];
        // One text for the wheat, and one for what else the harvest paid, rather than one over another for each plot.
        Assert.Contains($"+{gained}", told);
        Assert.True(told.Count <= 2, $"told {string.Join(", ", told)} for {gained} wheat");
    }

    [Fact]
    public void A_box_is_paid_at_once_and_its_contents_and_those_of_the_box_in_it_when_the_window_closes()
    {
        var window = OpenGoldenChest();
        Assert.Equal((0, 50000), (game.Resource("golden_chest").amount, game.Resource("coins").amount));
        game.Screenshot("resources/reward-window");
        // Each reward says what it is under its amount; the box has its button there instead.
        game.Label("Energy potion", window);
        game.Label("Gems", window);

        game.Click(game.Button("Open", window));
        game.Wait(seconds: 1.6);
        game.Screenshot("resources/reward-box-opening");
        game.Wait(seconds: 3);
        game.Label("600", window);
        Assert.Empty(game.All<RewardLootBoxItem>());
        game.Screenshot("resources/reward-box-opened");

        game.Click(game.Button("Collect", window));
        game.Gone<FramelessRewardWindow>();
        Assert.Equal(50600, game.Resource("coins").amount);
        AssertClientAgreesWithSave();
    }

    /// <summary>
    /// The rewards that the window showed make way for the box's contents, rather than stand under them as they fan
    /// out and find their places; each comes back once they are there, or as one of its own kind lands on it.
    /// </summary>
    [Fact]
    public void A_box_opened_among_rewards_lets_its_contents_out_where_no_other_reward_shows()
    {
        var window = OpenGoldenChest();
        var before = game.All<ResourceRewardBig>(window).ToHashSet();
        game.Click(game.Button("Open", window));
        var overlaps = new List<string>();
        for (var moment = 1; moment <= 40; moment++)
        {
            game.Wait(seconds: 0.1);
            if (moment == 5)
                game.Screenshot("resources/reward-box-contents-out");
            var shown = game.All<ResourceRewardBig>(window).Where(item => item.canvasGroup.Opacity > 0.05f).ToList();
            foreach (var come in shown.Where(item => !before.Contains(item)))
            foreach (var old in shown.Where(item => before.Contains(item) && item is not RewardLootBoxItem))
                if (Core(come).Overlaps(Core(old)))
                    overlaps.Add($"{moment / 10.0:0.0} s: {Name(come)} over {Name(old)}");
        }
        Assert.Empty(overlaps);
        // All are back and in their places.
        Assert.All(game.All<ResourceRewardBig>(window), item => Assert.Equal(1, item.canvasGroup.Opacity));
        game.Label("600", window);
        game.Label("Wheat", window);
        game.Label("Energy potion", window);

        string Name(ResourceRewardBig item) => $"{item.delta} {game.Texts(item).LastOrDefault()}";

        // Neighbours in a row share the edges of their names' room, but not their middles.
        static Rect Core(ResourceRewardBig item) =>
            Rect.FromCenter(item.UiNode.WorldRect.Center, item.UiNode.WorldRect.Size * 0.6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.2)]
    public void Closing_the_window_while_a_box_opens_loses_nothing(double seconds)
    {
        game.Click(game.Button("Open", OpenGoldenChest()));
        game.Wait(seconds);
        game.Back();
        game.Gone<FramelessRewardWindow>();
        game.Wait(seconds: 3);
        Assert.Equal(50600, game.Resource("coins").amount);
        AssertClientAgreesWithSave();
    }

    [Fact]
    public void One_of_two_boxes_opens_in_the_window_and_a_tap_on_the_cover_hurries_its_contents()
    {
        game.Start();
        var (box, wheat) = (game.Resource("gift_box"), game.Resource("wheat"));
        var wheatBefore = wheat.amount;

        // The village's two boxes and five of its wheat stand for rewards that the server has granted and the window
        // has yet to credit.
        game.Do(() =>
        {
            Handler.CollectResourceLoot(box, -2, false);
            Handler.CollectResourceLoot(wheat, -5, false);
            Handler.ProcessDropWindowLoot(Lines(("gift_box", 2), ("wheat", 5)));
        });
        var window = game.Window<FramelessRewardWindow>();
        game.Click(game.Button("Open", window));

        // Past the splash and the darkening: the box's wheat is still on its way to the wheat.
        game.Wait(seconds: 1.6);
        Assert.DoesNotContain(game.All<ResourceRewardBig>(window), WheatOfTen);
        var rewards = game.Find<FramelessRewardLoader>(within: window).UiNode.WorldRect;
        game.Click(new Vector2(rewards.Min.X + 20, rewards.Max.Y - 20));
        Assert.Contains(game.All<ResourceRewardBig>(window), WheatOfTen);

        // The other box has made way for the contents, and comes back as the hurried opening ends.
        game.Wait(seconds: 0.5);
        var remaining = Assert.Single(game.All<RewardLootBoxItem>(window));
        Assert.Equal(1, remaining.delta);
        Assert.Equal(["Open"], game.Texts(remaining));
        game.Click(game.Button("Collect", window));
        game.Gone<FramelessRewardWindow>();
        Assert.Equal((1, wheatBefore + 5), (box.amount, wheat.amount));
        AssertClientAgreesWithSave();

        bool WheatOfTen(ResourceRewardBig item) => item.resourceId == wheat.instanceId && item.delta == 10;
    }

    [Fact]
    public void A_box_that_the_server_refuses_to_open_goes_to_the_storage()
    {
        game.ExpectErrors("stuck");
        var window = OpenGoldenChest();
        game.Controls.Refuse("loot-box-open", "The lid is stuck.");
        game.Click(game.Button("Open", window));
        game.Wait(seconds: 3);
        game.Click(game.Button("Collect", window));
        game.WaitUntil(() => game.Resource("coins").amount == 50500);
        Assert.Equal(3, game.Resource("gift_box").amount);
        AssertClientAgreesWithSave();
    }

    [Fact]
    public void A_chest_is_tapped_open_and_its_rewards_then_fall_at_the_avatar()
    {
        game.Start();
        var chest = game.Resource("golden_chest").iconUrl;
        string[] goods = ["wood", "egg", "milk", "bread", "cake", "rope", "iron", "wood"];
        game.Do(() =>
            Handler.ProcessDropInteractiveWindowLoot(
                Lines([.. goods.Select(name => (name, 2))]),
                "Tap it",
                chest,
                chest
            )
        );
        game.Click(game.Find<InteractiveImageLoader>());
        game.Wait(seconds: 3);
        game.Screenshot("resources/reward-chest");
        Assert.Equal(7, game.All<ResourceRewardBig>().Count);
        game.Click(game.Button("Collect"));
        game.WaitUntil(() => game.Pickups.Count == 16);
        Assert.Equal(200, game.Resource("wood").amount);
        game.WaitForLoot();
        Assert.Equal(204, game.Resource("wood").amount);
    }

    [Fact]
    public void An_unknown_reward_of_an_order_does_not_lose_the_others()
    {
        game.ExpectErrors("Drop orderboard resource error. Resource id 987654 not found");
        game.Start();
        var rewards = Lines(("coins", 7), ("gems", 2)).Prepend(new(987654, 1)).ToList();
        game.Do(() =>
        {
            var (common, rare) = ResourcesHandler.SplitOrderRewards(
                game.Id("resources", "gems"),
                new() { ["orderboard_rewards"] = rewards }
            );
            Handler.ProcessDropOrderLoot(common, UntoldReward.Hold(game.User, rare), null);
        });
        game.Window<FramelessRewardWindow>();
        Assert.Equal((50007, 2000), (game.Resource("coins").amount, game.Resource("gems").amount));
        game.Click(game.Button("Collect"));
        game.WaitUntil(() => game.Resource("gems").amount == 2002);
    }

    FramelessRewardWindow OpenGoldenChest()
    {
        game.Start();
        game.OpenStorage();
        game.Click(game.Button("Open 1", game.Stored("golden_chest")));
        return game.Window<FramelessRewardWindow>();
    }

    List<Line> Lines(params (string name, int amount)[] lines) =>
        [.. lines.Select(line => new Line(game.Id("resources", line.name), line.amount))];

    void Drop(params (string name, int amount)[] lines) =>
        game.Do(() => Handler.ProcessDropLocationLoot(Lines(lines), DropLootPosition.WORLD_CENTER, true));

    void AssertClientAgreesWithSave()
    {
        var save = game.Save;
        Assert.All(save.Library.All("resources"), resource =>
            Assert.Equal(save.Amount(resource.Id), Handler.GetResource(resource.Id)!.amount)
        );
    }
}
