/*
 * Plays the game's windows as a player meets them: queued, stacked, under a dialog, refusing to
 * close, failing to build, and across a lost link or a reload. xUnit makes a new instance for each
 * test, so the constructor starts a game and events begins empty every time. A test builds models,
 * mostly with Info, and hands them to ui inside game.Do; it then checks both the models'
 * isOpenWindow and what is seen on the screen.
 */
namespace Furrowdale.Journeys.Interface;

public partial class WindowTests : Journey
{
    readonly List<string> events = [];

    public WindowTests() => game.Start();

    /// <summary>
    /// Read anew at each use, because a reload replaces game.User; a test that needs the old
    /// session's model must keep it in a local first.
    /// </summary>
    UserInterfaceModel ui => game.User.uiModel;
    /// <summary>
    /// False while a window or dialog stands, and true again once the last has gone, so it also
    /// tells whether a failed window left the map locked.
    /// </summary>
    bool mapTakesInput => ui.windowObjectService.touchEnabled;

    [Fact]
    public void A_press_beside_a_window_that_is_still_growing_open_does_not_close_it()
    {
        Show(Info("Fresh"));
        // The press begins while the window grows and is released half a second later, so a close
        // decided by the moment of release would be caught.
        game.Press(new Vector2(20, 20));
        // Guards the test itself: with the growth already over, the press would prove nothing
        // about a growing window.
        Assert.True(Tween.IsTweening(game.Find<InfoWindow>().GetChild()), "pressed while the window grows");
        game.Wait(seconds: 0.5);
        game.Release();
        game.Wait(seconds: 1);
        game.Label("Fresh");

        // The same spot does close the window once it has stood a while, so the earlier press was
        // refused for its timing and not for its place.
        game.Click(new Vector2(20, 20));
        game.Gone<InfoWindow>();
    }

    // A window that comes up unasked, under a hand already on its way to what stood there, is not closed by that press.
    [Fact]
    public void A_click_beside_a_window_that_has_only_just_come_up_does_not_close_it()
    {
        Show(Info("Sudden"));
        var window = game.Find<InfoWindow>();
        // Waits for the end of the growth and no longer, so the click below can be refused only
        // because the window is new.
        game.WaitUntil(() => !Tween.IsTweening(window.GetChild()), what: "the window grown open");
        game.Click(new Vector2(20, 20));
        game.Wait(seconds: 1);
        game.Label("Sudden");

        game.Click(new Vector2(20, 20));
        game.Gone<InfoWindow>();
    }

    [Fact]
    public void Queued_windows_show_in_turn_on_one_view_and_then_the_map_takes_input()
    {
        var (first, second) = (Info("First"), Info("Second"));
        first.closeSignal.Add(() => events.Add($"closed, open: {first.isOpenWindow}"));
        Show(first, second);
        // Second is already waiting, so this call must add nothing; another showing of it would
        // keep the overlay up at the end.
        game.Do(() => ui.ShowWindow(second, ignoreIfQueued: true));
        var view = game.Window<InfoWindow>();
        Assert.False(game.Sees("Second") || mapTakesInput);

        game.Click(game.Button("OK"));
        game.Label("Second");
        Assert.Same(view, game.Window<InfoWindow>());
        // One close raises the signal twice, first with the model still open and then with it
        // closed, so a listener has to read isOpenWindow to tell them apart.
        Assert.Equal(["closed, open: True", "closed, open: False"], events);

        // First has had its turn, but its view now shows Second: closing the old model again must
        // not take the new one down.
        game.Do(first.CloseWindow);
        game.Wait(seconds: 1);
        Assert.True(game.Sees("Second") && !mapTakesInput);
        game.Screenshot("ui/queued-second");

        game.Click(game.Named(nameof(CloseWindowButton)));
        game.Gone<WindowOverlay>();
        var camera = Camera.Main.Position;
        // A drag that moves the camera shows that input really reaches the map, beyond what the
        // flag says.
        game.DragMap(new(120, 0));
        Assert.NotEqual(camera, Camera.Main.Position);
    }

    [Fact]
    public void A_refused_close_leaves_the_window_closable_later()
    {
        var model = Info("Busy");
        Show(model);
        game.Window<InfoWindow>();

        // The refusal has to hold for all three ways out tried here: the window's button, a click
        // beside it and a step back.
        model.canClose = false;
        game.Click(game.Button("OK"));
        game.Click(new Vector2(20, 20));
        game.Back();
        Assert.True(model.isOpenWindow);

        model.canClose = true;
        game.Click(game.Button("OK"));
        game.Gone<InfoWindow>();
    }

    [Fact]
    public void Closing_a_window_takes_those_above_it_unless_they_refuse()
    {
        // Modal windows lie on one another instead of queueing, A at the bottom and D on top; C
        // refuses to go with a window under it.
        WindowBaseModel[] stack = [Info("A"), Info("B"), new Stubborn { data = Info("C").data }, Info("D")];
        game.Do(() => Array.ForEach(stack, model => ui.ShowWindow(model, isModal: true)));
        game.Wait(seconds: 1);

        game.Do(stack[1].CloseWindow);
        game.Wait(seconds: 1);
        // Closing B leaves A, which lies under it, and C, which refuses, but takes D although the
        // refusing C lies between them.
        Assert.Equal([true, false, true, false], stack.Select(model => model.isOpenWindow));

        game.Do(() =>
        {
            // Asked directly, C does close. The callback then counts the models still open as it
            // runs, so "open: 0" means that it came after the last had closed.
            stack[2].CloseWindow();
            ui.CloseAllWindows(() => events.Add($"open: {stack.Count(model => model.isOpenWindow)}"));
        });
        game.Wait(seconds: 1);
        Assert.Equal(["open: 0"], events);
    }

    [Fact]
    public void Windows_that_cannot_be_shown_do_not_hold_up_the_queue()
    {
        game.ExpectErrors(
            "Window config data not found",
            "unable to create unbuilt prefab",
            "unable to show window confirm",
            "InvalidCastException"
        );
        // Three ways to fail: "unknown" has no config, "unbuilt" has one but no prefab, and
        // "confirm" is given a plain model that its view cannot cast.
        Library.Instance.AddWindowConfig("unbuilt", new(new() { type = "unbuilt" }));
        var unbuilt = new WindowBaseModel("unbuilt");

        Show(new("unknown"), new("confirm"));
        Assert.True(mapTakesInput);
        game.Click(game.Button("Close"));
        Show(unbuilt, Info("At last"));
        // The window that could not be built is replaced by this one, which has to be closed
        // before the queue moves on to "At last".
        game.Window<ComingSoonWindow>();
        game.Screenshot("ui/coming-soon");
        game.Click(game.Named(nameof(CloseWindowButton)));

        game.Label("At last");
        Assert.False(ui.IsCurrentWindow(unbuilt));
    }

    [Fact]
    public void A_dialog_hides_the_windows_and_keeps_the_map_still_until_it_closes()
    {
        var (window, dialog) = (Info("Window"), Info("Dialog", "simple_info"));
        Show(window);
        game.Do(() => ui.ShowDialog(dialog));
        game.Wait(seconds: 1);
        Assert.False(game.Sees("Window"));
        game.Screenshot("ui/simple-info");

        game.Click(new Vector2(20, 20));
        // The window under the dialog goes first, and its going must not give the map back while
        // the dialog still stands.
        game.Do(window.CloseWindow);
        game.Wait(seconds: 1);
        Assert.True(dialog.isOpenWindow && !mapTakesInput);

        game.Click(game.Button("OK"));
        game.WaitUntil(() => mapTakesInput);
    }

    [Fact]
    public void A_lost_link_drops_the_waiting_windows_and_offers_only_a_restart()
    {
        Show(Info("Open"), Info("Waiting"));
        game.Do(ui.OnSocketDisconnect);
        game.Window<DisconnectedWindow>();
        // Asked after the link was lost, the question must not come up, nor may a step back close
        // the notice.
        game.Do(() => ui.ShowConfirmWindow(Question()));
        game.Back();
        game.Screenshot("ui/disconnected");
        Assert.Empty(game.All<CloseWindowButton>());

        var before = game.User;
        game.Click(game.Button("Refresh"));
        game.WaitUntilLoaded();
        Assert.NotSame(before, game.User);
        Assert.Empty(game.All<BaseWindow>());
    }

    [Fact]
    public void A_view_gone_with_its_layer_is_built_anew_and_a_layer_from_before_a_reload_shows_nothing()
    {
        game.ExpectErrors("not shown: its layer was destroyed");
        Show(Info("First"));
        var first = game.Window<InfoWindow>();
        game.Click(game.Button("OK"));
        game.Gone<InfoWindow>();
        // Destroys the closed view that would otherwise be shown again, as the queue test sees it
        // reused, so the next window needs a new one.
        game.Do(first.Node.Destroy);
        Show(Info("Second"));
        Assert.NotSame(first, game.Window<InfoWindow>());
        game.Click(game.Button("OK"));
        game.Gone<InfoWindow>();

        var stale = ui;
        game.Do(ApplicationBase.Reload);
        game.WaitUntilLoaded();
        Assert.NotSame(stale, ui);
        // The old session asks nothing of its layer once its scene went down...
        var late = Info("Late", "simple_info");
        game.Do(() => stale.ShowDialog(late));
        game.Wait(seconds: 1);
        Assert.False(late.isOpenWindow || game.Sees("Late"));
        // The log tells the two cases apart: no such line means that the layer was not asked,
        // while the line expected further down means that it was asked and refused.
        Assert.DoesNotContain(game.Log, line => line.Contains("`simple_info` not shown"));
        // ...and its layer, asked all the same, shows nothing either.
        game.Do(() => stale.windowObjectService.disabled = false);
        game.Do(() => stale.ShowDialog(late));
        game.Wait(seconds: 1);
        Assert.False(late.isOpenWindow || game.Sees("Late"));
        Assert.Contains(game.Log, line => line.Contains("`simple_info` not shown: its layer was destroyed"));
        Assert.True(mapTakesInput);
    }

    [Fact]
    public void The_account_window_hands_back_the_chosen_account()
    {
        var local = new AccountData
        {
            id = "local",
            level = 3,
            experience = 140,
            coin = 520,
            premium = 5,
        };
        var server = new AccountData
        {
            id = "server",
            level = 17,
            experience = 48200,
            coin = 91300,
            premium = 64,
        };
        // Counted back from the clock, so the visit lies equally far back in every run: 86,400 +
        // 300 = 86,700 seconds, a day and five minutes.
        server.last_visit_time = DateTimeExtension.TimeFrom1970() - 86_400 - 300;
        Show(
            new AccountSwitchWindowModel(new(local, server, "device", "token"), (account, _, token) =>
                events.Add($"{account.id} {token}")
            )
        );
        game.Window<AccountSwitchWindow>();
        game.Screenshot("ui/account-switch");

        // Each account has its card, so the button is found through the level that only the
        // server's account has.
        game.Click(game.Find<AccountSwitchDataView>(card => game.Sees("Level 17", card)).actionButton);

        Assert.Equal(["server token"], events);
    }

    [Fact]
    public void A_building_that_is_yet_to_come_tells_of_itself_when_tapped()
    {
        game.Click(game.Object("fairground_site"));

        game.Label("The travelling fair", game.Window<ComingSoonWindow>());
        game.Screenshot("ui/coming-soon-object");
    }

    /// <summary>
    /// Shown without isModal, the models queue: the first comes up and the others wait their turn.
    /// </summary>
    void Show(params WindowBaseModel[] models) => game.Do(() => Array.ForEach(models, model => ui.ShowWindow(model)));

    /// <summary>
    /// Registers the title as its own translation under a lower-case key, "First" under "first", so
    /// that tests can look for the title as written. The table must exist before the call.
    /// </summary>
    static InfoWindowModel Info(string title, string type = "info")
    {
        Translator.translations![title.ToLowerInvariant()] = title;
        Translator.translations["story"] = "The first settlers dug this well, and it has never once run dry.";
        return new()
        {
            data = new InfoWindowDataBase(
                new()
                {
                    header = title,
                    message = "story",
                    window_type = type,
                }
            ),
        };
    }

    sealed class Stubborn : InfoWindowModel
    {
        public Stubborn() => canCloseByParent = false;
    }
}
