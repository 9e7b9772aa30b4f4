using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Special;

public class OrderSetJourneys : Journey
{
    [Fact]
    public void The_orders_are_filled_the_show_is_started_and_skipped_and_its_takings_collected()
    {
        game.Start();
        var set = (OrderSetObjectModel)game.Placed("fair_stage");
        Assert.True(set is { isActiveState: true, ordersCount: 4, completeOrdersCount: 0 });
        var coins = game.Save.Amount("coins");
        var orderPay = set.orders.Sum(order =>
            order
                .rewards!.Where(reward => reward.resourceId == game.Id("resources", "coins"))
                .Sum(reward => reward.delta)
        );
        game.Supply(set.orders.Select(order => order.cost!));
        game.LookAt(102, 86);
        game.Screenshot("special/order-set");

        var window = game.OpenOrders<OrderSetWindow>("fair_stage");
        game.Label("What the show needs", window);
        game.Screenshot("special/order-set-window");
        // The set's own coins stand under its orders as its bonus.
        var bonus = game.Find<CoinRewardView>(within: window);
        Assert.Equal(["Bonus:", "160"], game.Texts(bonus));
        Assert.Equal(game.Resource("coins").iconUrl, bonus.icon!.imageURL);
        // The customers' portraits over the first row's corners stand whole under the top edge of the list.
        var orders = game.Find<OrderSetOrderItemLoader>(within: window);
        var top = game.Find<ScrollView>(within: orders).Viewport.WorldRect.YMax;
        foreach (var portrait in game.All<OrderCommentatorView>(orders).Select(view => view.UiNode.WorldRect.YMax))
            Assert.True(portrait <= top + 1, $"a portrait up to {portrait:F1} over the list's top at {top:F1}");
        // The card asks its price for a small icon, which must not grow over the amount beside it.
        var price = game.Find<CostItemWithAmount>(within: game.Find<OrderSetOrderItem>());
        Assert.Equal(new Vector2(40), price.icon!.UiNode.Size);
        Assert.False(game.Button("Raise the curtain", within: window).Get<ActionButton>()!.interactable);
        foreach (var order in set.orders.ToList())
        {
            var item = game.Find<OrderSetOrderItem>(item => item.model == order);
            game.Click(game.Button("Deliver", within: item));
            // The customer's remark comes first, whole inside the list, where the card's order stood.
            game.Wait(seconds: 1);
            var remark = (UiNode)game.Find<HintArrow>(within: item).UiNode.Parent!;
            Assert.True(remark.IsActiveInScene);
            var list = game.Find<OrderSetOrderItemLoader>(within: window).UiNode.WorldRect;
            Assert.True(Holds(list, remark.WorldRect), $"the remark at {remark.WorldRect} leaves the list {list}");
            Assert.True(Holds(item.UiNode.WorldRect, remark.WorldRect), $"the remark leaves its card");
            game.Screenshot("special/order-set-remark-" + set.completeOrdersCount);
            game.Wait(seconds: 3);
            game.Label("Delivered!", item);
        }
        Assert.Equal(4, set.completeOrdersCount);
        static bool Holds(Rect outer, Rect inner) =>
            outer.Inflate(1).Contains(inner.Min) && outer.Inflate(1).Contains(inner.Max);
        Assert.Equal(coins + orderPay, game.Save.Amount("coins"));
        // Opened again, the window shows its kept cards as their orders stand, with the empty places after them.
        var built = game.All<OrderSetOrderItem>(window);
        game.Back();
        game.Gone<OrderSetWindow>();
        window = game.OpenOrders<OrderSetWindow>("fair_stage");
        var cards = game.All<OrderSetOrderItem>(window);
        Assert.Equal(set.orders, cards.Select(card => card.model));
        Assert.Equal(built.ToHashSet(), cards.ToHashSet());
        Assert.All(cards, card => Assert.True(game.Sees("Delivered!", card)));
        Assert.Equal(2, game.All<EmptyOrderItem>(window).Count);
        Assert.True(
            game.All<EmptyOrderItem>(window).All(empty => empty.Node.SiblingIndex > cards[^1].Node.SiblingIndex)
        );

        game.Click(game.Button("Raise the curtain", within: window));
        game.Gone<OrderSetWindow>();
        Assert.Equal("work", game.Save.ObjectsNamed("fair_stage").Single().State<OrderSet>().Phase);
        game.WaitUntil(() => set.isWorkState);
        window = game.OpenOrders<OrderSetWindow>("fair_stage");
        game.Label(set.GetPerformanceTitle(), window);
        game.Label("The show will take", window);
        game.Screenshot("special/order-set-show");
        Assert.Empty(game.All<CoinRewardView>(window));
        // The show's picture fits its box, clear of the show's description above and of the takings below.
        var stage = game.Find<UISpriteAnimation>(within: window).image.UiNode.WorldRect;
        var text = game.Label(set.GetPerformanceDescription(), window).UiNode.WorldRect;
        var takings = game.Label("The show will take", window).UiNode.WorldRect;
        Assert.True(
            stage.YMax < text.Y && stage.Y > takings.YMax,
            $"the stage {stage}, the text {text}, the takings {takings}"
        );
        // Opened again during the show, the takings are shown in the views of the last opening.
        var shown = game.LookOf(window);
        game.Back();
        game.Gone<OrderSetWindow>();
        window = game.OpenOrders<OrderSetWindow>("fair_stage");
        game.Label("The show will take", window);
        game.ShowsAsBefore(shown, window);

        var gems = game.Save.Amount("gems");
        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.Gone<OrderSetWindow>();
        Assert.True(game.Save.Amount("gems") < gems);
        game.WaitUntil(() => set.isFullState);

        game.Click(game.Object("fair_stage"));
        game.Label("Congratulations!");
        game.Screenshot("special/order-set-takings");
        game.Back();
        game.WaitForLoot();
        Assert.Equal(coins + orderPay + 160, game.Save.Amount("coins"));
        Assert.Equal(game.Save.Amount("coins"), game.Resource("coins").amount);

        game.WaitUntil(() => set.isWaitState);
        window = game.OpenOrders<OrderSetWindow>("fair_stage");
        game.Label("The next show will need", window);
        Assert.InRange(set.nextOrders.Count, 1, 3);
        Assert.Equal(set.nextOrders.Count, game.All<OrderSetNextOrderItem>().Count());
        game.Screenshot("special/order-set-rest");
        // The takings' texts were still rising when the window came up: they leave rather than cross it.
        Assert.Empty(game.All<TextNotification>());
        game.Wait(seconds: 61);
        game.WaitUntil(() => set.isActiveState);
        game.Label("What the show needs", window);
        Assert.Equal(0, set.completeOrdersCount);
        // The cards that showed the last show's orders delivered now show the new ones, none of them delivered.
        cards = game.All<OrderSetOrderItem>(window);
        Assert.Equal(set.orders, cards.Select(card => card.model));
        Assert.False(game.Sees("Delivered!", window));
        Assert.Equal(6 - set.orders.Count, game.All<EmptyOrderItem>(window).Count);
    }

    // The orders' cards, what each pays and the coins of the whole set are filled again, not built anew.
    [Fact]
    public void A_window_opened_again_shows_its_orders_and_rewards_in_the_views_of_the_first_opening()
    {
        game.Start();
        var window = game.OpenOrders<OrderSetWindow>("fair_stage");
        game.Label("What the show needs", window);
        var look = game.LookOf(window);
        game.Back();
        game.Gone<OrderSetWindow>();

        window = game.OpenOrders<OrderSetWindow>("fair_stage");
        game.Label("What the show needs", window);
        game.ShowsAsBefore(look, window);
        game.Screenshot("special/order-set-window-again");
    }

    [Fact]
    public void Orders_that_come_within_reach_together_are_told_of_by_one_card()
    {
        game.Start(Village.Showcase, save =>
        {
            foreach (var order in save.ObjectsNamed("fair_stage").Single().State<OrderSet>().Orders)
                save.State<Wallet>().Amounts[order.Cost.ResourceId] = 0;
        });
        var set = (OrderSetObjectModel)game.Placed("fair_stage");
        Assert.True(set.orders.Count(order => !order.notified) > 1);
        game.Supply(set.orders.Select(order => order.cost!));
        game.Wait(seconds: 2);
        Assert.All(set.orders, order => Assert.True(order.notified));
        var ready = Translator.Translate("ui_order_set_order_ready_notification");
        Assert.Single(ShowCards());

        // That card goes in its time, with no copy of it for each of the other orders waiting behind it; the show is
        // told of again once it has gone, for an order that comes within reach later. The boards and the collection
        // that the same goods fill tell of themselves on cards of their own, which take their turns after it.
        game.WaitUntil(() => ShowCards() is [], what: "the show's card to go");
        game.WaitUntil(
            () =>
            {
                Assert.Empty(ShowCards());
                return InColumn() is [];
            },
            seconds: 30,
            what: "the other cards to go"
        );
        game.Do(set.UpdateOrderNotification);
        game.Step(2);
        Assert.Single(ShowCards());

        List<GameNotificationView> ShowCards() =>
            [.. game.All<GameNotificationView>().Where(card => card.notificationText.text == ready)];

        // A card that has faded out is still in the column, holding back the next, until it is put away.
        List<GameNotificationView> InColumn() =>
            game.Find<NotificationController>().Node.GetAllInChildren<GameNotificationView>();
    }

    [Fact]
    public void A_refused_delivery_leaves_the_order_ready_for_another_try()
    {
        game.Start();
        var set = (OrderSetObjectModel)game.Placed("fair_stage");
        var order = set.orders[0];
        game.Supply([order.cost!]);
        var window = game.OpenOrders<OrderSetWindow>("fair_stage");
        game.Controls.Refuse("order-set-order-complete");
        game.ExpectErrors("order-set-order-complete");
        var item = game.Find<OrderSetOrderItem>(item => item.model == order);
        game.Click(game.Button("Deliver", within: item));
        game.Wait(seconds: 1);
        Assert.False(order.isProcessing);
        Assert.True(game.Button("Deliver", within: item).GetInParents<BaseButton>()!.interactable);
        Assert.True(game.Find<TickIcon>(within: item).visible);
    }

    [Fact]
    public void What_an_order_lacks_is_bought_and_the_windows_button_delivers_it_once()
    {
        game.Start();
        var set = (OrderSetObjectModel)game.Placed("fair_stage");
        var order = set.orders[0];
        var good = order.cost!;
        game.LeaveOneShortOf(good);
        game.OpenOrders<OrderSetWindow>("fair_stage");
        var gems = game.Save.Amount("gems");
        var item = game.Find<OrderSetOrderItem>(item => item.model == order);
        game.Click(game.Button("Deliver", within: item));
        var purchase = game.Window<PurchaseResourceWindow>();
        game.Label("This is still missing for the show.", purchase);
        var price = ((PurchaseWindowModel)purchase.model).GetSummaryPurchasePrice();
        game.Click(game.Label("Buy for", purchase));
        game.Wait(seconds: 1);
        game.Click(game.Button("OK", purchase));
        game.Wait(seconds: 4);
        game.Label("Delivered!", item);
        Assert.Single(game.Commands, name => name == "order-set-order-complete");
        Assert.Equal(gems - price, game.Save.Amount("gems"));
        Assert.Equal(game.Save.Amount(good.resourceId), good.resource.amount);
    }

    [Fact]
    public void A_refused_start_leaves_the_stage_ready_for_another_try()
    {
        game.Start(Village.Showcase, save =>
        {
            var stage = save.ObjectsNamed("fair_stage").Single().State<OrderSet>();
            stage.Orders = [.. stage.Orders.Select(order => order with { Completed = true })];
        });
        var set = (OrderSetObjectModel)game.Placed("fair_stage");
        var window = game.OpenOrders<OrderSetWindow>("fair_stage");
        game.Controls.Refuse("order-set-full-complete");
        game.ExpectErrors("order-set-full-complete");
        game.Click(game.Button("Raise the curtain", within: window));
        game.Wait(seconds: 1);
        Assert.False(set.isProcessing);
        Assert.True(set.canCompleteSet);

        window = game.OpenOrders<OrderSetWindow>("fair_stage");
        game.Click(game.Button("Raise the curtain", within: window));
        game.WaitUntil(() => set.isWorkState);
    }

    [Fact]
    public void The_quick_access_page_shows_the_orders_and_collects_the_takings()
    {
        game.Start();
        var set = (OrderSetObjectModel)game.Placed("fair_stage");
        game.Click(game.Button("Orders"));
        game.Click(game.Button("Fairground stage"));
        Assert.Equal(4, game.All<OrderSetOrderInfoItem>().Count);
        game.Screenshot("special/order-set-quick-access");
        // The page's one item leaves no empty half of the window under it.
        var frame = game.Window<ObjectQuickAccessWindow>().Node.GetInChildren<LayoutComponentsWindow>()!.UiNode;
        var page = game.Find<OrderSetQuickAccessItem>().UiNode;
        Assert.InRange(page.WorldRect.YMin - frame.WorldRect.YMin, 0, page.WorldRect.Height / 3);
        game.Back();

        game.Change(save =>
        {
            var stage = save.ObjectsNamed("fair_stage").Single().State<OrderSet>();
            (stage.Phase, stage.End) = ("work", null);
        });
        game.WaitUntil(() => set.isFullState);
        game.Click(game.Button("Orders"));
        game.Click(game.Button("Fairground stage"));
        game.Label("The takings of the show are waiting to be collected.");
        game.Screenshot("special/order-set-quick-access-takings");
        game.Click(game.Button("Collect", within: game.Find<OrderSetQuickAccessItem>()));
        game.Label("Congratulations!");
        game.Back();
        game.WaitUntil(() => set.isWaitState);
    }

    [Fact]
    public void The_quick_access_page_of_a_show_and_of_a_rest_stands_under_its_text()
    {
        game.Start(Village.Showcase, save => Phase(save, "work"));
        var set = (OrderSetObjectModel)game.Placed("fair_stage");
        game.WaitUntil(() => set.isWorkState);
        var page = OpenPage();
        // The countdown follows its title, with no room for the rows of orders between them.
        var title = game.Label("The show ends in", page).UiNode.WorldRect;
        var timer = game.Find<ConstructionTimerView>(within: page).UiNode.WorldRect;
        Assert.InRange(Math.Abs(timer.Center.Y - title.Center.Y), 0, title.Height + timer.Height);
        game.Screenshot("special/order-set-quick-access-show");
        game.Back();

        game.Change(save => Phase(save, "wait"));
        game.WaitUntil(() => set.isWaitState);
        page = OpenPage();
        var ornament = game.Find<DecorationOrnamentView>(within: page).UiNode.WorldRect;
        var rest = game.Find<OrderSetSimpleWaitView>(within: page);
        var wanted = rest.ordersBackground.WorldRect;
        Assert.False(wanted.Overlaps(ornament), $"the next orders {wanted} lie over the ornament {ornament}");
        // The rest's text keeps its room within the page, not up over the tabs.
        var (text, frame) = (rest.description.UiNode.WorldRect, page.UiNode.WorldRect);
        Assert.True(
            text.YMin >= frame.YMin && text.YMax <= frame.YMax,
            $"the rest's text {text} leaves the page {frame}"
        );
        game.Screenshot("special/order-set-quick-access-rest");

        static void Phase(Player save, string phase)
        {
            var stage = save.ObjectsNamed("fair_stage").Single().State<OrderSet>();
            (stage.Phase, stage.End) = (phase, save.Now + 3000);
        }
    }

    OrderSetQuickAccessItem OpenPage()
    {
        game.Click(game.Button("Orders"));
        game.Click(game.Button("Fairground stage"));
        return game.Find<OrderSetQuickAccessItem>();
    }

    // In the last second of its orders the stage has played no show yet, and offers no takings.
    [Fact]
    public void A_stage_in_the_last_second_of_its_orders_offers_no_takings()
    {
        game.Start(Village.Showcase, save =>
            save.ObjectsNamed("fair_stage").Single().State<OrderSet>().End = save.Now + 20
        );
        var set = (OrderSetObjectModel)game.Placed("fair_stage");
        game.WaitUntil(() => !set.GetTimer().running, seconds: 30);
        Assert.False(set.isFullState);
        Assert.IsNotType<OrderSetUseAction>(set.GetMainAction());
    }
}
