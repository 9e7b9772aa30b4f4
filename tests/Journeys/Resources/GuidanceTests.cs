/*
 * Checks where the game leads a player who lacks a resource or has some to spend: to a producer's
 * window, a card in the build panel, or a hint over an object on the map. Each test first shapes
 * the save, because the lead depends on what the village owns, then clicks a cost or executes the
 * action that the resource's model returns. Finding the right window, card or hint is often the
 * whole check, and a single card left in the panel shows that it was narrowed to the ware in
 * question.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Resources;

public class GuidanceTests : Journey
{
    [Fact]
    public void An_ingredients_help_leads_to_its_producer()
    {
        game.Start(Village.Showcase, save => UseUp(save, "flour"));
        AskAtTheBakeryForFlour();
        // The bakery's window was open before, so the text tells that the one found now is the
        // flour's producer.
        game.Label("Flour", game.Window<FactoryWindow>());
        game.Screenshot("resources/help-producer");
    }

    [Fact]
    public void A_card_in_a_plan_window_leads_on_once()
    {
        game.Start(Village.Showcase, save => UseUp(save, "flour"));
        AskAtTheBakeryForFlour();
        var mill = game.Window<FactoryWindow>();
        game.Click(mill.closeButton!);
        // A second lead, queued behind the first, would bring the mill back as soon as it closes.
        game.Wait(seconds: 2);
        Assert.Empty(game.All<FactoryWindow>());
    }

    [Fact]
    public void A_crop_with_nothing_sown_is_sown_on_a_bare_plot()
    {
        // A crop id of 0 is a bare plot. With no wheat growing anywhere, the lead has to go to the
        // sowing rather than to a harvest.
        game.Start(Village.Showcase, save =>
            save.ObjectsNamed("plot").ToList().ForEach(plot => plot.State<Growth>().CropId = 0)
        );
        game.Do(game.Resource("wheat").GetProductionAction()!.Execute);
        game.Wait(seconds: 1);
        Assert.True(game.Find<ArrowPointer>().visible);
        // The action has already opened the panel with the crop's card, so the drag can begin
        // without a click on Build.
        game.DragOver(game.Ware("crop_wheat"), game.Plots[0]);
        // Read from the server's save, which learns of the sowing a little after the drag; hence
        // the wait.
        game.WaitUntil(() => game.Save.Objects[game.Plots[0].instanceId].State<Growth>().CropId != 0);
    }

    [Fact]
    public void Without_a_producer_the_help_offers_to_build_one()
    {
        game.Start(Village.Showcase, save =>
        {
            UseUp(save, "flour");
            // Single fails the test if the village has a second mill, to which the help could
            // still lead.
            save.RemoveObject(save.ObjectsNamed("mill").Single());
        });
        AskAtTheBakeryForFlour();
        game.Ware("mill");
        Assert.Single(game.All<BaseWareItem>());
    }

    [Fact]
    public void Wood_is_spent_at_the_sawmill()
    {
        game.Start(Village.Showcase);
        // The lead is limited to objects of the kind named, so other uses of wood do not count.
        game.Do(game.Resource("wood").GetSpendInObjectsAction(3, ["queue_factory"])!.Execute);
        game.Label("Sawmill", game.Window<QueueFactoryWindow>());
    }

    [Theory]
    [InlineData("stump", "shovel")]
    [InlineData("rock_large", "pickaxe")]
    [InlineData("rock_clay", "shovel")]
    public void A_new_player_at_a_stock_that_takes_a_tool_sees_it_and_is_led_to_where_it_is_sold(
        string stock,
        string tool
    )
    {
        var target = game.StartWithStocks(Village.New, (stock, 112, 108))[0];
        var hint = game.OpenStock(target);
        var strokes = game.All<Furrowdale.UI.ActionButton>(within: hint).FindAll(button => button.visible);
        // Each visible stroke carries the icon of the tool it takes. This passes on an empty list,
        // but the click on the first stroke below would then throw.
        Assert.All(strokes, button => Assert.Equal(game.Resource(tool).iconUrl, button.iconLoader?.imageURL));

        game.Click(strokes[0]);
        // The tool is the only thing missing, so one card is shown.
        var card = Assert.Single(game.ShortCards());
        Assert.Equal(game.Id("resources", tool), card.cost.resource.instanceId);
        // The click goes to the tool's name on the card, and the lead closes the purchase window
        // on its way to the shop.
        game.Click(game.Label(card.cost.resource.name, within: card));
        game.Gone<PurchaseResourceWindow>();
        // Sold for coins at the first level, and bought there with what a new village starts with.
        game.Click(game.Ware($"tool_{tool}"));
        game.Click(game.Button("Buy"));
        game.WaitUntil(() => game.Save.Amount(tool) == 1, seconds: 20);
        Assert.Single(game.All<BaseWareItem>());
    }

    [Fact]
    public void Stone_is_looked_for_at_a_rock_that_breaks_without_a_tool_before_a_nearer_boulder_that_wants_one()
    {
        int boulder = 0,
            rock = 0;
        game.Start(Village.New, save =>
        {
            var home = save.User.LocationId;
            // The village's own rocks are cleared away, so that the lead can choose only between
            // the two placed below. The list is copied first, since removing objects changes what
            // is being walked through.
            foreach (var name in new[] { "rock_small", "rock", "rock_large" })
                save.ObjectsNamed(name).Where(one => one.LocationId == home).ToList().ForEach(save.RemoveObject);
            boulder = save.AddObject(game.Id("objects", "rock_large"), home, 84, 102).Id;
            rock = save.AddObject(game.Id("objects", "rock"), home, 112, 108).Id;
        });
        // Finds the client's model by the id that the server gave the object in the save.
        StockModel Placed(int id) =>
            (StockModel)LocationViewController.locationModel!.objectsHandler.GetObjectInstance(id)!;
        // With a pickaxe in hand the boulder would be workable too, and the choice would prove
        // nothing.
        Assert.Equal(0, game.Save.Amount("pickaxe"));

        game.Do(game.Resource("stone").GetProductionAction()!.Execute);
        // A hint belongs to an object when it is drawn in that object's own hint node, so
        // comparing the nodes tells the rock's from the boulder's.
        game.Find<StockHint>(hint => hint.UiNode == Placed(rock).GetHintRectTransform());
        Assert.DoesNotContain(game.All<StockHint>(), hint => hint.UiNode == Placed(boulder).GetHintRectTransform());
    }

    [Fact]
    public void A_missing_hammer_is_found_in_the_shop_rather_than_at_a_board_that_might_tip_one()
    {
        game.Start(Village.Showcase, save => UseUp(save, "hammer"));
        game.Do(game.Resource("hammer").GetProductionAction()!.Execute);
        game.Ware("tool_hammer");
        Assert.Single(game.All<BaseWareItem>());
    }

    [Fact]
    public void A_pack_is_shown_in_place_of_the_open_window()
    {
        game.Start(Village.Showcase);
        game.OpenStorage();
        // Executed while the storage is still open, which the action has to close before the pack
        // can be seen.
        game.Do(new ShowResourceWaresWindowAction(game.User, game.Resource("coal")).Execute);
        game.Gone<StorageWindow>();
        game.Ware("coal_sack");
        Assert.Single(game.All<BaseWareItem>());
    }

    [Fact]
    public void The_old_key_is_looked_for_in_the_hollow_logs_of_the_woods()
    {
        game.Start(Village.Showcase);
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Go"));
        // The server moves the player first and the client loads the woods after; without both
        // waits the model read below could still be the village's.
        game.WaitUntil(() => game.Save.User.LocationId == game.Id("locations", "woods"), what: "the walk to the woods");
        game.WaitUntilLoaded();

        game.Do(game.Resource("old_key").GetProductionAction()!.Execute);
        var logs = LocationViewController
            .locationModel!.GetLocationObjects()
            .OfType<StockModel>()
            .Where(model => model.libraryId == game.Id("objects", "hollow_log"))
            .ToList();
        Assert.NotEmpty(logs);
        // Any of the logs will do, as the choice between them is left to the game.
        var hint = game.Find<StockHint>(hint => logs.Exists(log => hint.UiNode == log.GetHintRectTransform()));
        // The lead moves the camera to the log, and the hint must still be shown once it has come
        // to rest.
        game.WaitForCamera();
        Assert.True(hint.Node.Active);
        // The key is only one of the log's chance finds, so the lead has to look through those
        // too.
        Assert.Contains(logs[0].useRandom, choice => choice.resourceId == game.Resource("old_key").instanceId);
        game.Screenshot("resources/old-key-lead");
    }

    [Fact]
    public void Coins_are_spent_in_the_catalogue()
    {
        game.Start(Village.Showcase);
        game.Do(game.Resource("coins").GetSpendAction(10)!.Execute);
        // Makes sure that a card is there at all, since the check of all cards below would pass on
        // an empty panel.
        game.Find<BaseWareItem>();
        Assert.All(game.All<BaseWareItem>(), item =>
            Assert.Contains(item.wareModel.costs, cost => cost.resource == game.Resource("coins"))
        );
    }

    /// <summary>
    /// Pays away exactly what is held, leaving 0. Called while the save is being prepared, so the
    /// client starts without the resource.
    /// </summary>
    static void UseUp(Player save, string name) =>
        save.Pay("test", new LocalServer.Cost(save.Library.Id("resources", name), -save.Amount(name)));

    /// <summary>
    /// Needs a started village with a bakery. It looks for the flour's cost inside the bakery's
    /// window only, and the click on it sets off the lead under test.
    /// </summary>
    void AskAtTheBakeryForFlour()
    {
        var bakery = game.OpenPlans<LocalWorkerQueueFactoryWindow>("bakery");
        game.Click(game.Find<CostItem>(item => item.resourceId == game.Id("resources", "flour"), bakery));
    }
}
