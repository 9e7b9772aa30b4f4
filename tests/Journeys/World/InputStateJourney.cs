/*
 * Checks how presses, drags, hovers, Escape and the loss of the keyboard move the game between its
 * cursor modes and input states, and what they do to windows and objects on the way. Most tests
 * start a village, bring about a situation by the pointer or by calling the game's own code inside
 * Do, and then look at the mode, the state or the windows that are open. The tests that press
 * fixed cells first clear a patch and set named decorations across it. The last test needs no game
 * and calls the placing rule directly.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.World;

public class InputStateJourney : Journey
{
    CursorModeController Cursor => game.User.cursorModesController;

    /// <summary>The showcase village with an empty patch, across which stands a row of decorations.</summary>
    void Start(params string[] row)
    {
        game.Start(Village.Showcase, save =>
        {
            // The objects are listed before the first is removed, as removing them changes the
            // collection being read.
            save.Objects.Values.Where(owned => owned is { X: < 88, Y: > 108 }).ToList().ForEach(save.RemoveObject);
            foreach (var (i, name) in row.Index())
            {
                // The row runs slantwise, four cells a step: the first name stands at (68, 122),
                // the second at (72, 118), the third at (76, 114). Each name must still have an
                // object in the save after the patch is cleared, or First throws.
                var owned = save.ObjectsNamed(name).First();
                (owned.X, owned.Y) = (68 + 4 * i, 122 - 4 * i);
            }
        });
        game.LookAt(74, 118);
    }

    [Fact]
    public void A_hint_at_the_screens_edge_is_brought_into_view_and_a_tap_on_the_ground_ends_it()
    {
        Start("hand_cart");
        var cart = game.Placed("hand_cart");
        // The camera is set so far below the cart that the cart stands 20 under the upper edge,
        // where a hint above it would not fit.
        game.Do(() =>
            game.Location.cameraController.JumpTo(
                cart.screenPosition - new Vector2(0, CameraController.orthographicSize - 20)
            )
        );
        game.Do(cart.GetBusyHintAction()!.Execute);
        game.Wait(2);
        Assert.IsType<HintState>(Cursor.inputStateHandler!.state);
        Assert.False(cart.isProcessing);
        // Brought into view with the map, wholly on the screen and below the band of counters along the top.
        var hint = cart.GetHintRectTransform()!.WorldRect;
        Assert.True(hint.YMin >= 0, $"the hint reaches below the screen: {hint}");
        Assert.All(game.All<ResourceProgressBar>(), bar =>
            Assert.True(hint.YMax <= bar.UiNode.WorldRect.YMin + 0.5f, $"the hint {hint} reaches over {bar}")
        );

        // This cell is bare because the patch was cleared and the cart stands at (68, 122), so the
        // tap meets only ground.
        game.Click(game.Cell(74, 124));
        Assert.False(cart.isShowHint);
        Assert.IsType<DefaultState>(Cursor.inputStateHandler.state);
    }

    /// <summary>
    /// The drag starts on the lamp, goes to the cart, which is the state's target, and on to the
    /// well. Objects count only once the target has been used, so the lamp, passed before it, must
    /// stay while the cart and the well are stored.
    /// </summary>
    [Fact]
    public void One_drag_uses_its_target_first_and_then_each_object_on_its_way()
    {
        Start("lamp", "hand_cart", "old_well");
        var (target, passedLater) = (game.Object("hand_cart"), game.Object("old_well"));
        // The village may own other lamps, so their number is compared with what it was, not with
        // one.
        var lamps = game.Save.ObjectsNamed("lamp").Count();
        game.Do(() =>
        {
            Cursor.ChangeMode(Cursor.cursorModes.modeStorage);
            Cursor.inputStateHandler!.SetFarmFeedState(game.Placed("hand_cart"));
        });
        game.Press(Target.InWorld("the lamp", () => IsometricUtil.WorldToScreen(68.5f, 122.5f)));
        game.MoveTo(target);
        game.MoveTo(passedLater);
        game.Release();

        // Two commands, one for the cart and one for the well: a third would mean that the lamp
        // was taken too, or that something was stored twice.
        Assert.Equal(2, game.Commands.Count(command => command == "object/store"));
        Assert.Equal(
            (lamps, 1, 1),
            (
                game.Save.ObjectsNamed("lamp").Count(),
                game.Save.Amount("stored_hand_cart"),
                game.Save.Amount("stored_old_well")
            )
        );
        Assert.IsType<CursorModeMain>(Cursor.mode);
    }

    /// <summary>
    /// Asking for the main mode during a visit must give the visitors' mode instead, in which a
    /// long hold picks nothing up. Only the end of the visit brings the main mode back.
    /// </summary>
    [Fact]
    public void While_visiting_every_way_back_leads_to_the_visitors_mode()
    {
        Start();
        game.Do(() => Cursor.OnVisitStart(enableSocialUse: true));
        game.Do(Cursor.RemoveMode);
        game.Do(() => Cursor.OnPanelChangeMode(Cursor.cursorModes.modeMain));
        Assert.IsType<CursorModeSocialUse>(Cursor.mode);
        game.Hold(game.Object("hand_cart"), seconds: 1.5);
        Assert.Null(game.InHand);

        game.Do(Cursor.OnVisitEnd);
        Assert.IsType<CursorModeMain>(Cursor.mode);
    }

    [Fact]
    public void A_press_on_a_button_over_locked_land_lights_nothing_until_it_leaves_the_interface()
    {
        game.Start();
        var links = game.Location.inputStateHandler.state.dependenceLinks;
        // A function rather than a value, so that each check reads the highlight as it is at that
        // moment. Zero means that no area is lit.
        var lit = () => links.areaHighlightController.highlightedAreaId;
        var locked = IsometricUtil.WorldToScreen(100.5f, 55.5f);
        game.Do(() => game.Location.cameraController.JumpTo(locked));
        game.MoveTo(Target.InWorld("locked land", () => locked));
        Assert.NotEqual(0, lit());

        // The box reaches 100 from its centre each way, so a move by 40 stays on it and one by 300
        // leaves it.
        var button = Ui.Box().Sized(200, 200).Hittable();
        var canvas = Ui.Canvas(9000, button);
        game.Do(() => canvas.SetParent(null));
        // The button has to cover the locked land exactly, or nothing being lit would say nothing
        // about the button.
        Assert.Equal(0, Vector2.Distance(Camera.Main.WorldToScreen(locked), UiSystem.ScreenCenter(button)), 1f);
        game.MoveTo(UiSystem.ScreenCenter(button) + new Vector2(300, 300));
        game.Click(button);
        Assert.Equal(0, lit());
        game.Press(button);
        game.MoveTo(UiSystem.ScreenCenter(button) + new Vector2(40, 40));
        Assert.Equal(0, lit());

        // Its moves over the world light what is under them, as any hover does.
        game.Do(() => canvas.Active = false);
        // The button of the mouse is still down from the press on the box. With the box gone the
        // same spot is open land and lights up, yet the release must not count as a tap there, so
        // no word about locked land appears.
        game.MoveTo(UiSystem.ScreenCenter(button));
        Assert.NotEqual(0, lit());
        game.Release();
        Assert.IsType<DefaultState>(Cursor.inputStateHandler!.state);
        Assert.False(game.Sees("This land is still locked"));
    }

    [Fact]
    public void An_object_that_goes_while_the_pointer_rests_on_it_is_no_longer_the_one_a_tap_acts_on()
    {
        Start("hand_cart");
        var cart = game.Placed("hand_cart");
        // The point on the screen is noted while the cart is there, since it is pressed again
        // after the cart has gone.
        var spot = game.Entity(cart).Point();
        game.MoveTo(spot);
        var handler = Cursor.inputStateHandler!;
        Assert.Same(cart, handler.state.rolledModel);

        game.Change(save => save.RemoveObject(save.ObjectsNamed("hand_cart").Single()));
        // The change is made in the save, and the map follows later. Until the cart has left the
        // map, the state may still rightly name it.
        game.WaitUntil(() => !LocationViewController.locationModel!.GetLocationObjects().Contains(cart));
        Assert.Null(handler.state.rolledModel);
        var avatar = LocationViewController.locationModel!.avatar;
        // The same spot is now bare ground, so the tap must send the avatar to this cell. Were the
        // cart still remembered, the tap would act on it instead.
        var cell = IsometricUtil.ScreenToIsoVector(Camera.Main.ScreenToWorld(spot));
        game.Click(spot);
        game.WaitUntil(() => Vector2.Distance(avatar.worldPosition, cell) < 1, seconds: 30, "the avatar to get there");
    }

    // A window that has not the keyboard, as on a desktop where another window has it, still takes clicks on the
    // interface as on the map; a press that losing the keyboard cuts short does nothing on either.
    [Fact]
    public void Without_the_keyboard_the_game_takes_clicks_and_a_press_cut_short_by_losing_it_does_nothing()
    {
        game.Start(Village.Showcase);
        game.LookAt(74, 92);
        game.Do(() => InputQueue.Focus(false));
        game.OpenStorage();
        game.Click(game.Find<StorageWindow>().closeButton!);
        game.Gone<StorageWindow>();
        game.Click(game.Object("dog_house"));
        game.Window<PetHouseWindow>();
        game.CloseWindows();

        // One target belongs to the interface and the other to the map. Each round gives the
        // keyboard back first, because the round before ended without it, and takes it away
        // between press and release.
        foreach (var target in new[] { game.Button("Storage"), game.Object("dog_house") })
        {
            game.Do(() => InputQueue.Focus(true));
            game.Press(target);
            game.Do(() => InputQueue.Focus(false));
            game.Release();
        }
        // A window that opened late would be missed if the check came straight after the release.
        game.Wait(1);
        Assert.Empty(game.All<StorageWindow>());
        Assert.Empty(game.All<PetHouseWindow>());
    }

    /// <summary>
    /// One press of Escape does one thing: the first closes the storage without asking, and the
    /// question comes only with the second, when nothing else is open.
    /// </summary>
    [Fact]
    public void Escape_closes_the_open_window_and_only_then_asks_whether_to_leave()
    {
        game.Start();
        game.OpenStorage();
        game.Back();
        game.Gone<StorageWindow>();
        Assert.Empty(game.All<EscapeWindow>());
        game.Back();
        game.Find<EscapeWindow>();

        // Pressed again, Escape takes the question back, also when a window has come up under it.
        game.Back();
        game.Gone<EscapeWindow>();
        game.Back();
        game.Find<EscapeWindow>();
        // The storage is opened by its action while the question stands. The next Escape must take
        // away the question alone and leave the storage open.
        game.Do(() => new ShowStorageWindowAction(game.User, [game.Id("resources", "wood")]).Execute());
        game.Window<StorageWindow>();
        game.Back();
        game.Gone<EscapeWindow>();
        game.Window<StorageWindow>();
    }

    [Fact]
    public void The_question_whether_to_leave_and_the_chat_roll_up_the_portraits_row()
    {
        game.Start();
        game.Click(game.Named("Unroll right"));
        var row = game.Find<TopPanelDropdown>();
        game.WaitUntil(() => !row.isHidden);
        // The two rows are told apart by opposite flags: the portrait's says isHidden, the
        // corner's isOpen.
        var corner = game.User.uiModel.panelModel.TopRightModel.rightPanelDropDownModel;
        // The corner's row may be open already, and it is unrolled only if it is not. Both must be
        // open before Escape, or their rolling up could not be seen.
        if (!corner.isOpen)
            game.Click(game.Named("Unroll left"));
        game.WaitUntil(() => corner.isOpen);
        game.Back();
        game.Find<EscapeWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("world/escape-over-the-row");
        Assert.True(row.isHidden);
        Assert.False(corner.isOpen);

        // Answered with its cross, it leaves the rows as they were, the news and the see-through switch among them.
        game.Click(game.Named("Close", within: game.Find<EscapeWindow>()));
        game.Gone<EscapeWindow>();
        game.Wait(seconds: 0.5);
        Assert.False(row.isHidden, "the portrait's row stays rolled up");
        Assert.True(corner.isOpen, "the corner's row stays rolled up");
        game.Screenshot("world/escape-answered");

        // The chat slides over the portrait: its row rolls up rather than stand out beside the chat.
        game.Click(game.Find<Furrowdale.Social.Groups.ChatAccessButton>());
        game.Find<Furrowdale.Social.Groups.ChatView>();
        game.Wait(seconds: 1);
        game.Screenshot("world/chat-over-the-row");
        Assert.True(row.isHidden);
    }

    // What is open on the map goes first, one thing a press: the tree's menu with its hint, then a mode.
    [Fact]
    public void Escape_closes_a_map_menu_and_a_mode_before_it_asks_whether_to_leave()
    {
        game.Start();
        game.Click(game.Entity(game.Placed("apple_tree")));
        game.Find<RadialMenuView>();
        game.Back();
        game.Gone<RadialMenuView>();
        game.Gone<GeneratorHint>();
        Assert.Empty(game.All<EscapeWindow>());

        game.Do(Cursor.RemoveMode);
        game.Back();
        Assert.IsType<CursorModeMain>(Cursor.mode);
        Assert.Empty(game.All<EscapeWindow>());

        // A lifted building goes back where it stood, without a word about the avatar's work.
        var well = game.Placed("old_well");
        // The place is noted before the lift, as the well must return to exactly this position and
        // not merely near it.
        var stood = well.worldPosition;
        game.Lift(well);
        game.Back();
        Assert.IsType<CursorModeMain>(Cursor.mode);
        Assert.Equal(stood, well.worldPosition);
        Assert.False(game.Sees("There is nothing to cancel."));
        Assert.Empty(game.All<EscapeWindow>());
        // Menu, mode and lifted building are all dealt with by now, so this press is the first
        // that may bring the question.
        game.Back();
        game.Find<EscapeWindow>();
    }

    // The energy's hint under its bar had stayed open under the question whether to leave.
    [Fact]
    public void Escape_closes_a_hint_of_the_counters_before_it_asks_whether_to_leave()
    {
        game.Start(Village.Showcase);
        game.Click(game.Find<EnergyProgressBar>().progressBarAreaButton!);
        game.Find<EnergyBarHintView>();
        game.Back();
        game.Gone<EnergyBarHintView>();
        Assert.Empty(game.All<EscapeWindow>());
        // Opening the hint a second time shows that Escape closed it properly and left the bar
        // ready for the next press.
        game.Click(game.Find<EnergyProgressBar>().progressBarAreaButton!);
        game.Find<EnergyBarHintView>();
    }

    /// <summary>
    /// An object three cells wide in a world of 40 that is dragged to 39 is put back to 40 - 3 =
    /// 37, and one at -2 comes up to 0, while 38 is left as it is. The other coordinate, 5, lies
    /// well inside and must not change in any of the cases.
    /// </summary>
    [Theory]
    [InlineData(38, 38)]
    [InlineData(39, 37)]
    [InlineData(-2, 0)]
    public void A_dragged_object_is_kept_on_the_grid(int dragged, int kept) =>
        Assert.Equal(
            new(kept, 5),
            ObjectMoveState.GetObjectIsoInWorldBounds(new(dragged, 5), new(3, 3), worldSize: 40)
        );
}
