using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Production;

public class StockJourney : Journey
{
    [Fact]
    public void A_tree_is_felled_by_a_tap_and_the_hints_button_in_batches()
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 106))[0];
        var (wood, energy) = (game.Save.Amount("wood"), game.Save.Amount("energy"));
        var layer = game.ViewOf(oak).Node.Parent!;
        int OaksOnTheMap() => layer.Children.Count(node => node.Get<LocationEntityView>()?.entityModel == oak);
        Assert.Equal(1, OaksOnTheMap());
        var hint = game.OpenStock(oak);
        game.Label("0/8", hint);
        // The count is of the oak's own units, beside its picture; the wood they bring comes after it.
        game.WaitUntil(() =>
            hint.unitsIcon.imageURL == oak.iconUrl && hint.resultIcon.imageURL == game.Resource("wood").iconUrl
        );
        game.Screenshot("production/stock-hint");
        game.Click(game.Find<HintHelp>());
        game.Click(game.Entity(oak));
        game.Label("1/8", hint);
        game.Screenshot("production/stock-hint-open");
        // What may come by chance names itself beside the caption while it is pointed at.
        var chances = game.Find<UseRandomHintItem>(within: hint);
        var icons = chances.iconsLoader.cells.Children.Cast<UiNode>().ToList();
        game.MoveTo(UiSystem.ScreenCenter(icons[^1]));
        game.Label("Chance to get: Honey", hint);
        game.Screenshot("production/stock-hint-chance-named");
        game.MoveTo(UiSystem.ScreenCenter((UiNode)game.Label("1/8", hint).Node));
        game.WaitUntil(() => game.Texts(hint).Contains("Chance to get:"), what: "the caption alone again");

        game.Click(game.Button("7", hint));
        game.Gone<StockHint>();
        game.Find<ObjectBubbleWithLoadableIcon>();
        game.Screenshot("production/stock-queued");
        game.WaitUntil(() => oak.amount < 8, seconds: 20);
        Assert.Equal(3, oak.amount);
        game.WaitUntil(() => !game.Save.Objects.ContainsKey(oak.instanceId));
        game.WaitForLoot();
        Assert.Equal((wood + 8, energy - 8), (game.Resource("wood").amount, game.Save.Amount("energy")));
        // The felled tree's view goes with it, rather than staying on the map empty and holding the tree.
        Assert.Equal(0, OaksOnTheMap());
    }

    [Theory]
    [InlineData(120)]
    [InlineData(160)]
    public void A_hint_by_the_top_of_the_screen_is_brought_clear_of_the_counters(float belowTop)
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 106))[0];
        var tree = game.Entity(oak);
        game.Drag(tree, 0, Screen.Size.Y - belowTop - tree.Point().Y);
        game.WaitForCamera();
        game.Click(game.Entity(oak));
        var hint = game.Find<StockHint>();
        // As it opens, before the camera has brought it down (which it cannot at the map's top), and after.
        game.Screenshot($"production/stock-hint-top-{belowTop}");
        AssertBelowTheBars(hint);
        game.WaitForCamera();
        AssertBelowTheBars(hint);
        // Brought down with the map, it hangs over the tree again rather than over the tree's picture.
        var place = oak.GetWorldToScreenPoint(oak.hintPositionX, oak.hintPositionY);
        Assert.True(hint.position.Y >= place.Y - 1, $"the hint hangs at {hint.position}, below its place {place}");
        game.Screenshot($"production/stock-hint-top-{belowTop}-after");
    }

    /// <summary>The whole frame, with the buttons that stand out of its corner, hangs below every bar of the strip.</summary>
    void AssertBelowTheBars(StockHint hint)
    {
        var top = hint.UiNode.WorldRect.YMax;
        foreach (var part in game.All<UIComponent>(hint))
            top = Math.Max(top, part.UiNode.WorldRect.YMax);
        Assert.All(game.All<ResourceProgressBar>(), bar =>
            Assert.True(top <= bar.UiNode.WorldRect.YMin + 0.5f, $"the hint reaches {top}, over {bar.UiNode.WorldRect}")
        );
    }

    [Theory]
    [InlineData("rock_small")]
    [InlineData("tree_oak")]
    public void A_hint_left_open_keeps_clear_of_the_avatar_who_works_the_stock(string name)
    {
        var stock = game.StartWithStocks(Village.New, (name, 108, 106))[0];
        var hint = game.OpenStock(stock);
        // Until someone is sent, the hint hangs just over the stock, not a villager's height over a small one.
        var overHead = stock.GetWorldToScreenPoint(stock.hintPositionX, 88).Y;
        if (name == "rock_small")
            Assert.True(hint.position.Y < overHead - 20, $"the hint floats at {hint.position}, a head at {overHead}");
        game.Screenshot($"production/stock-hint-{name}");
        game.Click(game.Button("1", hint));
        game.WaitUntil(
            () => game.Avatar.stateName is { } state && state is not ("" or "idle") && !state.StartsWith("Go"),
            seconds: 20,
            "the avatar at work"
        );
        game.Screenshot($"production/stock-worked-{name}");
        Assert.False(hint.IsDestroyed);
        Assert.All([8f, 24f, 40f, 56f], height =>
        {
            var body = game.Avatar.GetWorldToScreenPoint(0, height);
            Assert.False(UiSystem.HitTest(body)?.IsInside(hint.Node) == true, $"the hint covers {body}");
        });
    }

    [Fact]
    public void Escape_closes_an_open_hint_before_it_asks_whether_to_leave()
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 106))[0];
        game.OpenStock(oak);
        game.Back();
        game.Gone<StockHint>();
        Assert.False(game.Sees(Translator.Translate("escape_window_title")));
        game.Back();
        game.Label(Translator.Translate("escape_window_title"));
    }

    [Fact]
    public void The_batch_button_shows_the_price_of_every_use_that_is_left()
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 106))[0];
        var cost = oak.extractStockCostsModels[0];
        var price = cost.delta;
        try
        {
            // A dearer use than the sample's, seen by the client only: the hint is all that is looked at.
            cost.delta = 2 * price;
            var hint = game.OpenStock(oak);
            game.Click(game.Entity(oak));
            game.Label("1/8", hint);
            var texts = game.Texts(hint);
            Assert.Contains("2", texts);
            Assert.Contains("14", texts);
        }
        finally
        {
            cost.delta = price;
        }
    }

    [Fact]
    public void The_units_that_uses_on_their_way_will_take_cannot_be_queued_again()
    {
        var birch = game.StartWithStocks(Village.New, ("tree_birch", 108, 106))[0];
        var wood = game.Save.Amount("wood");
        var release = game.Controls.Hold("object/use");
        var hint = game.OpenStock(birch);
        game.Click(game.Entity(birch));
        game.WaitUntil(() => game.Commands.Contains("object/use") && !birch.isInUseQueue, seconds: 20);
        // One use has gone and waits for its answer: four units are left to queue, not five.
        game.Label("0/4", hint);
        game.Click(game.Button("4", hint));
        Assert.Equal(4, birch.GetQueueCount());
        // The next stroke goes before the first is answered, and is not refused for taking more than is left.
        game.WaitUntil(() => game.Log.Count(line => line.Contains("\"cmd\":\"object/use\"")) == 2, seconds: 20);
        release();
        game.WaitUntil(() => !game.Save.Objects.ContainsKey(birch.instanceId), seconds: 30);
        game.WaitForLoot();
        Assert.Equal(wood + 5, game.Resource("wood").amount);
    }

    // Holding the stock queues a use at every beat, as taps do, and the avatar's strokes send them. The uses queued
    // before the press are sent once, even while the first stroke waits for its answer: never more than the oak holds.
    [Fact]
    public void Holding_a_stock_whose_uses_are_queued_sends_them_once()
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 106))[0];
        game.Change(save => save.Gain("gift", new LocalServer.Cost(save.Library.Id("resources", "energy"), 20)));
        var wood = game.Save.Amount("wood");
        game.OpenStock(oak);
        var release = game.Controls.Hold("object/use");
        for (var tap = 0; tap < 5; tap++)
            game.Click(game.Entity(oak));
        game.Hold(game.Entity(oak));
        game.WaitUntil(() => game.Log.Count(line => line.Contains("\"cmd\":\"object/use\"")) == 2, seconds: 20);
        release();
        game.Wait(seconds: 5);
        game.WaitForLoot();
        var save = game.Save;
        var left = save.Objects.TryGetValue(oak.instanceId, out var stock) ? save.UnitsIn(stock) : 0;
        Assert.Equal(wood + 8 - left, game.Resource("wood").amount);
        Assert.Empty(game.Disagreements());
    }

    [Fact]
    public void Holding_a_stock_queues_uses_and_only_those_that_can_be_paid_are_sent()
    {
        // A boulder takes a pickaxe as well as energy at every stroke: two pickaxes pay for two of three strokes.
        var boulder = game.StartWithStocks(Village.New, ("rock_large", 112, 108))[0];
        game.Change(save =>
        {
            save.Pay("test", [new(game.Id("resources", "energy"), 3 - save.Amount("energy"))]);
            save.Gain("test", [new(game.Id("resources", "pickaxe"), 2)]);
        });
        game.Hold(game.Entity(boulder), seconds: 2.5);
        Assert.InRange(boulder.GetQueueCount(), 4, 6);
        game.WaitUntil(() => !game.Avatar.HasGoal(), seconds: 30);
        Assert.Equal(
            (4, 1, 0, false),
            (boulder.amount, game.Save.Amount("energy"), game.Save.Amount("pickaxe"), boulder.isInUseQueue)
        );
    }

    [Fact]
    public void The_old_key_opens_the_old_chest_in_the_woods_and_is_spent_there()
    {
        var chest = game.StartWithStocks(Village.New, ("old_chest", 112, 108))[0];
        game.Change(save => save.Gain("test", [new(game.Id("resources", "old_key"), 1)]));
        // The find says where its lock is.
        game.Label("Somewhere in the Whispering Woods stands a chest that it opens.");
        game.Click(game.Button("Claim"));
        var hint = game.OpenStock(chest);
        // The stroke shows what it takes.
        var strokes = game.All<Furrowdale.UI.ActionButton>(within: hint).FindAll(button => button.visible);
        Assert.All(strokes, button => Assert.Equal(game.Resource("old_key").iconUrl, button.iconLoader?.imageURL));
        game.Screenshot("production/old-chest");
        game.Click(strokes[0]);
        game.WaitUntil(() => game.Save.Amount("golden_chest") == 1, seconds: 20, "the chest to open");
        Assert.Equal(0, game.Save.Amount("old_key"));
        game.WaitUntil(() => !game.Save.Objects.ContainsKey(chest.instanceId), seconds: 10, "the chest to be gone");
    }

    [Fact]
    public void The_hint_moves_on_to_the_next_stock_when_its_own_is_gone()
    {
        var stocks = game.StartWithStocks(Village.New, ("rock", 104, 104), ("wildflowers", 108, 104));
        game.OpenStock(stocks[0]);
        game.Change(save => save.RemoveObject(save.Objects[stocks[0].instanceId]));
        game.Click(game.Button("Collect", game.Find<StockHint>(_ => stocks[1].isShowHint)));
        game.WaitUntil(() => game.Save.Amount("flowers") == 1, seconds: 20);
    }

    // A cherry's last units are on their way when the player is shown where wood grows, far off: the camera sets out
    // for the cherry, whose hint would open as it arrives. The answer takes the cherry meanwhile, and with it goes the
    // hint it would have opened, and any way to use it again.
    [Fact]
    public void A_stock_gone_while_the_camera_travels_to_it_opens_no_hint()
    {
        var stocks = game.StartWithStocks(Village.New, ("tree_cherry", 108, 106), ("tree_cherry", 110, 108));
        var cherry = stocks[0];
        var hint = game.OpenStock(cherry);
        var spot = cherry.screenPosition + IsometricUtil.WorldToScreen(cherry.isoCenterPoint);
        var release = game.Controls.Hold("object/use");
        game.Click(game.Button("5", hint));
        game.WaitUntil(() => game.Commands.Contains("object/use") && !cherry.isInUseQueue, seconds: 20);
        game.DragMap(new(900, 600));
        cherry.GetRandomProductionObjectAction().Execute();
        release();
        game.WaitUntil(() => !game.Save.Objects.ContainsKey(cherry.instanceId), seconds: 30, "the cherry to be gone");
        game.WaitForLoot();
        game.WaitForCamera();
        Assert.False(cherry.isShowHint);
        Assert.Empty(game.All<StockHint>());
        // Nothing left on the screen speaks of it: neither where it stood nor the hints open now.
        game.Click(Target.InWorld("where the cherry stood", () => spot));
        foreach (var open in game.All<StockHint>())
        foreach (var button in game.All<Furrowdale.UI.ActionButton>(within: open).FindAll(b => b.visible))
            game.Click(button);
        game.Wait(seconds: 3);
        var uses = game.Log.Count(line =>
            line.Contains("\"cmd\":\"object/use\"") && line.Contains($"\"{cherry.instanceId}\"")
        );
        Assert.Equal(1, uses);
        Assert.Empty(game.Disagreements());
    }

    [Fact]
    public void The_trees_that_came_with_the_land_are_stocks_and_cannot_be_moved_or_sold()
    {
        game.Start(Village.New);
        Assert.True(game.Placed("tree_maple") is StockModel { amount: 7, movable: false, removable: false });
    }
}
