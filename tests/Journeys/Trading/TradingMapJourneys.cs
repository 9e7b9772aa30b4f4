using Furrowdale.LocalServer;
using Furrowdale.Trading;

namespace Furrowdale.Journeys.Trading;

public class TradingMapJourneys : Journey
{
    TradingMapObjectModel Post() => (TradingMapObjectModel)game.Placed("trading_post");

    TradingPost Saved() => game.Save.ObjectsNamed("trading_post").Single().State<TradingPost>();

    int Point(string name) => game.Id("trading_points", name);

    UserLocationModel Place(string name) => game.User.locationHandler.GetUserLocation(game.Id("locations", name))!;

    [Fact]
    public void The_deals_towns_and_points_draw_the_items_asked_of_them_and_a_list_asking_another_gets_none()
    {
        game.Start();
        game.WaitUntil(() => Post().guestTrader?.GetOffers() is [_, ..]);
        var offer = Post().guestTrader!.GetOffers()[0];
        var town = Post().pointsController.GetPointByTownId(Point("oakhollow"))!;
        var meadow = Post().pointsController.GetPoints().OfType<ResourceExploringPointModel>().First();
        // A pooled list asks the deal for its view's class, and gets its card back drawn anew.
        Assert.Equal(typeof(GuestTraderOfferItem), offer.GetViewType(GuestTraderOfferModel.ITEM_TYPE));
        game.Do(() =>
        {
            var card = offer.Render(GuestTraderOfferModel.ITEM_TYPE);
            Assert.Same(card, offer.ReRender(GuestTraderOfferModel.ITEM_TYPE, card));
        });
        game.ExpectErrors("no item other-item");
        foreach (var model in new IRenderableItem[] { offer, town, meadow })
            game.Do(() =>
            {
                Assert.Null(model.GetViewType("other-item"));
                Assert.Null(model.ReRender("other-item", null));
                Assert.Null(model.Render("other-item"));
            });
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_trader_explores_the_meadow_walks_off_and_back_and_his_finds_are_collected(string language)
    {
        game.Device.Language = language;
        game.Start();
        var shots = language == "en-GB" ? "trading" : "trading/de";
        var german = language == "de-DE";
        game.LookAt(88, 73);
        game.Screenshot($"{shots}/trading-post");
        var window = Open();
        game.Screenshot($"{shots}/trading-map-window");
        AssertLabelsOnTheMap(window);

        var meadow = (ResourceExploringPointModel)Post().pointsController.GetPointById(Point("willow_meadow"))!;
        game.Click(game.Find<MapPointItem>(item => item.model == meadow, within: window.mapView));
        var detail = game.Find<ExploringPointItem>(within: window);
        Assert.Equal(meadow, detail.model);
        game.Label(german ? "Unbegrenzt" : "No limit", detail);
        var apples = game.Save.Amount("apple");
        game.Click(detail.action);
        game.WaitUntil(() => Post().isBusy);
        Assert.Equal((apples - 1, 5), (game.Save.Amount("apple"), Saved().ExpeditionCount));
        Assert.Equal(Point("willow_meadow"), Saved().Destination);

        // The trader walks off the location with his pack and is gone while he travels.
        var trader = Post().playerTrader!;
        Assert.False(trader.selectable);
        game.WaitUntil(() => !trader.visible);
        // Half the trip gone, the cart is at the meadow, the far end of its way.
        game.Wait(seconds: 60);
        var map = game.Find<TradingMapView>(within: window);
        var far = meadow.GetPathPoints()[^1];
        Assert.True(Vector2.Distance(map.travelerPosition, far) < 40, $"{map.travelerPosition} is not near {far}");
        game.Screenshot($"{shots}/trading-map-travelling");
        AssertLabelsOnTheMap(window);
        // With no price to head, the panel shows no empty heading between its lines.
        var heading = game.Find<DecorationTextLabel>(within: window.detail!);
        Assert.False(heading.leftDecor.visible || heading.rightDecor.visible);

        game.Click(((TradingPointBaseItem)window.detail!).skip);
        game.Click(game.Button(german ? "Bestätigen" : "Confirm"));
        game.WaitUntil(() => Post().isFull);
        game.Gone<TradingMapWindow>();
        // He walks back in and waits with the chest; until he stands, a tap only says he is on his way.
        Assert.True(trader.visible);
        game.WaitUntil(() => trader.selectable);
        var coins = game.Save.Amount("coins");
        game.Click(game.Entity(Post()));
        game.WaitUntil(() => !Post().isFull);
        game.Label("20");
        game.Screenshot($"{shots}/trading-map-finds");
        game.Click(game.Button(german ? "Einsammeln" : "Collect"));
        game.WaitForLoot();
        Assert.Equal(coins + 20, game.Save.Amount("coins"));
        Assert.Null(Saved().Destination);
    }

    // The first collect is of an exploring trip, which has no town; the delivery after it must show its own town's
    // new level all the same.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_missing_good_is_bought_the_order_sent_and_collected_and_the_town_grows_and_is_shared(string language)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase, save => save.State<Wallet>().Amounts[save.Library.Id("resources", "carrot")] = 4);
        var carrot = game.Id("resources", "carrot");
        var shots = language == "en-GB" ? "trading" : "trading/de";
        var german = language == "de-DE";
        Explore("willow_meadow");
        game.Click(game.Button(german ? "Einsammeln" : "Collect"));
        game.WaitForLoot();
        Recharge();

        var window = Open();
        var oakhollow = (TownPointModel)Post().pointsController.GetPointByTownId(Point("oakhollow"))!;
        game.Click(game.Find<TownMapPointItem>(item => item.model == oakhollow, within: window.mapView));
        var detail = game.Find<TownPointItem>(within: window);
        var carrots = game.Find<TownOrderCostItem>(item => item.cost.resourceId == carrot, within: detail);
        Assert.True(carrots.buyShown);
        Assert.False(detail.action.interactable);
        game.Screenshot($"{shots}/town-order");
        AssertLabelsOnTheMap(window);
        // Each reward reads picture first, then its amount: the town's points as the experience and coins beside them.
        var rewards = game.All<CaravanRewardView>(detail).Where(view => view.Node.IsActiveInScene).ToList();
        Assert.Contains(rewards, view => view is FakeRewardView);
        foreach (var reward in rewards)
        {
            var amount = game.All<UiLabel>(reward).SingleOrDefault(label => label.Text.Length > 0);
            if (amount != null)
                Assert.True(
                    reward.icon!.UiNode.WorldRect.XMax <= amount.UiNode.WorldRect.X,
                    $"\"{amount.Text}\" stands before its picture"
                );
        }
        var gems = game.Save.Amount("gems");
        game.Click(game.Find<PremiumButtonExtraSmall>(within: carrots));
        game.WaitUntil(() => game.Save.Amount("carrot") == 5);
        Assert.True(gems > game.Save.Amount("gems"));
        game.WaitUntil(() => carrots.tickShown && detail.action.interactable);

        game.Click(detail.action);
        game.WaitUntil(() => Post().isBusy);
        Assert.Equal(
            (0, 0),
            (game.Save.Amount("carrot"), Saved().Towns.Single(town => town.Id == oakhollow.id).Order!.Costs.Count - 2)
        );
        game.Label(german ? "Die Waren sind unterwegs." : "The goods are on their way.", window);
        game.Screenshot($"{shots}/town-order-travelling");
        AssertLabelsOnTheMap(window);
        game.Click(((TradingPointBaseItem)window.detail!).skip);
        game.Click(game.Button(german ? "Bestätigen" : "Confirm"));
        game.WaitUntil(() => Post().isFull && Post().playerTrader!.selectable);

        var coins = game.Save.Amount("coins");
        game.Click(game.Entity(Post()));
        game.Click(game.Button(german ? "Einsammeln" : "Collect", within: game.Window<FramelessRewardWindow>()));
        var levelUp = game.Window<TownLevelUpWindow>();
        game.Label("3", levelUp);
        game.Label(
            german ? "Dank deines Handels ist Eichenmulde gewachsen." : "Thanks to your trade, Oakhollow has grown.",
            levelUp
        );
        // The town's picture rises behind the ribbon, as the window's configuration names it.
        var header = game.Find<TownLevelUpWindowHeader>(within: levelUp);
        game.WaitUntil(() => header.headerPictureUrl?.Contains("town_level_up_header") == true);
        game.Screenshot($"{shots}/town-level-up");
        Assert.Equal(3, Saved().Towns.Single(town => town.Id == oakhollow.id).Level);
        game.Click(game.Button(german ? "Teilen" : "Share", within: levelUp));
        game.Click(game.Button("OK", game.Window<ConfirmWindow>()));
        game.WaitUntil(() => game.Host.Clipboard is not null, what: "the shared link");
        game.Gone<TownLevelUpWindow>();
        // The order's coins, and the third level's.
        game.WaitUntil(() => game.Save.Amount("coins") == coins + 60 + 150);
        Assert.Null(Saved().Towns.Single(town => town.Id == oakhollow.id).Order);
    }

    // Five trips made, the trader wants his wages before the next: the post opens the recharge window.
    void Recharge(string? shot = null)
    {
        game.WaitUntil(() => Post().isBlocked);
        game.Click(game.Entity(Post()));
        var recharge = game.Window<TradingMapRechargeWindow>();
        if (shot != null)
        {
            game.Label("The trader wants his wages", recharge);
            game.Screenshot(shot);
        }
        var coins = game.Save.Amount("coins");
        game.Click(recharge.button);
        game.WaitUntil(() => Saved().ExpeditionCount == 0 && !Post().isBlocked);
        Assert.Equal(coins - 60, game.Save.Amount("coins"));
    }

    // Every point's name, or the level that it waits for, stands on the map, clear of the rim that its picture draws.
    // Every point's name lies on the map, and the dots of the path keep clear of it.
    void AssertLabelsOnTheMap(TradingMapWindow window)
    {
        var land = window.mapView.UiNode.WorldRect.Inflate(-TradingMapView.NAME_MARGIN);
        var dots = game.All<PathNode>(window.mapView).Select(dot => dot.UiNode.WorldRect).ToList();
        Assert.NotEmpty(dots);
        var points = game.All<MapPointItem>(window.mapView).Where(point => point.Node.IsActiveInScene).ToList();
        // No name lies over another, or over the picture of any point, "Requires level 16" beside Rivermouth's among them.
        foreach (var point in points)
        foreach (var other in points)
        {
            Assert.False(
                point.titlePlate.WorldRect.Overlaps(other.artRect),
                $"{point.titlePlate.WorldRect} of {point.model.name} lies over {other.model.name}'s picture"
            );
            if (other != point)
                Assert.False(
                    point.titlePlate.WorldRect.Overlaps(other.titlePlate.WorldRect),
                    $"{point.model.name}'s name lies over {other.model.name}'s"
                );
        }
        foreach (var point in points)
        {
            var label = ((UiNode)game.Find<UiLabel>(within: point).UiNode.Parent!).WorldRect;
            Assert.True(
                label.X >= land.X && label.XMax <= land.XMax && label.Y >= land.Y && label.YMax <= land.YMax,
                $"{point.model.name}'s label at {label} beyond the map at {land}"
            );
            var touched = dots.Where(dot => dot.Overlaps(label.Inflate(2))).ToList();
            Assert.True(
                touched is [],
                $"{point.model.name}'s label at {label} touched by the path at {touched.FirstOrDefault()}"
            );
        }
    }

    [Fact]
    public void At_the_salary_step_the_trader_is_paid_before_he_sets_out_again()
    {
        game.Start();
        Explore("willow_meadow");
        game.Click(game.Button("Collect"));
        game.WaitForLoot();
        // The last trip's finds come first; then the post is blocked, and the map's flags are down. The towns keep
        // their orders, but the quick access lists none of them until the trader is paid.
        Assert.True(Post().isBlocked);
        Assert.Equal(0, Post().hiddenLayerCount);
        Assert.NotEmpty(Saved().Towns.Where(town => town.Order is not null));
        Assert.Equal([], QuickAccessTowns("trading/quick-access-towns-blocked"));
        Recharge("trading/trading-map-recharge");
        Assert.Equal(2, Post().hiddenLayerCount);
        Assert.Equal(
            new[] { Point("oakhollow"), Point("rivermouth") }.Order(),
            QuickAccessTowns("trading/quick-access-towns-paid").Order()
        );
        Open();
    }

    // The quick access lists the towns that wait for goods after a restart and a day later as before it.
    [Fact]
    public void The_quick_access_lists_the_waiting_towns_again_after_a_restart_and_a_new_day()
    {
        game.Start();
        var waiting = QuickAccessTowns().Order().ToList();
        Assert.NotEmpty(waiting);
        game.Relaunch();
        Assert.Equal(waiting, QuickAccessTowns().Order());
        game.Relaunch(24 * 60);
        Assert.False(Post().isBlocked);
        Assert.Equal(
            Saved().Towns.Where(town => town.Order is not null).Select(town => town.Id).Order(),
            QuickAccessTowns("trading/quick-access-towns-next-day").Order()
        );
    }

    // The towns that the quick access lists under Towns, by id, with its panel closed again.
    List<int> QuickAccessTowns(string? shot = null)
    {
        game.LookAt(75, 110);
        game.Click(game.Button("Orders"));
        var quick = game.Window<ObjectQuickAccessWindow>();
        game.Click(game.Button("Towns", within: quick));
        var listing = game.Find<TradingMapQuickAccessCategoryItem>(within: quick);
        var towns = game.All<TradingMapQuickAccessItem>(listing)
            .Where(item => item.Node.IsActiveInScene)
            .Select(item => item.town.id)
            .ToList();
        if (towns is [])
            game.Label("No town can be supplied right now", listing);
        if (shot != null)
            game.Screenshot(shot);
        game.Back();
        game.Gone<ObjectQuickAccessWindow>();
        return towns;
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_deal_is_taken_to_its_limit_and_the_merchant_walks_off_when_his_visit_ends(string language)
    {
        game.Device.Language = language;
        game.Start();
        var shots = language == "en-GB" ? "trading" : "trading/de";
        var german = language == "de-DE";
        var merchant = Post().guestTrader!;
        game.WaitUntil(() => merchant.selectable);
        // At his stall his wares glitter beside him, where he stands.
        var glitter = merchant.stateEffectHandler.stateEffect!;
        Assert.True(glitter.effectEnabled);
        Assert.Equal((merchant.isoX, merchant.isoY), (glitter.isoX, glitter.isoY));
        game.Click(game.Entity(merchant));
        var window = game.Window<GuestTraderWindow>();
        game.Screenshot($"{shots}/guest-trader");
        var gem = game.Find<GuestTraderOfferItem>(item => item.model.id == 103, within: window);
        var gems = game.Save.Amount("gems");
        game.Click(gem.accept);
        game.Label(german ? "Der Edelstein des Kaufmanns 1/1" : "The merchant's gem 1/1", gem);
        game.Label(german ? "Grenze erreicht" : "Limit reached", gem);
        Assert.False(gem.accept.visible);
        Assert.Equal(gems + 2, game.Save.Amount("gems"));
        var apples = game.Find<GuestTraderOfferItem>(item => item.model.id == 101, within: window);
        Assert.True(apples.oldPriceShown);
        game.Back();
        // The goods wait in their window behind his, and are the player's as it closes.
        game.Click(
            game.Button(Translator.Translate("ui_button_get_reward"), within: game.Window<FramelessRewardWindow>())
        );
        game.WaitUntil(() => game.User.resourcesHandler.GetResource(game.Id("resources", "gems"))!.amount == gems + 2);

        game.Wait(minutes: 15);
        // He walks off without it.
        game.WaitUntil(() => !glitter.effectEnabled, what: "the glitter out while the merchant walks");
        game.WaitUntil(() => Post().guestTrader is null, what: "the merchant gone");
        Assert.Null(Saved().Guest);
    }

    // His visit ends while the player is in the woods: the answer without him comes while he is on no map, where no
    // walk off could end, and back home he stood at his stall with his deals, which the server refused as "No merchant
    // is here.".
    [Fact]
    public void A_merchant_whose_visit_ends_while_the_player_is_away_is_gone_on_the_way_back()
    {
        game.Start();
        var post = Post();
        game.WaitUntil(() => post.guestTrader is { selectable: true });
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Go"));
        game.WaitUntil(() => Place("woods").isActive);
        game.WaitUntilLoaded();
        game.Wait(minutes: 16);
        game.Do(() => game.User.locationHandler.ConfirmChangeLocation(Place("home"), null));
        game.WaitUntil(() => Place("home").isActive);
        game.WaitUntilLoaded();
        game.Wait(seconds: 2);
        Assert.Null(post.guestTrader);
    }

    // The merchant's visit ended and one from Rivermouth came before the game heard of it: the record that tells of him
    // brings his own town's deals, and those are what his window offers and takes.
    [Fact]
    public void A_merchant_from_another_town_in_the_place_of_the_last_brings_his_own_deals()
    {
        game.Start();
        var first = Post().guestTrader!;
        game.WaitUntil(() => first.selectable);
        Assert.DoesNotContain(first.GetOffers(), offer => offer.id == 201);
        game.Change(save =>
            save.ObjectsNamed("trading_post").Single().State<TradingPost>().Guest = new()
            {
                TownId = Point("rivermouth"),
                End = save.Now + 900,
                Offers = new()
                {
                    [201] = 0,
                    [202] = 0,
                    [203] = 0,
                },
            }
        );
        game.WaitUntil(() => Post().guestTrader is { selectable: true } merchant && merchant != first);
        var merchant = Post().guestTrader!;
        Assert.Equal([201, 202, 203], merchant.GetOffers().Select(offer => offer.id));
        game.Click(game.Entity(merchant));
        var window = game.Window<GuestTraderWindow>();
        game.Click(game.Find<GuestTraderOfferItem>(item => item.model.id == 201, within: window).accept);
        game.WaitUntil(() => Saved().Guest!.Offers[201] == 1);
    }

    [Fact]
    public void A_town_is_opened_from_the_quick_access()
    {
        game.Start();
        game.LookAt(75, 110);
        game.Click(game.Button("Orders"));
        var quick = game.Window<ObjectQuickAccessWindow>();
        game.Click(game.Button("Towns", within: quick));
        var rivermouth = game.Find<TradingMapQuickAccessItem>(item => item.town.id == Point("rivermouth"));
        Assert.NotEqual("No limit", rivermouth.timerText);
        // The order's goods fill the first of the row's cells; the others stand empty.
        var goods = Saved().Towns.Single(town => town.Id == Point("rivermouth")).Order!.Costs.Count;
        Assert.Equal(TradingMapQuickAccessOrderLoader.CELLS - goods, rivermouth.emptyCellCount);
        Assert.Equal(
            "No limit",
            game.Find<TradingMapQuickAccessItem>(item => item.town.id == Point("oakhollow")).timerText
        );
        game.Screenshot("trading/trading-map-quick-access");
        game.Click(game.Button("Show", within: rivermouth.card!));
        var window = game.Window<TradingMapWindow>();
        Assert.Equal(rivermouth.town, ((TownPointItem)window.detail!).town);
    }

    [Fact]
    public void A_limited_order_lapses_and_a_new_one_comes_while_the_game_is_closed()
    {
        game.Start();
        var rivermouth = Point("rivermouth");
        var first = Saved().Towns.Single(town => town.Id == rivermouth).Order!.Costs;
        // In play, the order goes the moment its time is up, and the town rests.
        var shown = (TownPointModel)Post().pointsController.GetPointByTownId(rivermouth)!;
        game.Wait(minutes: 10, seconds: 2);
        game.WaitUntil(() => game.Commands.Contains("trading-map/town-trigger"));
        game.WaitUntil(() => shown.isCooldownState && !shown.isProcessing);
        game.Relaunch(minutesLater: 6);
        var town = Saved().Towns.Single(town => town.Id == rivermouth);
        // 10 minutes to lapse, 5 to rest, and the next order, the town's second, waits with a time of its own.
        Assert.NotNull(town.Order);
        Assert.NotEqual(first, town.Order!.Costs);
        var client = (TownPointModel)Post().pointsController.GetPointByTownId(rivermouth)!;
        Assert.True(client.orderModel is not null && client.timer.running);
    }

    // A town whose order lapses loses its badge, and gets it back with the next order: the names are placed again
    // round it while the map is open, not only as it was drawn.
    [Fact]
    public void A_badge_that_comes_with_the_next_order_has_the_names_placed_again()
    {
        game.Start();
        var rivermouth = (TownPointModel)Post().pointsController.GetPointByTownId(Point("rivermouth"))!;
        var window = Open();
        TownMapPointItem Marker() =>
            game.Find<TownMapPointItem>(item => item.model == rivermouth && !item.IsDestroyed, within: window.mapView);
        game.Click(Marker());
        Assert.NotNull(Marker().badgeSprite);
        game.Wait(minutes: 10, seconds: 2);
        game.WaitUntil(() => rivermouth.isCooldownState && !rivermouth.isProcessing && Marker().badgeSprite is null);
        game.Wait(minutes: 5, seconds: 2);
        game.WaitUntil(() => rivermouth.orderModel is not null && Marker().badgeSprite is not null);
        game.Step(2);
        AssertLabelsOnTheMap(window);
        game.Screenshot("trading/trading-map-badge-back");
    }

    [Fact]
    public void A_town_is_found_in_the_fens()
    {
        game.Start(Village.Showcase, save =>
            save.ObjectsNamed("trading_post")
                .Single()
                .State<TradingPost>()
                .Points.Single(point => point.Id == Point("misty_fens"))
                .ExploringCount = 3
        );
        Explore("misty_fens");
        game.Click(game.Button("Collect"));
        game.WaitForLoot();
        game.Label("A new town!");
        game.Label("The trader found Fenwick.");
        game.Screenshot("trading/town-found");
        Assert.Contains(Saved().Towns, town => town.Id == Point("fenwick"));
        Assert.NotNull(Post().pointsController.GetPointByTownId(Point("fenwick")) as TownPointModel);
    }

    [Fact]
    public void A_refused_trip_and_a_refused_deal_leave_the_post_the_point_and_the_merchant_free()
    {
        game.Start();
        game.Controls.Refuse("trading-map/point-explore");
        game.ExpectErrors("trading-map/point-explore");
        var window = Open();
        var meadow = (ResourceExploringPointModel)Post().pointsController.GetPointById(Point("willow_meadow"))!;
        game.Click(game.Find<MapPointItem>(item => item.model == meadow, within: window.mapView));
        game.Click(game.Find<ExploringPointItem>(within: window).action);
        game.WaitUntil(() => game.Commands.Contains("trading-map/point-explore"));
        game.Wait(seconds: 2);
        Assert.False(Post().isProcessing || meadow.isProcessing);
        Assert.True(meadow.canStartExplore);
        game.Back();

        game.Controls.Refuse("trading-map/offer-accept");
        game.ExpectErrors("trading-map/offer-accept");
        var merchant = Post().guestTrader!;
        game.WaitUntil(() => merchant.selectable);
        game.Click(game.Entity(merchant));
        var deals = game.Window<GuestTraderWindow>();
        var gem = game.Find<GuestTraderOfferItem>(item => item.model.id == 103, within: deals);
        game.Click(gem.accept);
        game.WaitUntil(() => game.Commands.Contains("trading-map/offer-accept"));
        game.Wait(seconds: 2);
        Assert.False(merchant.isProcessing || gem.model.isProcessing);
        game.Back();

        game.Controls.Refuse("trading-map/order-complete");
        game.ExpectErrors("trading-map/order-complete");
        window = Open();
        var oakhollow = (TownPointModel)Post().pointsController.GetPointByTownId(Point("oakhollow"))!;
        game.Click(game.Find<TownMapPointItem>(item => item.model == oakhollow, within: window.mapView));
        game.Click(game.Find<TownPointItem>(within: window).action);
        game.WaitUntil(() => game.Commands.Contains("trading-map/order-complete"));
        game.Wait(seconds: 2);
        Assert.False(Post().isProcessing || oakhollow.isProcessing);
        Assert.True(oakhollow.canCompleteOrder);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_trip_short_of_its_apple_sets_out_once_the_apple_fetched_through_its_card_is_in(string language)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase, save => save.State<Wallet>().Amounts.Remove(game.Id("resources", "apple")));
        var window = Open();
        var meadow = (ResourceExploringPointModel)Post().pointsController.GetPointById(Point("willow_meadow"))!;
        game.Click(game.Find<MapPointItem>(item => item.model == meadow, within: window.mapView));
        var detail = game.Find<ExploringPointItem>(within: window);
        Assert.False(detail.action.interactable);
        // The gem button that buys the missing apple stays on the detail panel and clear of the reward line under it.
        var gem = game.Find<PremiumButtonSmall>(within: game.Find<ExploringPointCostItem>(within: detail));
        Assert.True(gem.Node.IsActiveInScene);
        var gemRect = gem.UiNode.WorldRect;
        var rewardLine = game.All<UiLabel>(detail)
            .Single(label => label.Text == (language == "de-DE" ? "Belohnung:" : "Reward:"))
            .UiNode.WorldRect;
        Assert.False(gemRect.Overlaps(rewardLine), $"the gem button {gemRect} lies over the reward line {rewardLine}");
        var panel = detail.UiNode.WorldRect;
        Assert.True(
            panel.Contains(gemRect.Min) && panel.Contains(gemRect.Max - new System.Numerics.Vector2(1)),
            $"the gem button {gemRect} reaches out of the panel {panel}"
        );
        var chances = game.Find<TradingPointRandomView>(within: detail).UiNode.WorldRect;
        Assert.True(chances.YMax <= panel.YMax, $"the chances {chances} run out of the panel {panel}");
        // The card's help mark stands clear of the heading over it, and the button clear of the panel's foot.
        Assert.Empty(game.IllegibleTexts(detail));
        Assert.Empty(game.OverflowingParts(detail));
        var button = detail.action.UiNode.WorldRect;
        Assert.True(button.Y >= panel.Y + 12, $"the button {button} stands on the foot of the panel {panel}");
        game.Screenshot(language == "de-DE" ? "trading/de/trip-short-of-apple" : "trading/trip-short-of-apple");
        // The card's "?" leads off to where apples come from, and the post's window gives way to it.
        game.Click(game.Find<ExploringPointCostItem>(within: detail).itemButton);
        game.Wait(seconds: 1);
        game.Do(() => game.User.uiModel.CloseAllWindows());
        // The apple picked: the server and the counter both have it.
        game.Change(save => save.State<Wallet>().Amounts[game.Id("resources", "apple")] = 1);
        game.Do(() => game.Resource("apple").UpdateAmount(1, false));
        game.Wait(seconds: 2);
        game.Do(() => game.User.uiModel.CloseAllWindows());
        window = Open();
        game.Click(game.Find<MapPointItem>(item => item.model == meadow, within: window.mapView));
        detail = game.Find<ExploringPointItem>(within: window);
        // The meadow was the post's point in view when it closed, so its detail is drawn as the window opens.
        Assert.True(meadow.canStartExplore);
        game.Click(detail.action);
        game.WaitUntil(() => Post().isBusy, what: "the trader's trip");
        Assert.Equal(Point("willow_meadow"), Saved().Destination);
    }

    // The question whether to pay for the trip's end may stay open until the trip has arrived by itself: confirmed
    // then, it pays for nothing and sends nothing, which the server would refuse.
    [Fact]
    public void A_skip_confirmed_after_the_trip_arrived_sends_nothing()
    {
        game.Start();
        var window = Open();
        var meadow = Post().pointsController.GetPointById(Point("willow_meadow"))!;
        game.Click(game.Find<MapPointItem>(item => item.model == meadow, within: window.mapView));
        game.Click(game.Find<ExploringPointItem>(within: window).action);
        game.WaitUntil(() => Post().isBusy);
        var gems = game.Save.Amount("gems");
        game.Click(((TradingPointBaseItem)window.detail!).skip);
        var confirm = game.Button("Confirm");
        game.WaitUntil(() => Post().isFull, seconds: 180, "the trip to arrive by itself");
        game.Click(confirm);
        game.Wait(seconds: 2);
        game.Gone<ConfirmWindow>();
        Assert.DoesNotContain("trading-map/skip", game.Commands);
        Assert.Equal(gems, game.Save.Amount("gems"));
        Assert.False(Post().isProcessing);
    }

    [Fact]
    public void A_sold_post_takes_its_trader_and_its_merchant_off_the_location()
    {
        game.Start();
        var (trader, merchant) = (Post().playerTrader!, Post().guestTrader!);
        game.WaitUntil(() => merchant.selectable);
        Assert.Contains(game.All<LocationEntityView>(), view => view.entityModel == trader);
        // A press held on a figure, as on the merchant who walks over the locked land on his way in, lifts nothing.
        game.Hold(game.Entity(merchant), seconds: 1.5);
        Assert.Null(game.InHand);
        Assert.DoesNotContain(game.All<EditPanelView>(), panel => panel.isShow);
        game.Do(() => game.User.uiModel.CloseAllWindows());
        game.Lift(Post());
        game.ClickMode("Sell");
        game.WaitUntil(() => game.Save.ObjectsNamed("trading_post").Count() == 0);
        game.WaitUntil(
            () =>
                !game.All<LocationEntityView>().Any(view => view.entityModel == trader || view.entityModel == merchant),
            what: "the figures gone"
        );
    }

    // The trader and the merchant stand beside the post through its upgrade, and a tap on either is a tap on the post:
    // its upgrade's window. They opened the map and the deals, whose trip and deal the server refused as unfinished.
    [Fact]
    public void A_post_being_upgraded_opens_its_upgrade_from_its_trader_and_its_merchant_and_trades_once_built()
    {
        game.Start(Village.Showcase, save =>
            save.ObjectsNamed("trading_post").Single().ConstructionEnd = save.Now + 60
        );
        var (trader, merchant) = (Post().playerTrader!, Post().guestTrader!);
        game.WaitUntil(() => trader.selectable && merchant.selectable);
        foreach (var figure in new ObjectModel[] { trader, merchant })
        {
            game.Click(game.Entity(figure));
            game.Window<UpgradeWindow>();
            Assert.Equal([nameof(UpgradeWindow)], game.OpenWindows().Select(open => open.GetType().Name));
            game.Back();
            game.Gone<UpgradeWindow>();
        }

        game.Wait(seconds: 61);
        game.WaitUntil(() => Post() is { isUnderConstruction: false, isProcessing: false }, what: "the upgrade's end");
        game.Click(game.Entity(trader));
        var window = game.Window<TradingMapWindow>();
        var meadow = (ResourceExploringPointModel)Post().pointsController.GetPointById(Point("willow_meadow"))!;
        game.Click(game.Find<MapPointItem>(item => item.model == meadow, within: window.mapView));
        game.Click(game.Find<ExploringPointItem>(within: window).action);
        game.WaitUntil(() => Post().isBusy);
        Assert.Equal(Point("willow_meadow"), Saved().Destination);
    }

    void Explore(string point)
    {
        var window = Open();
        var target = Post().pointsController.GetPointById(Point(point))!;
        game.Click(game.Find<MapPointItem>(item => item.model == target, within: window.mapView));
        game.Click(game.Find<ExploringPointItem>(within: window).action);
        game.WaitUntil(() => Post().isBusy);
        game.Click(((TradingPointBaseItem)window.detail!).skip);
        game.Click(game.Button(game.Device.Language == "de-DE" ? "Bestätigen" : "Confirm"));
        game.WaitUntil(() => Post().isFull && Post().playerTrader!.selectable);
        game.Click(game.Entity(Post()));
    }

    TradingMapWindow Open()
    {
        game.Click(game.Entity(Post()));
        return game.Window<TradingMapWindow>();
    }
}
