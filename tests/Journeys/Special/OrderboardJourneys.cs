using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Special;

/// <summary>A board's window: orders completed, cancelled and skipped, what they lack bought, its bonus.</summary>
public class OrderboardJourneys : Journey
{
    [Fact]
    public void One_order_is_completed_and_another_cancelled_and_its_cooldown_skipped()
    {
        game.Start();
        var board = (OrderboardModel)game.Placed("orderboard");
        var orders = board.orderController.orders;
        game.Supply(orders[0].costs);
        game.LookAt(102, 91);
        game.Screenshot("special/orderboards");
        var window = game.OpenOrders<OrderboardWindow>("orderboard");
        game.Label("Opens with upgrade 1", game.OrderCard(3));
        game.Label("Opens with upgrade 2", game.OrderCard(5));

        var (good, pay, coins) = (orders[0].costs[0], orders[0].rewards[0].delta, game.Save.Amount("coins"));
        var stock = good.resource.amount;
        game.CompleteOrder(0);
        Assert.Equal(stock, game.Save.Amount(good.resourceId));
        Assert.Equal((coins + pay, coins + pay), (game.Save.Amount("coins"), game.Resource("coins").amount));
        game.Label("1/5", window);
        // The first order starts the period in which the rest must follow, and the countdown says what it counts.
        Assert.Matches(@"^Time left: 00:(29|30):\d\d$", game.Label("Time left:", window).PlainText);
        game.Label("Another happy customer!");
        // The pills of the pay rise within the card that they came from, under the window's title and close button.
        PillsKeepOffTheTitleAndCloseButton(window, game.OrderCard(0), "special/orderboard-window");

        // A second tap while the cancel is under way must not throw away the order that replaces it.
        var gems = game.Save.Amount("gems");
        var cancel = game.Named("Cancel order", within: game.OrderCard(1));
        var answer = game.Controls.Hold("orderboard-cancel");
        game.Click(cancel);
        game.Click(cancel);
        answer();
        game.Step();
        Assert.Single(game.Commands, name => name == "orderboard-cancel");
        game.Wait(seconds: 1);
        // The gem keeps to the size of one on a button of this height, and leaves the label its full size.
        var skip = game.Label("Finish now", game.OrderCard(1));
        Assert.True(skip.Layout.Options.Shrink > 0.95f, $"\"{skip.Text}\" at {skip.Layout.Options.Shrink}");
        game.Click(skip);
        game.Button("Complete", within: game.OrderCard(1));
        Assert.True(game.Save.Amount("gems") < gems);
        Assert.Equal(game.Save.Amount("gems"), game.Resource("gems").amount);

        game.Wait(seconds: 31);
        game.Button("Complete", within: game.OrderCard(0));
        Assert.False(board.isProcessing);
    }

    [Fact]
    public void A_crop_that_an_order_lacks_leads_from_its_card_to_the_seeds()
    {
        var corn = 0;
        game.Start(Village.Showcase, save =>
        {
            corn = game.Id("resources", "corn");
            save.State<Wallet>().Amounts[corn] = 0;
            save.ObjectsNamed("orderboard").Single().State<Orderboard>().Slots[0] = new(
                new GoodsOrder(
                    [new LocalServer.Cost(corn, -7)],
                    [new LocalServer.Cost(game.Id("resources", "coins"), 10)]
                )
            );
        });
        var window = game.OpenOrders<OrderboardWindow>("orderboard");
        var card = game.All<CostItemWithAmount>(within: game.OrderCard(0)).Single();
        game.Click(card);
        game.Gone<OrderboardWindow>();
        // The board closes, and the catalogue offers the corn's seeds.
        game.WaitUntil(
            () =>
                game.All<BaseWareItem>()
                    .Exists(item =>
                        item.visible && item.wareModel is CropWareModel crop && crop.GetResourceId() == corn
                    ),
            what: "the corn's seeds"
        );
        game.Screenshot("special/orderboard-lacking-corn");
    }

    [Fact]
    public void On_a_small_screen_the_pay_of_the_right_hand_order_keeps_off_the_close_button()
    {
        // A rare order's gem comes in a window of its own: the right-hand order here is a plain one, paid in pills.
        game.Start(Village.Showcase, save =>
        {
            var slots = save.ObjectsNamed("orderboard").Single().State<Orderboard>().Slots;
            var order = slots[2].Order!;
            var gems = save.Library.Id("resources", "gems");
            slots[2] = new(
                order with
                {
                    IsRare = false,
                    Rewards = [.. order.Rewards.Where(line => line.ResourceId != gems)],
                }
            );
        });
        game.Host.Resize(1366, 768);
        var window = game.OpenOrders<OrderboardWindow>("orderboard");
        var card = game.OrderCard(2);
        game.Supply(card.model.costs);
        game.Click(game.Button("Complete", within: card));
        PillsKeepOffTheTitleAndCloseButton(window, card, "special/orderboard-pay-small-screen");
    }

    /// <summary>Follows the pills of an order's pay until they have gone, and finds each on the card it came from.</summary>
    void PillsKeepOffTheTitleAndCloseButton(OrderboardWindow window, OrderItem card, string screenshot)
    {
        var (title, close) = (window.header!.UiNode.WorldRect, window.closeButton!.UiNode.WorldRect);
        var seen = 0;
        for (var step = 0; step < 22; step++)
        {
            foreach (var pill in game.All<TextNotificationWithIcon>().Where(pill => pill.canvasGroup.Opacity > 0.05f))
            {
                var place = pill.UiNode.WorldRect;
                Assert.False(place.Overlaps(title), $"a pill at {place} over the title at {title}");
                Assert.False(place.Overlaps(close), $"a pill at {place} over the close button at {close}");
                Assert.True(place.Overlaps(card.UiNode.WorldRect), $"a pill at {place} away from its card");
                seen++;
            }
            if (step == 4)
                game.Screenshot(screenshot);
            game.Wait(seconds: 0.25);
        }
        // A pill can be seen for some two and a half seconds of its five, as it fades from the start.
        Assert.True(seen >= 8, $"the pills were seen {seen} times");
    }

    [Fact]
    public void What_an_order_may_bring_by_chance_is_named_when_pointed_at_or_clicked()
    {
        game.Start();
        var window = game.OpenOrders<OrderboardWindow>("orderboard");
        var tonic = game.Find<UseRandomRewardItem>(item => item.resource.name == "Berry tonic", window);
        Assert.False(game.Sees("Berry tonic"));
        game.MoveTo(tonic);
        game.Label("Berry tonic");
        game.Label("A sip brings back 5 energy.");
        game.Screenshot("special/orderboard-chance-named");
        game.MoveTo(game.Label("Bonus for orders", window));
        game.WaitUntil(() => !game.Sees("Berry tonic"), what: "the name gone with the pointer");
        // Without a pointer to rest, as on a touch screen, a click names it.
        game.Do(() => tonic.ShowHint());
        game.Label("Berry tonic");
    }

    // A lucky quill's boost shows as a star by what orders may bring, which a press explains. The hint of any boost
    // is titled by the boost's type, so each type of the content is named and described in each language.
    [Fact]
    public void A_boost_to_what_orders_bring_is_explained_by_its_star()
    {
        game.Start();
        game.Change(save => save.Gain("gift", new LocalServer.Cost(game.Id("resources", "lucky_quill"), 1)));
        var window = game.OpenOrders<OrderboardWindow>("orderboard");
        game.Click(game.Find<UseRandomView>(within: window).modifierView!);
        game.Label("Generous customers");
        game.Label("The orderboard's customers tip twice as often.");
        game.Screenshot("special/orderboard-boost-explained");

        var types = Furrowdale
            .Data.Library.Instance.modifiers!.Values.Select(modifier => modifier.type)
            .Distinct()
            .ToList();
        Assert.Contains(ModifierType.ORDERBOARD_RANDOM, types);
        foreach (var language in (string[])["en", "de"])
        {
            var texts = GameDriver.TextsIn(language);
            Assert.All(
                types.SelectMany(type => (string[])[$"{type}_modifier_name", $"{type}_modifier_description"]),
                alias => Assert.True(texts.ContainsKey(alias), $"{language} lacks {alias}")
            );
        }
    }

    [Fact]
    public void A_board_opened_again_refills_the_cards_it_built_at_the_first_opening()
    {
        game.Start();
        var board = (OrderboardModel)game.Placed("orderboard");
        var first = game.OpenOrders<OrderboardWindow>("orderboard");
        var cards = game.All<OrderItem>().OrderBy(card => card.model.index).ToList();
        Assert.Equal(board.orderController.orders.Count, cards.Count);
        // The bonus's rewards, and what each card asks and pays, are in the views of the first opening too.
        var look = game.LookOf(first);
        game.Back();
        game.Gone<OrderboardWindow>();

        var window = game.OpenOrders<OrderboardWindow>("orderboard");
        var again = game.All<OrderItem>().OrderBy(card => card.model.index).ToList();
        Assert.Equal(cards, again);
        Assert.Equal(board.orderController.orders, again.Select(card => card.model));
        game.ShowsAsBefore(look, window);
        // Each card comes in the board's order, and a tap on a refilled card is sent once.
        Assert.Equal(again, again.OrderBy(card => card.Node.SiblingIndex));
        game.CompleteOrder(0);
        Assert.Single(game.Commands, name => name == "orderboard-complete");
        game.Label("1/5", window);
    }

    [Fact]
    public void A_refused_order_or_skip_leaves_the_slot_free_for_another_try()
    {
        game.Start();
        var board = (OrderboardModel)game.Placed("orderboard");
        var orders = board.orderController.orders;
        game.Supply(orders[0].costs);
        game.OpenOrders<OrderboardWindow>("orderboard");
        game.Controls.Refuse("orderboard-complete");
        game.Controls.Refuse("orderboard-skip");
        game.ExpectErrors("orderboard-complete", "orderboard-skip");

        game.Click(game.Button("Complete", within: game.OrderCard(0)));
        game.Wait(seconds: 1);
        Assert.False(orders[0].isProcessing);
        Assert.True(game.Button("Complete", within: game.OrderCard(0)).GetInParents<BaseButton>()!.interactable);

        game.Click(game.Named("Cancel order", within: game.OrderCard(1)));
        game.Click(game.Label("Finish now", game.OrderCard(1)));
        game.Wait(seconds: 1);
        Assert.False(orders[1].isProcessing);
        Assert.True(game.Label("Finish now", game.OrderCard(1)).Node.GetInParents<BaseButton>()!.interactable);
        Assert.Equal(game.Save.Amount("gems"), game.Resource("gems").amount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_an_order_lacks_is_bought_and_the_windows_button_completes_it_once(bool buyRefused)
    {
        game.Start();
        var board = (OrderboardModel)game.Placed("orderboard");
        var order = board.orderController.orders[0];
        var (good, pay) = (order.costs[0], order.rewards[0].delta);
        // One short of the order, so that a gem or so makes it up.
        game.Supply(order.costs.Skip(1));
        game.LeaveOneShortOf(good);
        var window = game.OpenOrders<OrderboardWindow>("orderboard");
        var (gems, coins) = (game.Save.Amount("gems"), game.Save.Amount("coins"));
        if (buyRefused)
        {
            game.Controls.Refuse("resource-buy");
            game.ExpectErrors("resource-buy", "Failed to purchase");
        }

        game.Click(game.Button("Complete", within: game.OrderCard(0)));
        var purchase = game.Window<PurchaseResourceWindow>();
        game.Label("This is still missing for the order.", purchase);
        var price = ((PurchaseWindowModel)purchase.model).GetSummaryPurchasePrice();
        Assert.True(price > 0);
        game.Click(game.Label("Buy for", purchase));
        game.Wait(seconds: 1);
        if (buyRefused)
        {
            Assert.False(order.isReadyToComplete);
            Assert.Equal(gems, game.Save.Amount("gems"));
            game.Back();
            game.Gone<PurchaseResourceWindow>();
            Assert.DoesNotContain("orderboard-complete", game.Commands);
            Assert.False(order.isProcessing);
            game.Button("Complete", within: game.OrderCard(0));
            return;
        }
        game.Screenshot("special/orderboard-bought-what-was-missing");
        game.Click(game.Button("OK", purchase));
        game.Wait(seconds: 1);
        // The pay rises from the order's card, as when its own button completes it.
        var card = game.OrderCard(0).UiNode.WorldRect;
        Assert.Contains(game.All<TextNotificationWithIcon>(), pill =>
            Math.Abs(pill.UiNode.WorldRect.Center.X - card.Center.X) < card.Width
        );
        game.Screenshot("special/orderboard-completed-from-the-purchase");
        if (game.All<FramelessRewardWindow>().Any())
        {
            game.Wait(seconds: 2);
            game.Back();
        }
        Assert.Single(game.Commands, name => name == "orderboard-complete");
        Assert.Single(game.Commands, name => name == "resource-buy");
        Assert.Equal((gems - price, coins + pay), (game.Save.Amount("gems"), game.Save.Amount("coins")));
        Assert.Equal(game.Save.Amount(good.resourceId), good.resource.amount);
        game.Label("1/5", window);
    }

    // A cooldown that has run out says that the order is coming while the server is slow to send it, and is not paid
    // for once the server has refused its end.
    [Fact]
    public void A_cooldown_that_ran_out_tells_that_the_order_is_coming_and_is_not_skipped()
    {
        game.Start();
        var board = (OrderboardModel)game.Placed("orderboard");
        var order = board.orderController.orders[1];
        game.OpenOrders<OrderboardWindow>("orderboard");
        game.Click(game.Named("Cancel order", within: game.OrderCard(1)));
        game.WaitUntil(() => order.isCooldownState);
        game.Label("Next order in", game.OrderCard(1));
        var answer = game.Controls.Hold("orderboard-trigger-slot");
        game.Wait(seconds: order.timerBehavior.GetTimer().secondsLeft + 2);
        game.Label("The next order is on its way", game.OrderCard(1));
        Assert.False(game.Sees("00:00:00", game.OrderCard(1)));
        Assert.False(game.Sees("Finish now", game.OrderCard(1)));
        game.Screenshot("special/order-coming");
        answer();
        game.Button("Complete", within: game.OrderCard(1));

        game.Click(game.Named("Cancel order", within: game.OrderCard(1)));
        game.WaitUntil(() => order.isCooldownState);
        game.Controls.Refuse("orderboard-trigger-slot");
        game.ExpectErrors("orderboard-trigger-slot");
        game.Wait(seconds: order.timerBehavior.GetTimer().secondsLeft + 2);
        Assert.Contains("orderboard-trigger-slot", game.Commands);

        game.Do(order.HandleSkip);
        Assert.DoesNotContain("orderboard-skip", game.Commands);
    }

    // During the bonus's flight to the middle of the screen, the player may stay, leave the board, or the game reload
    // (a Refresh after a lost link): the bonus comes all the same, once.
    [Theory]
    [InlineData("stays")]
    [InlineData("leaves")]
    [InlineData("reloads")]
    public void The_bonus_is_shown_once_and_the_counter_starts_again(string duringTheAnimation)
    {
        game.Start();
        var window = game.OpenOrders<OrderboardChristmasWindow>("orderboard_festive");
        game.Label("The folk of High Tarn", window);
        game.CompleteOrder(0);
        game.CompleteOrder(1);
        game.Screenshot("special/orderboard-festive");
        game.CompleteOrder(2);
        game.Label("3/3", window);
        if (duringTheAnimation == "leaves")
            game.Back();
        if (duringTheAnimation == "reloads")
        {
            Assert.False(game.Sees("Congratulations!"));
            game.Do(ApplicationBase.Reload);
            game.WaitUntilLoaded();
        }

        game.Label("Congratulations!");
        game.Wait(seconds: 2);
        game.Screenshot("special/orderboard-bonus");
        Assert.Equal(game.Save.Amount("gems") - 5, game.Resource("gems").amount);
        game.Back();
        game.WaitForLoot();
        Assert.Equal(game.Save.Amount("gems"), game.Resource("gems").amount);
        Assert.False(game.Sees("Congratulations!"));
        game.Label(
            "0/3",
            duringTheAnimation == "stays" ? window : game.OpenOrders<OrderboardChristmasWindow>("orderboard_festive")
        );
    }

    [Fact]
    public void A_bought_board_brings_the_orders_button_and_an_upgrade_opens_slots()
    {
        game.Start(Village.Showcase, save =>
        {
            foreach (
                var owned in save
                    .Objects.Values.Where(owned =>
                        save.TypeOf(owned).Type
                            is "orderboard"
                                or "order_set"
                                or "quest_set"
                                or "phase_quest_set"
                                or "quest_map"
                                or "quest_unlocker"
                    )
                    .ToList()
            )
                save.RemoveObject(owned);
        });
        Assert.False(game.Sees("Orders"));
        game.LookAt(100, 91);
        game.OpenWares("buildings");
        game.Drag(game.Ware("orderboard"), game.Cell(100, 91));
        game.ClickMode("Apply");
        game.Click(game.Button("Orders"));
        // A single board's row leaves room for its ornament under it, not half a window.
        var quick = game.Window<ObjectQuickAccessWindow>();
        var row = game.Find<OrderboardQuickAccessItem>(within: quick).UiNode.WorldRect;
        var frame = ((UiNode)game.Named("Frame", within: quick)).WorldRect;
        Assert.InRange(row.Y - frame.Y, 0, 0.75f * row.Height);
        game.Screenshot("special/quick-access-one-board");
        game.Back();
        game.Gone<ObjectQuickAccessWindow>();

        game.OpenOrders<OrderboardWindow>("orderboard");
        var ready = game.All<OrderItem>().Select(card => card.model).First(order => order.isReadyToComplete);
        game.Click(game.Button("Upgrade"));
        var upgrade = game.Window<UpgradeWindow>();
        game.Click(game.Button("Build", within: upgrade));
        // A tap that reaches the board's window as it goes asks nothing of the server, which takes no orders, cancels
        // none and skips no cooldown on a board that is being rebuilt.
        game.Do(() =>
        {
            ready.HandleComplete(null);
            ready.HandleCancel();
            ready.HandleSkip();
        });
        Assert.DoesNotContain(game.Commands, name => name.StartsWith("orderboard-"));
        game.Wait(seconds: 35);
        game.OpenOrders<OrderboardWindow>("orderboard");
        game.Button("Complete", within: game.OrderCard(4));
        game.Label("Opens with upgrade 2", game.OrderCard(5));
    }
}
