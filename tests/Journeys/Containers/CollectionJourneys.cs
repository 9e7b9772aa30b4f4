/*
 * Drives the collections window: sets exchanged singly and all at once, the notice of a set that
 * is ready, the round button that leads back to it, missing ingredients bought, an empty window,
 * and a chest that leaves with its episode. The journeys reach the window from the top panel, from
 * a notice or by showing a model directly, and pick a card by its collection's id through Item.
 * Results are read from the card's model, the amounts in the save and the commands sent. Episode
 * collections need a run and an unlocked area in the save before the game starts.
 */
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
        // Notes the count of each exchange from here on, so it has to be attached before the first
        // one. The command list alone gives names without their parameters.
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
        // The stores hold three full sets: one exchange leaves 2, and All then takes those 2.
        Assert.Equal(3, basket.model.completedCount);
        game.Click(game.Named("Ready", within: basket));
        game.Label($"{Translator.Translate("ui_ready_collection_alias")}: 3");
        game.Screenshot($"containers/collection-ready-hint-{language[..2]}");
        game.Click(game.Named("Reward", within: basket));
        game.Label(basket.model.reward.GetDescription());

        game.Click(game.Named("Exchange", within: basket));
        game.WaitUntil(() => game.Save.Amount("supply_crate") == crates + 1);
        // All is clicked only once the client counts two sets, so that its command carries 2 and
        // not the earlier 3.
        game.WaitUntil(() => basket.model.completedCount == 2);
        game.Click(game.Named("All", within: basket));
        game.WaitUntil(() => game.Save.Amount("supply_crate") == crates + 3);
        // Three sets took 30 wheat, 10 for each. The counts of 1 and 2 below show that All sends
        // one command for both sets, not one per set.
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
        // Given while the game runs, because the notice comes from the change: 4 rope and 6 nails
        // bring the bundle from no full set to one.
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
        // The result is not used: finding the card is the check that the window holds this
        // collection.
        Item("woodsmans_bundle", window);
        Assert.Equal(1, bundle.completedCount);
    }

    [Fact]
    public void A_drag_of_the_list_brings_out_the_round_button_which_glides_back_to_the_collection_that_can_be_exchanged()
    {
        game.Start(Village.Showcase, save =>
        {
            var isle = save.Library.Get("episodes", save.Library.Id("episodes", "heron_isle"));
            // An hour of run left keeps the isle's chest in the list for the whole journey, which
            // gives the list something further down to be wheeled to.
            save.State<EpisodeBook>().Runs[isle.Id] = new() { Status = Episodes.Active, End = save.Now + 3600 };
            save.UnlockArea(isle.Int("area_id"));
        });
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("collections"));
        var window = game.Window<CollectionWindow>();
        var basket = Item("harvest_basket", window);
        // A button that is missing counts as not shown, just like one that is hidden.
        bool Shown() =>
            game.All<BaseButton>(window).Any(button => button.Node.Name == "Next to exchange" && button.visible);
        Assert.False(Shown());

        // By the bare left of the woodsman's card, which no button takes: the list is dragged, then wheeled down to
        // the isle's chest, which cannot be exchanged.
        var card = Item("woodsmans_bundle", window).UiNode.WorldRect;
        var bare = new Vector2(card.X + 40, card.Y + card.Height / 2);
        game.Drag(bare, 0, -300);
        game.WaitUntil(Shown);
        game.Wheel(bare, -10);
        // Lets the list come to rest, so that the basket's place is not read while it still moves.
        game.Wait(seconds: 1);
        Assert.False(InView(basket));
        game.Screenshot("containers/collections-round-button");
        game.Screenshot("containers/collections-round-button");
        game.Click(game.Named("Next to exchange", within: window));
        game.WaitUntil(() => !Shown());
        // The basket is whole in view again.
        Assert.True(InView(basket));

        // Two opposite corners inside the list mean that the whole card is. They are drawn in by 1
        // so that a card flush with the edge still counts: one from 100 to 300 is tested at 101
        // and 299. A card partly in view gives false.
        bool InView(CollectionItem item)
        {
            var list = game.Find<CollectionLoader>(within: window).UiNode.WorldRect;
            var shown = item.UiNode.WorldRect;
            return list.Contains(new(shown.X + 1, shown.Y + 1)) && list.Contains(new(shown.XMax - 1, shown.YMax - 1));
        }
    }

    [Fact]
    public void What_a_collection_lacks_is_bought_from_the_hint_of_its_ingredient()
    {
        game.Start();
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("collections"));
        var window = game.Window<CollectionWindow>();
        var bundle = Item("woodsmans_bundle", window);
        // Searched within the bundle only, as other collections can ask for rope too.
        var rope = game.Find<CollectionCostItem>(
            item => item.cost.resource.instanceId == game.Id("resources", "rope"),
            bundle
        );
        game.Click(rope);
        var hint = game.Find<CollectionCostHint>();
        game.Screenshot("containers/collection-ingredient-hint");
        var gems = game.Save.Amount("gems");
        game.Click(game.Named("Buy", within: hint));
        // The bundle asks for 4 rope, so the purchase must at least fill that up. The gems are
        // only required to fall, whatever the price.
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
        // With the set incomplete, Exchange opens the offer to buy what is missing. The label is
        // awaited first, so the check for no exchange command comes after the click has had its
        // effect.
        game.Click(game.Named("Exchange", within: bundle));
        game.Label(Translator.Translate("ui_buy_resource_collection"));
        game.Screenshot("containers/collection-purchase");
        Assert.DoesNotContain(game.Commands, name => name == "collection-exchange");
    }

    [Fact]
    public void A_window_with_no_collection_to_show_holds_an_empty_card()
    {
        game.Start();
        // The window's model is built by hand with an empty list, as the player's own collections
        // would fill the window.
        game.Do(() =>
        {
            var none = new CollectionWindowModel();
            none.SetCollections([]);
            game.User.uiModel.ShowWindow(none);
        });
        var window = game.Window<CollectionWindow>();
        var empty = game.Find<EmptyCollectionItem>(item => item.visible, window);
        // The placeholders are compared with the loader's own constant, so a change of that number
        // needs no change here.
        game.WaitUntil(() =>
            game.All<EmptyCollectionCostItem>(empty).Count == EmptyCollectionIngredientsLoader.ITEMS_COUNT
        );
        Assert.Empty(game.All<CollectionCostItem>(window));
        game.Screenshot("containers/collections-empty");
    }

    // Heron Isle's run runs out while its chest is on show: the window lets go of it, as the server no longer trades it.
    [Fact]
    public void The_window_closes_on_the_chest_of_an_episode_whose_run_runs_out()
    {
        game.Start(Village.Showcase, save =>
        {
            var isle = save.Library.Get("episodes", save.Library.Id("episodes", "heron_isle"));
            // The run has 60 seconds left, and the wait of 61 below goes just past its end.
            save.State<EpisodeBook>().Runs[isle.Id] = new() { Status = Episodes.Active, End = save.Now + 60 };
            save.UnlockArea(isle.Int("area_id"));
            save.Gain(
                "gift",
                [
                    new LocalServer.Cost(save.Library.Id("resources", "fish"), 6),
                    new LocalServer.Cost(save.Library.Id("resources", "rope"), 3),
                    new LocalServer.Cost(save.Library.Id("resources", "oil"), 2),
                ]
            );
        });
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("collections"));
        var chest = Item("lamp_keepers_chest", game.Window<CollectionWindow>());
        // Makes sure that the chest is alive and could be exchanged, so that its later absence
        // comes from the end of the run and not from missing goods.
        Assert.True(chest.model is { alive: true, completedCount: > 0 });

        game.Wait(seconds: 61);
        // Both are needed: the client has sent its trigger command, and the model it holds is no
        // longer alive.
        game.WaitUntil(() => game.Commands.Contains("trigger") && !chest.model.alive);
        game.Gone<CollectionWindow>();
        // Opened again, the window no longer shows the chest.
        game.Click(game.Named("collections"));
        var window = game.Window<CollectionWindow>();
        // Gives the list time to fill, since a window still empty would pass the next check.
        game.Wait(seconds: 1);
        Assert.DoesNotContain(game.All<CollectionItem>(window), item => item.model == chest.model);
        Assert.DoesNotContain("collection-exchange", game.Commands);
    }

    /// <summary>
    /// Finds a card by its collection's name in the library. It fails if the window does not show
    /// one, so callers also use it as a check.
    /// </summary>
    CollectionItem Item(string name, CollectionWindow window) =>
        game.Find<CollectionItem>(item => item.model.instanceId == game.Id("collections", name), window);
}
