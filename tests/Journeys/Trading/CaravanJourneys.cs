using Furrowdale.LocalServer;
using Furrowdale.Trading;

namespace Furrowdale.Journeys.Trading;

public class CaravanJourneys : Journey
{
    CaravanModel Yard() => (CaravanModel)game.Placed("caravan_yard");

    Caravan Saved() => game.Save.ObjectsNamed("caravan_yard").Single().State<Caravan>();

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_caravan_is_loaded_sent_skipped_collected_and_rested_and_opens_the_next_road(string language)
    {
        game.Device.Language = language;
        game.Start();
        var shots = language == "en-GB" ? "trading" : "trading/de";
        var german = language == "de-DE";
        var wheat = game.Resource("wheat");
        var window = Open();
        // Millbrook, the last open stop, is picked: the wagon earns its rate there.
        Assert.Equal(2, Yard().pointId);
        var empty = game.Find<CaravanMapView>(within: window).UiNode.WorldRect;
        Fill(window, "wheat");
        Assert.Equal((30, 10), (wheat.amount, wheat.fakeAmount));
        // 20 wheat at 3 coins: 1 each is certain at the lowest rate, a full slot at Millbrook fetches all 3.
        game.Label("20 + 40 = 60", window);
        game.Label("40", window);
        // The filled slot shows what lies in it.
        game.WaitUntil(() => game.Find<BinCostItem>(within: window).Node.GetInChildren<ImageLoader>()!.hasIcon);
        game.Screenshot($"{shots}/caravan-window");
        AssertButtonsStandInTheirPlaces(window);
        // The map keeps its place as the reward beside it grows.
        Assert.Equal(empty, game.Find<CaravanMapView>(within: window).UiNode.WorldRect);

        // Closed unsent, the wagon gives its load back to the storage.
        game.Back();
        game.Gone<CaravanWindow>();
        Assert.Equal(30, wheat.fakeAmount);
        window = Open();
        Assert.All(game.All<CaravanSlotItem>(window), slot => Assert.False(slot.slotModel.isFill));

        Fill(window, "wheat");
        var coins = game.Save.Amount("coins");
        game.Click(game.Button(german ? "Losschicken" : "Send", within: window));
        game.Click(game.Button(german ? "Bestätigen" : "Confirm"));
        game.WaitUntil(() => Yard().isRun);
        Assert.Equal((coins - 10, 10), (game.Save.Amount("coins"), game.Save.Amount("wheat")));
        var saved = Saved();
        Assert.Equal((2, 60, 40), (saved.Destination, saved.Takings, saved.Experience));
        // What the wagon finds on the way comes with its takings.
        var flour = game.Id("resources", "flour");
        game.Change(save => save.ObjectsNamed("caravan_yard").Single().State<Caravan>().Finds = [new(flour, 2)]);
        game.WaitUntil(() => Yard().randomRewards is [{ delta: 2 }]);
        var flourBefore = game.Save.Amount("flour");
        game.Wait(seconds: 150);
        game.Screenshot($"{shots}/caravan-travelling");
        // Halfway there and back, the wagon stands at Millbrook.
        var map = game.Find<CaravanMapView>(within: window);
        Assert.True(Yard().mapController.CalculateTravelerPosition(150)!.Value.point!.x > 300);

        Assert.False(Yard().movable);
        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.WaitUntil(() => Yard().isFull);
        game.Gone<CaravanWindow>();
        // Back with its takings, the yard is not lifted until they are collected.
        Assert.False(Yard().movable);
        Assert.Null(map.pointsController);

        var gold = game.Save.Amount("coins");
        game.Click(game.Entity(Yard()));
        game.WaitUntil(() => Yard().isOnCooldown);
        game.Label("60");
        game.Screenshot($"{shots}/caravan-takings");
        game.Click(game.Button(german ? "Einsammeln" : "Collect"));
        game.WaitForLoot();
        Assert.True(Yard().movable);
        Assert.Equal((gold + 60, flourBefore + 2), (game.Save.Amount("coins"), game.Save.Amount("flour")));
        Assert.Contains(game.Device.Notifications.Values, note => note.Body.Contains(german ? "Pferde" : "horses"));

        window = Open();
        var resting = game.Label(german ? "Die Pferde ruhen sich aus" : "The horses are resting", window);
        game.Screenshot($"{shots}/caravan-cooldown");
        // The sentence leads into the countdown under it, and leaves no word alone on a line of its own.
        var lines = resting.Layout.LineTexts.ToList();
        Assert.True(lines is [.., var last] && last.Contains(' '), $"\"{string.Join(" / ", lines)}\"");
        AssertButtonsStandInTheirPlaces(window);
        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.WaitUntil(() => Yard().isIdle && !Yard().isOnCooldown);

        // The road to Market Cross opens for its price, and may be shared.
        coins = game.Save.Amount("coins");
        var marketCross = game.Find<CaravanPointItem>(item => item.model.index == 3, within: window);
        game.Click(game.Find<ActionButton>(within: marketCross));
        game.WaitUntil(() => Saved().Points.Contains(3));
        Assert.Equal(coins - 300, game.Save.Amount("coins"));
        game.Label(german ? "Ein neuer Weg!" : "A new road!");
        // The new road's picture stands in the rays of its opening.
        Assert.True(game.Find<UnlockWithAnimationLayout>().Node.IsActiveInScene);
        game.Screenshot($"{shots}/caravan-road-opened");
    }

    // A slot's button stays inside its card, whatever its label's length, and the window's own buttons stand on the
    // parchment, clear of the wooden frame.
    void AssertButtonsStandInTheirPlaces(CaravanWindow window)
    {
        foreach (var slot in game.All<CaravanSlotItem>(window))
        {
            var card = slot.UiNode.WorldRect;
            foreach (var button in game.All<ActionButton>(slot).Where(button => button.Node.IsActiveInScene))
            {
                var rect = button.UiNode.WorldRect;
                Assert.True(
                    Inside(rect, card.Inflate(-4)),
                    $"\"{button.labelTB!.text}\" at {rect} in a card at {card}"
                );
            }
        }
        var parchment = game.Find<WindowBackground>(within: window).UiNode.WorldRect;
        var buttons = game.All<BaseButton>(window)
            .Where(button => button.Node.IsActiveInScene && button.Node.GetInParents<CaravanSlotItem>() is null)
            .Where(button => button.Node.GetInParents<CaravanMapView>() is null && button is not CloseWindowButton)
            .ToList();
        Assert.Contains(buttons, button => button is UpgradeButton);
        foreach (var button in buttons)
            Assert.True(
                Inside(button.UiNode.WorldRect, parchment),
                $"{button.Node.Name} at {button.UiNode.WorldRect} beyond the parchment at {parchment}"
            );

        static bool Inside(Rect rect, Rect room) =>
            rect.X >= room.X && rect.XMax <= room.XMax && rect.Y >= room.Y && rect.YMax <= room.YMax;
    }

    // Bricks loaded on the wagon are held back from the storage, so its upgrade, which wants six, is short of them: the
    // upgrade window's brick card offers to buy six for their price, and buys them. It had offered them for nothing, and
    // its press bought nothing.
    [Fact]
    public void Bricks_loaded_on_the_wagon_are_bought_anew_for_its_upgrade()
    {
        game.Start(Village.Showcase, save =>
        {
            save.ObjectsNamed("caravan_yard").Single().UpgradeIndex = 2;
            save.State<Wallet>().Amounts[save.Library.Id("resources", "bricks")] = 20;
        });
        var bricks = game.Resource("bricks");
        var window = Open();
        Fill(window, "bricks");
        Assert.Equal((20, 0), (bricks.amount, bricks.fakeAmount));
        var locked = game.All<CaravanSlotItem>(window).First(item => item.slotModel.isNextUnlock);
        game.Click(game.Find<ActionButton>(button => button.visible, within: locked));
        var upgrade = game.Window<UpgradeWindow>();
        var card = game.Find<CostItem>(item => item.cost.resourceId == bricks.instanceId, within: upgrade);
        var buy = game.Find<PremiumButtonSmall>(within: card);
        Assert.True(buy.visible);
        game.Label($"{bricks.GetPurchasePrice(6)}", card);
        var gems = game.Save.Amount("gems");

        game.Click(buy);
        game.WaitUntil(() => game.Save.Amount("bricks") == 26);
        Assert.Equal(gems - bricks.GetPurchasePrice(6), game.Save.Amount("gems"));
        game.WaitUntil(() => card.cost.isEnough && !buy.visible);
        Assert.Equal(6, bricks.fakeAmount);
    }

    // The question whether to pay for the trip's end may stay open until the wagon is back by itself: confirmed then,
    // it pays for nothing and sends nothing, which the server would refuse, and the yard holds its takings.
    [Fact]
    public void A_skip_confirmed_after_the_wagon_is_back_sends_nothing()
    {
        game.Start();
        var window = Open();
        Fill(window, "wheat");
        game.Click(game.Button("Send", within: window));
        game.Click(game.Button("Confirm"));
        game.WaitUntil(() => Yard().isRun);
        // A long road, whose price is asked about.
        game.Change(save => save.ObjectsNamed("caravan_yard").Single().State<Caravan>().End = save.Now + 1200);
        game.WaitUntil(() => Yard().timerBehavior.timer.secondsLeft > 900);
        game.Do(() => game.User.userPreferences.confirmWindowRequired = true);
        var gems = game.Save.Amount("gems");
        game.Click(game.Find<PremiumButtonBig>(within: window));
        var confirm = game.Button("Confirm");
        game.Wait(minutes: 21);
        game.WaitUntil(() => Yard().isFull, what: "the wagon to be back");
        game.Click(confirm);
        game.Wait(seconds: 2);
        game.Gone<ConfirmWindow>();
        Assert.DoesNotContain("caravan-skip", game.Commands);
        Assert.Equal(gems, game.Save.Amount("gems"));
        Assert.False(Yard().isProcessing);
        game.Click(game.Entity(Yard()));
        game.WaitUntil(() => Yard().isOnCooldown);
        game.Label("60");
        game.Screenshot("trading/caravan-skipped-too-late");
    }

    [Fact]
    public void A_refused_road_leaves_the_caravan_free_to_try_again()
    {
        game.Start();
        var window = Open();
        game.Controls.Refuse("caravan-point-unlock");
        game.ExpectErrors("caravan-point-unlock");
        var marketCross = game.Find<CaravanPointItem>(item => item.model.index == 3, within: window);
        game.Click(game.Find<ActionButton>(within: marketCross));
        game.WaitUntil(() => game.Commands.Contains("caravan-point-unlock"));
        game.Wait(seconds: 2);
        Assert.False(Yard().isProcessing);
        Assert.DoesNotContain(3, Saved().Points);
        game.Click(game.Find<ActionButton>(within: marketCross));
        game.WaitUntil(() => Saved().Points.Contains(3));
    }

    [Fact]
    public void A_tap_on_an_open_stop_picks_it_and_one_on_the_start_asks_for_a_town()
    {
        game.Start();
        game.Change(save => save.ObjectsNamed("caravan_yard").Single().State<Caravan>().Points.Add(3));
        game.WaitUntil(() => Yard().mapController.GetPoint(3)!.isAvailable);
        var window = Open();
        Assert.Equal(2, Yard().pointId);
        game.Click(game.Find<CaravanPointItem>(item => item.model.index == 3, within: window));
        game.WaitUntil(() => Yard().pointId == 3);
        game.Click(game.Find<CaravanPointItem>(item => item.model.index == 1, within: window));
        game.Label("Pick a town to trade with.");
        Assert.Equal(3, Yard().pointId);
    }

    // The stops are drawn as the window opens, before it is on show: at the second opening they had let go of their
    // taps, so none could be picked.
    [Fact]
    public void A_stop_is_picked_at_every_opening_of_the_window()
    {
        game.Start();
        game.Change(save => save.ObjectsNamed("caravan_yard").Single().State<Caravan>().Points.Add(3));
        game.WaitUntil(() => Yard().mapController.GetPoint(3)!.isAvailable);
        foreach (var point in new[] { 3, 2 })
        {
            var window = Open();
            game.Click(game.Find<CaravanPointItem>(item => item.model.index == point, within: window));
            game.WaitUntil(() => Yard().pointId == point, what: $"stop {point} picked");
            game.Back();
            game.Gone<CaravanWindow>();
        }
    }

    [Fact]
    public void A_new_yard_with_no_town_picked_shows_no_reward_sum_and_no_trip_time_until_a_town_is_picked()
    {
        game.Start(Village.Showcase, save => save.ObjectsNamed("caravan_yard").Single().State<Caravan>().Points = [1]);
        var window = Open();
        Assert.Null(Yard().mapController.pickedPoint);
        Assert.Equal(("–", false), (window.rewards.coinText, window.rewards.isTimeShown));
        game.Screenshot("trading/caravan-no-town");
        game.Do(() => window.Close());
        game.Change(save => save.ObjectsNamed("caravan_yard").Single().State<Caravan>().Points.Add(2));
        game.WaitUntil(() => Yard().mapController.GetPoint(2)!.isAvailable);
        window = Open();
        game.Click(game.Find<CaravanPointItem>(item => item.model.index == 2, within: window));
        game.WaitUntil(() => Yard().mapController.pickedPoint?.index == 2);
        Assert.Equal(("0", true), (window.rewards.coinText, window.rewards.isTimeShown));
    }

    [Fact]
    public void A_friends_wagon_and_board_are_seen_on_a_visit_and_hold_nothing_of_the_players()
    {
        game.Start();
        var neighbours = game.User.neighboursHandler;
        game.WaitUntil(() => neighbours.isNeighboursReady);
        var hazel = neighbours.GetFollowing(game.Server.Library.Seed("neighbour_hazel").Server.Account)!;
        game.Do(() => hazel.HandleVisit(game.Id("locations", "home"), null));
        game.WaitUntil(() => game.User.visitHandler.isVisiting);
        game.WaitUntilLoaded();

        // Her wagon is bound for Market Cross, its cart drawn away; the visit keeps her goods and takings her own.
        var wagon = game.User.locationHandler.activeModel!.GetLocationObjects().OfType<CaravanModel>().Single();
        Assert.True(wagon is { isRun: true, pointId: 3 });
        Assert.IsType<VisitCaravanSlotsController>(wagon.slotController);
        Assert.Equal((0, 0), (wagon.CalculateSummaryValue(), wagon.CalculateExp()));
        // Her sorting stall stands beside it, its board hers alone.
        var stall = game.User.locationHandler.activeModel!.GetLocationObjects().OfType<MergeMiniGameModel>().Single();
        Assert.IsType<MergeMiniGameVisitFieldController>(stall.fieldController);
        Assert.IsType<MergeMiniGameVisitOrderController>(stall.orderController);
        game.Do(() => wagon.ShowObjectOnMap(false, null));
        game.Wait(seconds: 2);
        game.Screenshot("trading/caravan-friends-wagon");
    }

    // The harbour's quays may give more finds than the reward row holds: the row scrolls to the last of them.
    [Fact]
    public void A_lucky_trip_to_the_harbour_shows_every_find_in_a_row_that_scrolls_to_the_last()
    {
        List<LocalServer.Cost> finds = [];
        game.Start(Village.Showcase, save =>
        {
            var state = save.ObjectsNamed("caravan_yard").Single().State<Caravan>();
            finds =
            [
                .. save
                    .Library.Get("random_sets", "caravan_harbour_finds")
                    .List("choices")
                    .Select(choice => new LocalServer.Cost(choice.Int("resource_id"), choice.Int("min"))),
            ];
            state.Points.AddRange([3, 4]);
            state.Slots = [new(1, new(save.Library.Id("resources", "wheat"), -20))];
            (state.Destination, state.End, state.Takings, state.Experience) = (4, save.Now + 1800, 90, 80);
            state.Finds = finds;
        });
        var window = Open();
        game.WaitUntil(() => Yard().randomRewards.Count == finds.Count, what: "the finds");
        Assert.True(finds.Count > 4, "the harbour can give more finds than the row shows");
        ResourceRewardSmallWithX? Find(int index) =>
            game.All<ResourceRewardSmallWithX>(window)
                .FirstOrDefault(item => item.visible && item.cost.resourceId == finds[index].ResourceId);
        // Whole within the reward panel, and within the row's view where the row scrolls: what sticks out of the
        // panel, is cut off or is scrolled away is not seen.
        static bool Inside(ResourceRewardSmallWithX item, Rect room) =>
            room.Contains(item.UiNode.WorldRect.Min + new Vector2(1))
            && room.Contains(item.UiNode.WorldRect.Max - new Vector2(1));
        bool Seen(int index) =>
            Find(index) is { } item
            && Inside(item, window.rewards.UiNode.WorldRect)
            && (item.UiNode.GetInParents<ScrollView>() is not { Viewport.WorldRect: var view } || Inside(item, view));
        game.WaitUntil(() => Seen(0), what: "the first find");
        game.Wait(seconds: 1);
        // Each find keeps its size and its amount can be read: the row does not squeeze them into the panel.
        Assert.Empty(game.IllegibleTexts(window.rewards));
        game.Screenshot("trading/caravan-harbour-finds");
        Assert.False(Seen(finds.Count - 1), "the last find is out of sight at first");

        // The wheel, turned over the row, brings the rest.
        var row = UiSystem.ScreenCenter(Find(0)!.UiNode);
        for (var notch = 0; notch < 10 && !Seen(finds.Count - 1); notch++)
            game.Wheel(row, -1);
        Assert.True(Seen(finds.Count - 1), "the last find scrolls into sight");
        game.Wait(seconds: 1);
        game.Screenshot("trading/caravan-harbour-finds-scrolled");
    }

    // The question of a send, closed unanswered by its cross or by Escape, leaves the caravan's window as it was, and
    // the window then closes by its own cross and by Escape: each closes what lies on top, and nothing opens again.
    [Fact]
    public void The_send_question_and_the_caravan_close_by_their_cross_and_by_Escape()
    {
        game.Start();
        var window = Open();
        Fill(window, "wheat");
        foreach (var byCross in new[] { true, false })
        {
            game.Click(game.Button("Send", within: window));
            var question = game.Window<ConfirmPurchaseWindow>();
            if (byCross)
                game.Click(game.Named(nameof(CloseWindowButton), within: question));
            else
                game.Back();
            game.Gone<ConfirmPurchaseWindow>();
            game.Wait(seconds: 1);
            Assert.Equal([nameof(CaravanWindow)], game.OpenWindows().Select(open => open.GetType().Name));
            Assert.True(Yard().slots!.Exists(slot => slot.isFill));
        }
        game.Click(game.Named(nameof(CloseWindowButton), within: window));
        StaysClosed();

        window = Open();
        Fill(window, "wheat");
        game.Click(game.Button("Send", within: window));
        game.Window<ConfirmPurchaseWindow>();
        game.Back();
        game.Gone<ConfirmPurchaseWindow>();
        game.Back();
        StaysClosed();
        Assert.DoesNotContain("caravan-send", game.Commands);
        Assert.False(Yard().isRun);

        void StaysClosed()
        {
            game.Gone<CaravanWindow>();
            game.Wait(seconds: 2);
            Assert.Empty(game.OpenWindows());
        }
    }

    // The bubble over a yard stays through its upgrade, and is pressed as the yard is: it opens the upgrade's window,
    // with the time left. It opened the caravan's window, whose send the server refused as unfinished.
    [Fact]
    public void A_yard_being_upgraded_opens_its_upgrade_from_its_bubble_and_is_sent_once_built()
    {
        game.Start(Village.Showcase, save =>
            save.ObjectsNamed("caravan_yard").Single().ConstructionEnd = save.Now + 60
        );
        Assert.True(Yard().isUnderConstruction);
        game.Click(YardBubble());
        var upgrade = game.Window<UpgradeWindow>();
        game.Find<ConstructionTimerView>(within: upgrade);
        Assert.Equal([nameof(UpgradeWindow)], game.OpenWindows().Select(open => open.GetType().Name));
        game.Screenshot("trading/caravan-yard-upgrading");
        game.Back();
        game.Gone<UpgradeWindow>();

        game.Wait(seconds: 61);
        game.WaitUntil(() => Yard() is { isUnderConstruction: false, isEditMode: true }, what: "the upgrade's end");
        game.Click(YardBubble());
        var window = game.Window<CaravanWindow>();
        Fill(window, "wheat");
        game.Click(game.Button("Send", within: window));
        game.Click(game.Button("Confirm"));
        game.WaitUntil(() => Yard().isRun);
    }

    Target YardBubble() => game.Bubble("caravan", () => Yard().GetBubbleView());

    CaravanWindow Open()
    {
        game.Click(game.Entity(Yard()));
        return game.Window<CaravanWindow>();
    }

    void Fill(CaravanWindow window, string resource)
    {
        var slot = game.All<CaravanSlotItem>(window).First(item => !item.slotModel.isFill && !item.slotModel.isLocked);
        game.Click(game.Find<ActionButton>(within: slot));
        var picker = game.Window<ResourceSelectorWindow>();
        game.Click(
            game.Find<StorageSelectItem>(item => item.resourceId == game.Id("resources", resource), within: picker)
        );
        game.Click(
            game.Find<ActionButton>(button => button.visible, within: game.Find<EquipmentResourceSelectorHint>())
        );
        game.Gone<ResourceSelectorWindow>();
    }
}
