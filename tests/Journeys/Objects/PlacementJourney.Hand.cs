using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Objects;

// What is in the hand keeps the input until Apply or Cancel, and nothing is sent to stand where the map refuses it.
public partial class PlacementJourney
{
    /// <summary>The patch of <see cref="Start"/> with pines at 80, 121 and 76, 123, and a cart in the storage.</summary>
    (StockModel, StockModel) StartWithPines()
    {
        int first = 0,
            second = 0;
        Start(more: save =>
        {
            var pine = save.Library.Id("objects", "tree_pine");
            first = save.AddObject(pine, save.User.LocationId, 80, 121).Id;
            second = save.AddObject(pine, save.User.LocationId, 76, 123).Id;
            save.Gain("test", new LocalServer.Cost(save.Library.Id("resources", "stored_hand_cart"), 1));
        });
        return (Stock(first), Stock(second));

        StockModel Stock(int id) =>
            game.Await("the pine", () =>
                LocationViewController.locationModel!.objectsHandler.GetObjectInstance(id) as StockModel
            );
    }

    AbstractState InputState => game.User.cursorModesController.inputStateHandler!.state;

    // A guidance that glides to a stock opens its hint when the camera arrives; the player had meanwhile taken a cart
    // out of the storage. The hint took the input from the hand, and closed the hand's panel, or, with a window still
    // going, left the storage's mode on, so that the next tap, on the cart or on another stock, sent the cart to stand
    // there, which the server refused. The hint waits for the hand to be empty; a tap beside the cart takes it there.
    [Fact]
    public void A_stock_s_hint_that_opens_while_a_stored_cart_is_in_the_hand_leaves_the_input_to_the_hand()
    {
        var (pine, other) = StartWithPines();
        game.OpenStorage();
        game.Click(game.Button("Place 1", game.Stored("stored_hand_cart")));
        var cart = game.InHand!;
        game.Do(pine.GetRandomProductionObjectAction().Execute);
        game.Wait(1);
        Assert.Equal((cart, typeof(ObjectBuildState)), (game.InHand, InputState.GetType()));

        // A tap on the other pine takes the cart onto it, and one on the cart leaves it there.
        game.Click(game.Entity(other));
        game.Click(game.Entity(cart));
        game.Wait(1);
        Assert.DoesNotContain("object/restore", game.Commands);
        Assert.Equal((cart, false), (game.InHand, CanStand));
        Assert.IsType<ObjectBuildState>(InputState);
        Assert.Empty(game.All<StockHint>());
        game.ClickMode("Apply");
        game.Label("It cannot stand here. In the way: Pine.");
        game.Screenshot("objects/restoring-onto-a-pine");

        game.Carry(72, 124);
        game.ClickMode("Apply");
        game.WaitUntil(() => At(72, 124) is { isActive: true });
        Assert.Equal((pine, other, 0), (At(80, 121), At(76, 123), game.Save.Amount("stored_hand_cart")));
        AssertAtRest();
    }

    // The hand's Apply looks first; an action run past it, as a tap of another state's had run the storage's, still
    // sends nothing that would stand where the map refuses it, nor takes back out of the storage what stands already.
    [Fact]
    public void A_placing_action_run_past_the_hand_sends_nothing_where_the_map_refuses_it()
    {
        var (pine, _) = StartWithPines();
        var cursor = game.User.cursorModesController;
        game.OpenStorage();
        game.Click(game.Button("Place 1", game.Stored("stored_hand_cart")));
        var stored = (ObjectModel)game.InHand!;
        game.Carry(80, 121);
        game.Do(() => cursor.GetEntityAction(stored)!.Execute());
        game.Label("It cannot stand here. In the way: Pine.");
        game.Do(() => cursor.GetEntityAction(pine)!.Execute());
        game.Wait(1);
        Assert.Equal((stored, pine), (game.InHand, At(80, 121)));
        game.ClickMode("Cancel");

        var cart = game.Placed("hand_cart");
        game.Lift(cart);
        game.Carry(80, 122);
        game.Do(() => cart.GetMoveAction().Execute());
        game.Wait(1);
        Assert.Same(cart, game.InHand);
        game.ClickMode("Cancel");

        PickWare("fence");
        var fence = (ObjectModel)game.InHand!;
        game.Carry(81, 121);
        game.Do(() => cursor.GetEntityAction(fence)!.Execute());
        game.Wait(1);
        Assert.Same(fence, game.InHand);
        game.ClickMode("Cancel");

        Assert.DoesNotContain(game.Commands, sent => sent is "object/restore" or "object/move" or "object/build");
        Assert.Equal((pine, cart), (At(80, 121), At(70, 118)));
        AssertAtRest();
    }

    // A guidance glides to an object and, once the camera arrives, opens there what the player is to use. The player
    // had taken a cart out of the storage meanwhile, and the camera arrived while the storage was still closing: a
    // plot's seeds took the input from the hand with the storage's mode on, and left the cart in it with no Apply or
    // Cancel, or, the storage gone, closed the hand's panel and the cart with it; an apiary's basket did the same.
    // Nothing that waits for the camera opens while something is in the hand.
    [Theory]
    [InlineData("seeds")]
    [InlineData("basket")]
    public void What_waits_for_the_camera_does_not_open_over_a_stored_cart_in_the_hand(string what)
    {
        Start(more: save =>
            save.Gain("test", new LocalServer.Cost(save.Library.Id("resources", "stored_hand_cart"), 1))
        );
        var objects = LocationViewController.locationModel!.GetLocationObjects();
        var (target, opens) =
            what == "seeds"
                ? objects
                    .OfType<PlotModel>()
                    .Where(plot => plot is { isConstructed: true, isPlanted: false })
                    .Select(plot => (plot as ObjectModel, new ShowCropWaresAction(plot, game.User) as IAction))
                    .First()
                : objects
                    .Select(model => (model, model.GetMainAction() as IAction))
                    .First(pair => pair.Item2 is ShowGeneratorAction);
        game.OpenStorage();
        // The camera takes half a second, and the storage a fifth to close once the cart is taken.
        game.Host.Run(new ShowObjectOnMapAction(target, showPointerArrow: false, opens).Execute);
        game.Step(20);
        game.Press(game.Button("Place 1", game.Stored("stored_hand_cart")));
        game.Host.Release();
        game.Settle();
        var cart = game.InHand!;
        game.Wait(1);

        Assert.Equal((cart, typeof(ObjectBuildState)), (game.InHand, InputState.GetType()));
        Assert.IsType<CursorModeRestore>(game.User.cursorModesController.mode);
        Assert.Empty(game.All<CropWarePanelView>());
        Assert.Empty(game.All<RadialMenuView>());
        game.Carry(72, 124);
        game.ClickMode("Apply");
        game.WaitUntil(() => At(72, 124) is { isActive: true });
        Assert.Equal(0, game.Save.Amount("stored_hand_cart"));
        AssertAtRest();
    }

    // A break run pressed a stored cart's Place and then Escape as the storage still went: the Escape closed the
    // storage and took the cart back out of the hand too, and the hand's panel, which the storage's overlay kept from
    // closing, stayed up with nothing in the hand and the HUD put away. While a window stands, Escape is the window's.
    [Fact]
    public void An_Escape_as_the_storage_goes_behind_a_stored_cart_is_the_storage_s_and_the_next_takes_the_cart_back()
    {
        var cart = PlaceStoredCartAsTheStorageGoes();
        game.Host.PressKey(Key.Escape);
        game.Wait(1);

        Assert.Empty(game.OpenWindows());
        Assert.Equal((cart, typeof(ObjectBuildState)), (game.InHand, InputState.GetType()));
        Assert.IsType<CursorModeRestore>(game.User.cursorModesController.mode);
        Assert.True(game.Find<MovePanelView>().isShow);
        game.Back();
        AssertAtRest();
        Assert.Equal(1, game.Save.Amount("stored_hand_cart"));
    }

    // A window that came up by itself while the storage still went behind a stored cart's Place let the cart go, as
    // a window does, but the hand's panel, which the storage's overlay kept from closing, stayed up with nothing in
    // the hand and the HUD put away once the window was closed.
    [Fact]
    public void A_window_that_comes_as_the_storage_goes_behind_a_stored_cart_leaves_no_empty_hand_up()
    {
        PlaceStoredCartAsTheStorageGoes();
        game.Do(() => game.User.sharingActivity.ShowSharingWindow(new DailyTaskExtraRewardShareModel(game.User)));
        game.Wait(1);
        Assert.Null(game.InHand);

        game.CloseWindows();
        AssertAtRest();
        Assert.Equal(1, game.Save.Amount("stored_hand_cart"));
        Assert.DoesNotContain("object/restore", game.Commands);
    }

    /// <summary>The patch of <see cref="Start"/> with a cart in the storage, taken out by Place; the storage still goes.</summary>
    LocationEntityModel PlaceStoredCartAsTheStorageGoes()
    {
        Start(more: save =>
            save.Gain("test", new LocalServer.Cost(save.Library.Id("resources", "stored_hand_cart"), 1))
        );
        game.OpenStorage();
        game.Press(game.Button("Place 1", game.Stored("stored_hand_cart")));
        game.Host.Release();
        game.Settle();
        var cart = game.InHand!;
        game.Step(3);
        return cart;
    }
}
