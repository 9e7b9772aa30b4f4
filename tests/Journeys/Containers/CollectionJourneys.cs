using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Containers;

public class CollectionJourneys : Journey
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_collection_is_exchanged_once_and_then_as_often_as_the_stores_allow(string language)
    {
        game.Device.Language = language;
        game.Start();
        var counts = new List<int>();
        game.Controls.Received += (name, parameters) =>
        {
            if (name == "collection-exchange")
                counts.Add((int)parameters["count"]!);
        };
        var (crates, wheat) = (game.Save.Amount("supply_crate"), game.Save.Amount("wheat"));
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("collections"));
        var window = game.Window<CollectionWindow>();
        var basket = Item("harvest_basket", window);
        game.Screenshot($"containers/collections-{language[..2]}");
        Assert.Equal(3, basket.model.completedCount);
        game.Click(game.Named("Ready", within: basket));
        game.Label($"{Translator.Translate("ui_ready_collection_alias")}: 3");
        game.Screenshot($"containers/collection-ready-hint-{language[..2]}");
        game.Click(game.Named("Reward", within: basket));
        game.Label(basket.model.reward.GetDescription());

        game.Click(game.Named("Exchange", within: basket));
        game.WaitUntil(() => game.Save.Amount("supply_crate") == crates + 1);
        game.WaitUntil(() => basket.model.completedCount == 2);
        game.Click(game.Named("All", within: basket));
        game.WaitUntil(() => game.Save.Amount("supply_crate") == crates + 3);
        Assert.Equal(wheat - 30, game.Save.Amount("wheat"));
        Assert.Equal([1, 2], counts);
        game.WaitUntil(() => basket.model.completedCount == 0);
        game.Screenshot($"containers/collections-exchanged-{language[..2]}");
    }

    [Fact]
    public void The_notice_of_a_collection_that_can_be_exchanged_now_opens_the_window_at_it()
    {
        game.Start();
        var bundle = game.User.collectionsHandler.collections.Single(c =>
            c.instanceId == game.Id("collections", "woodsmans_bundle")
        );
        Assert.Equal(0, bundle.completedCount);
        game.Change(save =>
            save.Gain(
                "gift",
                [
                    new LocalServer.Cost(game.Id("resources", "rope"), 4),
                    new LocalServer.Cost(game.Id("resources", "nails"), 6),
                ]
            )
        );
        var card = game.Find<GameNotificationView>(card => card.notificationText.text.Contains("woodsman"));
        game.Screenshot("containers/collection-notice");
        game.Click(card.actionButton);
        var window = game.Window<CollectionWindow>();
        Item("woodsmans_bundle", window);
        Assert.Equal(1, bundle.completedCount);
    }

    [Fact]
    public void What_a_collection_lacks_is_bought_from_the_hint_of_its_ingredient()
    {
        game.Start();
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("collections"));
        var window = game.Window<CollectionWindow>();
        var bundle = Item("woodsmans_bundle", window);
        var rope = game.Find<CollectionCostItem>(
            item => item.cost.resource.instanceId == game.Id("resources", "rope"),
            bundle
        );
        game.Click(rope);
        var hint = game.Find<CollectionCostHint>();
        game.Screenshot("containers/collection-ingredient-hint");
        var gems = game.Save.Amount("gems");
        game.Click(game.Named("Buy", within: hint));
        game.WaitUntil(() => game.Save.Amount("rope") >= 4);
        Assert.True(game.Save.Amount("gems") < gems);
    }

    [Fact]
    public void A_collection_short_of_its_set_offers_what_it_lacks_and_the_info_button_tells_what_sets_are_for()
    {
        game.Start();
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("collections"));
        var window = game.Window<CollectionWindow>();
        game.Click(game.Named("Info", within: window));
        game.Label(Translator.Translate("collection_info_hint_alias"));
        game.Screenshot("containers/collection-info");
        var bundle = Item("woodsmans_bundle", window);
        game.Click(game.Named("Exchange", within: bundle));
        game.Label(Translator.Translate("ui_buy_resource_collection"));
        game.Screenshot("containers/collection-purchase");
        Assert.DoesNotContain(game.Commands, name => name == "collection-exchange");
    }

    CollectionItem Item(string name, CollectionWindow window) =>
        game.Find<CollectionItem>(item => item.model.instanceId == game.Id("collections", name), window);
}
