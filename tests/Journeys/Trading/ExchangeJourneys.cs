using Furrowdale.LocalServer;
using Furrowdale.Trading;

namespace Furrowdale.Journeys.Trading;

/// <summary>The exchanges: goods on the scales for a curiosity, the festive booth, and a refused start.</summary>
public class ExchangeJourneys : Journey
{
    ArtifactExchangeModel Curios() => (ArtifactExchangeModel)game.Placed("curio_exchange");

    ArtifactExchangeModel Winter() => (ArtifactExchangeModel)game.Placed("winter_exchange");

    Exchange Saved(string name) => game.Save.ObjectsNamed(name).Single().State<Exchange>();

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void Goods_fill_the_slots_to_the_targets_worth_start_it_for_the_fee_and_the_piece_is_skipped_and_collected(
        string language
    )
    {
        game.Device.Language = language;
        var german = language == "de-DE";
        var shots = german ? "trading/de" : "trading";
        string Say(string english, string deutsch) => german ? deutsch : english;
        game.Start();
        var carrot = game.Resource("carrot");
        var window = Open(Curios());
        // The two targets the player's level has reached, then the next one, locked; no other.
        Assert.Equal(
            ["amber_brooch", "silver_bell", "star_lantern"],
            Curios()
                .GetTargetResources()
                .Select(target =>
                    new[] { "amber_brooch", "silver_bell", "star_lantern" }.First(name =>
                        game.Id("resources", name) == target.resource.instanceId
                    )
                )
        );
        game.Label(
            Say(
                "Click your goods to put them on the scales.",
                "Klicke auf deine Waren, um sie auf die Waage zu legen."
            ),
            window
        );
        game.Screenshot($"{shots}/exchange-empty");

        // The brooch is worth 60: fifteen carrots at 4 fill it, and then no unit more fits. The curve that a carrot
        // flies along is drawn from the chance of looks, which a seeded run replays.
        var looks = new CountedLooks(MathUtils.Looks);
        game.Do(() => MathUtils.Looks = looks);
        Tap(window, "carrot", 14);
        game.Do(() => MathUtils.Looks = looks.inner);
        Assert.Equal(14, looks.draws);
        game.Label(Say("Not quite enough yet.", "Noch nicht ganz genug."), window);
        Tap(window, "carrot", 1);
        game.Label(Say("Enough! Start the exchange.", "Genug! Beginne den Tausch."), window);
        Assert.Equal((30, 15), (carrot.amount, carrot.fakeAmount));
        Assert.False(Curios().exchangeController.canFillSlot);
        Tap(window, "carrot", 1);
        Assert.Equal(15, carrot.fakeAmount);
        game.Screenshot($"{shots}/exchange-full");

        // One less on the slot's spinner, and the bar falls short again.
        var slot = game.Find<ArtifactExchangeSlotItem>(item => item.model.isEngage, within: window);
        game.Click(slot.decrease);
        Assert.Equal(16, carrot.fakeAmount);
        game.Label(Say("Not quite enough yet.", "Noch nicht ganz genug."), window);

        // Closed, the window gives every unit back; opened again, it starts afresh.
        game.Back();
        game.Gone<ArtifactExchangeWindow>();
        Assert.Equal(30, carrot.fakeAmount);
        window = Open(Curios());
        Tap(window, "carrot", 15);
        var coins = game.Save.Amount("coins");
        game.Click(MakeButton(window));
        game.WaitUntil(() => Curios().isBusy);
        Assert.Equal((coins - 20, 15), (game.Save.Amount("coins"), game.Save.Amount("carrot")));
        Assert.Equal(0, Saved("curio_exchange").Slot);
        game.Screenshot($"{shots}/exchange-busy");

        game.Click(game.Find<PremiumButtonBig>(button => button.visible, within: window));
        if (game.All<ConfirmPurchaseWindow>() is [var confirm])
            game.Click(game.Button(Say("Confirm", "Bestätigen"), within: confirm));
        game.WaitUntil(() => Curios().isFull);
        game.Gone<ArtifactExchangeWindow>();

        game.Click(game.Entity(Curios()));
        game.WaitUntil(() => !Curios().hasTargetResource);
        Assert.Equal(1, game.Save.Amount("amber_brooch"));
        Assert.Null(Saved("curio_exchange").Slot);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_winter_booth_opens_its_festive_window_takes_no_fee_and_its_gift_waits_out_its_time(string language)
    {
        game.Device.Language = language;
        var german = language == "de-DE";
        game.Start();
        var window = Open(Winter());
        Assert.Equal(ArtifactExchangeWindowModel.EVENT_TYPE, window.model.type);
        Assert.All(game.All<ArtifactExchangeSlotItem>(window), slot =>
            Assert.IsType<EventArtifactExchangeSlotItem>(slot)
        );
        // Two frost baubles are worth 80: sixteen apples at 5.
        Tap(window, "apple", 16);
        game.Label(
            german ? "Die Kisten sind voll! Beginne den Tausch." : "The boxes are full! Start the exchange.",
            window
        );
        game.Screenshot(german ? "trading/de/exchange-winter-filled" : "trading/exchange-winter-filled");
        var coins = game.Save.Amount("coins");
        game.Click(MakeButton(window));
        game.WaitUntil(() => Winter().isBusy);
        Assert.Equal((coins, 14), (game.Save.Amount("coins"), game.Save.Amount("apple")));
        game.Back();
        game.Wait(minutes: 10);
        game.WaitUntil(() => Winter().isFull);
        game.Click(game.Entity(Winter()));
        game.WaitUntil(() => !Winter().hasTargetResource);
        Assert.Equal(2, game.Save.Amount("frost_bauble"));
    }

    [Fact]
    public void A_start_that_the_player_declines_near_the_booths_end_leaves_its_target_free_to_ask_again()
    {
        // Five minutes are left to the booth, and its work takes ten: the start asks first.
        game.Start(Village.Showcase, save => save.ObjectsNamed("winter_exchange").Single().LifeEnd = save.Now + 300);
        var window = Open(Winter());
        Tap(window, "apple", 16);
        game.Click(MakeButton(window));
        game.Label("may not be done before the fair ends", game.Window<ConfirmWindow>());
        game.Back();
        game.Gone<ConfirmWindow>();
        Assert.False(Winter().exchangeController.activeTargetResource!.isProcessing);

        game.Click(MakeButton(window));
        game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        game.WaitUntil(() => Winter().isBusy);
    }

    [Fact]
    public void The_finder_leads_to_the_exchange_that_makes_a_resource_and_opens_it_on_that_target()
    {
        game.Start();
        var bell = game.Resource("silver_bell");
        game.Do(() => bell.GetProductionAction()!.Execute());
        var window = game.Window<ArtifactExchangeWindow>();
        game.WaitUntil(() => Curios().exchangeController.activeTargetResource?.resource == bell);
        var middle = game.Find<TargetResourceItem>(item => item.model.resource == bell, within: window);
        game.WaitUntil(() => middle.active);
    }

    // The goods and the slots are drawn as the window opens, before it is on show: at its second opening they had let
    // go of their models, so the goods still showed the amount before the taps and the slot showed none on it.
    [Fact]
    public void Goods_tapped_in_the_window_opened_again_show_what_is_left_and_what_lies_on_the_slot()
    {
        game.Start();
        Open(Curios());
        game.Back();
        game.Gone<ArtifactExchangeWindow>();
        var window = Open(Curios());
        Tap(window, "carrot", 3);
        var id = game.Id("resources", "carrot");
        var goods = game.Find<ExchangedIngredientItem>(item => item.model.resource.instanceId == id, within: window);
        Assert.Equal(27, game.Resource("carrot").fakeAmount);
        Assert.Contains("27", game.Texts(goods));
        var slot = game.Find<ArtifactExchangeSlotItem>(item => item.model.isEngage, within: window);
        game.Click(slot.decrease);
        Assert.Contains("2", game.Texts(slot));
        Assert.Contains("28", game.Texts(goods));
    }

    // The curio dealer takes more of the showcase's goods than the row shows at once: they keep their size, the row
    // scrolls, and the last of them is tapped onto the scales like the first.
    [Fact]
    public void More_goods_than_the_row_shows_scroll_and_the_last_goes_onto_the_scales()
    {
        game.Start();
        var window = Open(Curios());
        var goods = Curios()
            .exchangeController.GetExchangedIngredients(Curios().exchangeController.activeTargetResource);
        Assert.True(goods.Count > 9, "the dealer takes more goods than the row shows");
        ExchangedIngredientItem? Goods(int index) =>
            game.All<ExchangedIngredientItem>(window)
                .FirstOrDefault(item => item.visible && item.model.resource == goods[index].resource);
        // The panel of the goods, under its title.
        var panel = game.Label("Your goods", window).UiNode.UiParent!.UiParent!;
        // Whole along the row within the panel of the goods, and within the row's view where the row scrolls.
        static bool Inside(ExchangedIngredientItem item, Rect room) =>
            item.UiNode.WorldRect is var rect
            && room.Contains(rect.Center)
            && rect.XMin >= room.XMin - 1
            && rect.XMax <= room.XMax + 1;
        bool Seen(int index) =>
            Goods(index) is { } item
            && Inside(item, panel.WorldRect)
            && (item.UiNode.GetInParents<ScrollView>() is not { Viewport.WorldRect: var view } || Inside(item, view));
        game.WaitUntil(() => Seen(0), what: "the first goods");
        game.Screenshot("trading/exchange-many-goods");
        Assert.False(Seen(goods.Count - 1), "the last goods are out of sight at first");

        var row = UiSystem.ScreenCenter(Goods(0)!.UiNode);
        for (var notch = 0; notch < 10 && !Seen(goods.Count - 1); notch++)
            game.Wheel(row, -1);
        Assert.True(Seen(goods.Count - 1), "the last goods scroll into sight");
        var last = goods[^1].resource;
        var free = last.fakeAmount;
        game.Click(Goods(goods.Count - 1)!);
        game.WaitUntil(() => last.fakeAmount == free - 1, what: "the last goods on the scales");
        game.Find<ArtifactExchangeSlotItem>(item => item.model.cost?.resourceId == last.instanceId, within: window);
        game.Wait(seconds: 1);
        game.Screenshot("trading/exchange-many-goods-scrolled");
    }

    [Fact]
    public void A_refused_start_leaves_the_target_and_the_exchange_free_to_start_again()
    {
        game.Start();
        var window = Open(Curios());
        Tap(window, "carrot", 15);
        game.Controls.Refuse("artifact-exchange-start");
        game.ExpectErrors("artifact-exchange-start");
        game.Click(MakeButton(window));
        game.WaitUntil(() => game.Commands.Contains("artifact-exchange-start"));
        game.Wait(seconds: 2);
        var target = Curios().exchangeController.activeTargetResource!;
        Assert.False(target.isProcessing);
        Assert.False(Curios().isProcessing);
        game.Click(MakeButton(window));
        game.WaitUntil(() => Curios().isBusy);
    }

    /// <summary>The chance of looks as it was, counting what the flights draw from it.</summary>
    sealed class CountedLooks(Random seeded) : Random
    {
        public readonly Random inner = seeded;
        public int draws;

        // Only the flights' draws: a bend of up to 25 either way.
        public override int Next(int minValue, int maxValue)
        {
            if ((minValue, maxValue) == (-25, 26))
                draws++;
            return inner.Next(minValue, maxValue);
        }

        protected override double Sample() => inner.NextDouble();
    }

    ArtifactExchangeWindow Open(ArtifactExchangeModel exchange)
    {
        game.Click(game.Entity(exchange));
        var window = game.Window<ArtifactExchangeWindow>();
        game.Wait(seconds: 1);
        return window;
    }

    void Tap(ArtifactExchangeWindow window, string resource, int times)
    {
        var id = game.Id("resources", resource);
        for (var tap = 0; tap < times; tap++)
            game.Click(
                game.Find<ExchangedIngredientItem>(item => item.model.resource.instanceId == id, within: window)
            );
        game.Wait(seconds: 1);
    }

    ActionButtonWithIcon MakeButton(ArtifactExchangeWindow window) =>
        game.Find<ActionButtonWithIcon>(button => button.visible, within: window);
}
