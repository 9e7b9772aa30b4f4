using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Objects;

// Storing, selling and building from the wares: what a placed object costs or gives back.
public partial class PlacementJourney
{
    [Fact]
    public void A_well_is_stored_restored_and_sold_after_a_question()
    {
        Start();
        var stored = (StoredObjectResource)Resource("stored_old_well");
        game.Lift(game.Placed("old_well"));
        game.Carry(70, 118);
        game.ClickMode("Store");
        game.WaitUntil(() => stored.amount == 1);
        Assert.Equal((game.Placed("hand_cart"), null), (At(70, 118), At(76, 118)));
        AssertAtRest();

        game.OpenStorage();
        game.Click(game.Button("Place 1", game.Stored("stored_old_well")));
        game.Label("Left in storage: 1");
        // The well that went in was told at the storage button, under the window's shade; placing one puts the button
        // away, and the word goes with it rather than stand bare where the button stood.
        game.Wait(seconds: 0.5);
        Assert.DoesNotContain(game.All<TextNotification>(), told => told.canvasGroup.Opacity > 0);
        game.Screenshot("objects/restoring");
        game.Carry(75, 122);
        game.ClickMode("Apply");
        var well = At(75, 122)!;
        Assert.Equal((true, 0), (well.isActive, stored.amount));
        AssertAtRest();

        var coins = Resource("coins").amount;
        game.Lift(well);
        game.ClickMode("Flip");
        game.ClickMode("Sell");
        game.Label("Do you want to sell");
        game.Back();
        Assert.Equal((well, false, false), (At(75, 122), well.flipped, well.isProcessing));
        AssertAtRest();

        game.Lift(well);
        game.ClickMode("Sell");
        game.Label("Do you want to sell");
        game.Screenshot("objects/sell-question");
        game.Click(game.Button("Confirm"));
        game.WaitUntil(() => Resource("coins").amount == coins + 30);
        Assert.Empty(game.Save.ObjectsNamed("old_well"));
        AssertAtRest();
    }

    [Fact]
    public void An_object_is_asked_about_once_and_a_question_that_outlives_it_closes_unanswered()
    {
        Start();
        var well = game.Placed("old_well");
        var stored = (StoredObjectResource)Resource("stored_old_well");
        game.Lift(well);
        game.ClickMode("Sell");
        game.Window<ConfirmPurchaseWindow>();
        // Asked again while the question is open: no second question waits beneath the first.
        game.Do(well.GetRemoveAction().Execute);
        game.Wait(1);
        game.Back();
        game.Gone<ConfirmPurchaseWindow>();
        Assert.False(well.isProcessing);

        // The well goes into storage while its sale is being asked about.
        game.Lift(well);
        game.ClickMode("Sell");
        game.Window<ConfirmPurchaseWindow>();
        game.Do(well.GetStoreAction().Execute);
        game.WaitUntil(() => stored.amount == 1);
        game.Gone<ConfirmPurchaseWindow>();
        Assert.DoesNotContain("object/remove", game.Commands);
        Assert.Equal(1, stored.amount);
        AssertAtRest();
    }

    [Fact]
    public void A_cancelled_or_refused_build_leaves_no_ghost_and_costs_nothing()
    {
        Start();
        var (coins, views) = (Resource("coins").amount, DrawnObjects);
        PickWare("farm_shop");
        game.Carry(74, 117);
        // Apply is grey there, and a press on it says why.
        game.ClickMode("Apply");
        game.Label("It cannot stand here. In the way: Old well.");
        Assert.DoesNotContain("object/build", game.Commands);
        game.Screenshot("objects/build-refused-place");
        game.ClickMode("Cancel");
        Assert.Equal(game.Placed("old_well"), At(76, 118));
        AssertAtRest();

        game.ExpectErrors("Refused for a test");
        game.Controls.Refuse("object/build");
        PickWare("farm_shop");
        game.ClickMode("Apply");
        AssertAtRest();
        game.Screenshot("objects/refused-build");
        Assert.Equal((null, coins, views), (At(74, 122), Resource("coins").amount, DrawnObjects));
    }

    [Fact]
    public void A_build_that_cannot_be_paid_gives_way_to_the_offer_of_what_is_missing()
    {
        Start(coins: 10);
        PickWare("farm_shop");
        game.ClickMode("Apply");
        game.Window<PurchaseResourceWindow>();
        game.Back();
        AssertAtRest();
        Assert.Empty(game.Save.ObjectsNamed("farm_shop"));
    }

    [Fact]
    public void A_series_goes_on_to_the_wares_limit()
    {
        Start();
        var (coins, before) = (Resource("coins").amount, game.Save.ObjectsNamed("lamp").Count());
        PickWare("lamp");
        game.ClickMode("Apply");
        game.Screenshot("objects/multi-build");
        for (var built = before + 1; built < 6; built++)
            game.ClickMode("Apply");
        AssertAtRest();
        Assert.Equal(6, game.Save.ObjectsNamed("lamp").DistinctBy(saved => (saved.X, saved.Y)).Count());
        Assert.All(game.Save.ObjectsNamed("lamp"), saved =>
            Assert.Equal(saved.Id, At((int)saved.X, (int)saved.Y)?.instanceId)
        );
        Assert.True(Resource("coins").amount < coins);
    }

    [Fact]
    public void The_description_under_a_site_s_picture_wraps_into_lines_of_about_one_length()
    {
        Start();
        game.OpenWares("buildings");
        game.DragWareOut("mill", Target.InWorld("the meadow", () => IsometricUtil.WorldToScreen(72, 114)));
        game.Carry(78, 121);
        game.ClickMode("Apply");
        game.Click(game.Entity(At(78, 121)!));
        // "Four sails and a pair of" over "millstones." left the last word alone under a full line.
        var label = game.Label("Four sails and a pair of millstones.", game.Window<BuildWindow>());
        var (widest, lines) = (label.Layout.Size.X, label.Layout.LineCount);
        Assert.Equal(2, lines);
        Assert.True(
            widest * lines <= 1.2f * label.PreferredWidth,
            $"{lines} lines up to {widest:F0} wide of {label.PreferredWidth:F0} in all"
        );
        game.Screenshot("objects/build-window-even-lines");
    }

    // Gems paid in a building's window at 1920x1200 are told at the gems' counter, under the window's shade. In German
    // the cost is too wide to sink beside the window on either side: it had sunk half behind the close button.
    [Fact]
    public void A_cost_too_wide_to_sink_beside_a_building_window_keeps_off_its_close_button()
    {
        Start();
        game.Host.Resize(1920, 1200);
        game.Wait(seconds: 1);
        game.OpenWares("buildings");
        game.DragWareOut("mill", Target.InWorld("the meadow", () => IsometricUtil.WorldToScreen(72, 114)));
        game.Carry(78, 121);
        game.ClickMode("Apply");
        var gems = game.TopBars()[^1];
        game.Click(game.Entity(At(78, 121)!));
        var window = game.Window<BuildWindow>();
        var (frame, close) = (window.GetChild().WorldRect, window.closeButton!.UiNode.WorldRect);
        Assert.True(frame.XMax > gems.XMin, "the window does not reach under the gems' counter");
        game.AssertToldClearOf("-5 Edelsteine", gems, frame.Union(close), "objects/cost-beside-a-wide-window");
    }

    [Fact]
    public void A_barn_is_placed_built_in_two_stages_with_a_skip_and_upgraded()
    {
        Start();
        game.OpenWares("buildings");
        game.DragWareOut("barn", Target.InWorld("the meadow", () => IsometricUtil.WorldToScreen(72, 114)));
        Assert.True(game.InHand!.IsPointInBounds(new(72, 114)));
        game.Carry(78, 121);
        // In the hand it looks as it will when it is finished; put down, it is a site until it is built.
        var carried = (ObjectModel)game.InHand!;
        Assert.Equal(carried.staticModel.GetDefaultConstructedState()!.id, carried.state?.id);
        game.Screenshot("objects/placing");
        game.ClickMode("Apply");
        var barn = At(78, 121)!;
        AssertAtRest();
        Assert.Equal(barn.GetNextBuildup()!.buildupState.id, barn.state?.id);

        game.Click(game.Entity(barn));
        var window = game.Window<BuildWindow>();
        game.Click(game.Button("Build", window));
        Assert.DoesNotContain("object/upgrade", game.Commands);
        game.ChooseWorkers(1);
        game.Screenshot("objects/build-window");
        game.Click(game.Button("Build", window));
        game.Gone<BuildWindow>();
        Assert.Single(barn.GetWorkingCharacters());

        game.Click(game.Entity(barn));
        game.Label("This stage is ready in");
        game.Screenshot("objects/build-window-busy");
        game.Wait(31);
        game.Label("Raise the frame");
        game.ChooseWorkers(2);
        game.Click(game.Button("Build", window));
        game.Gone<BuildWindow>();

        var gems = game.Save.Amount("gems");
        game.Click(game.Entity(barn));
        game.Click(game.Find<PremiumButtonBig>(within: game.Window<BuildWindow>()));
        if (game.Sees("Finish the building now"))
            game.Click(game.Button("Confirm"));
        game.Gone<BuildWindow>();
        Assert.True(barn.isConstructed && game.Save.Amount("gems") < gems);

        // A barn is no workshop with a window of its own: a click on it opens what is to come of it.
        game.Click(game.Entity(barn));
        game.ChooseWorkers(2);
        game.Screenshot("objects/upgrade-window");
        game.Click(game.Button("Build", game.Window<UpgradeWindow>()));
        game.Gone<UpgradeWindow>();
        game.Click(game.Entity(barn));
        game.Label("The upgrade is ready in");
        game.Wait(minutes: 2, seconds: 1);
        game.Gone<UpgradeWindow>();
        Assert.False(barn.HasUpgrade());
    }
}
