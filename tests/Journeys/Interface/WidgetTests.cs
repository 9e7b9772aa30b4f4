/*
 * Tests the interface's controls, hints, arrows and inputs by working them as a player would, and
 * holds what the other widget tests share. The constructor starts a game before each test; a test
 * then opens a sample window through `Open`, or shows a hint or an arrow on the game itself.
 * Controls come out of the `Kit` templates through `out` variables, so they can be used only after
 * the window has been built. Results are read from signals collected in lists and counters, from
 * labels, and from rectangles compared with `screen`.
 */
namespace Furrowdale.Journeys.Interface;

public partial class WidgetTests : Journey
{
    const string Explanation = "Wheat grows on a plot in two minutes, and the mill turns it into flour for the bakery.";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets a game started
    /// afresh.
    /// </summary>
    public WidgetTests() => game.Start();

    UserInterfaceModel ui => game.User.uiModel;
    /// <summary>
    /// Worked out at each reading, so it follows a resize. The margin of one pixel lets rounding at
    /// an edge pass.
    /// </summary>
    static Rect screen => new Rect(0, 0, Screen.Width, Screen.Height).Inflate(1);

    [Fact]
    public void All_controls_fit_screens_of_every_size()
    {
        var window = Open(Sheet);
        // Lets opening animations run on, such as that of the dial, before the pictures are taken.
        game.Wait(seconds: 1.6);

        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (1280, 720), (1024, 768)])
        {
            game.Host.Resize(width, height);
            // A few frames for the layout to settle at the new size before it is measured.
            game.Step(3);
            game.Screenshot($"ui/controls-{width}");
            Assert.All(game.All<TextBox>(window), box => AssertOnScreen(box));
        }
    }

    [Theory]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    public void A_hint_at_any_edge_stays_on_the_screen_and_toggles(int width, int height)
    {
        game.Host.Resize(width, height);
        var buttons = new List<Explained>();
        // Makes a button and notes it in the list. Arguments are evaluated in order, so the list
        // follows the order of the calls below: `buttons[1]` is the top right one and
        // `buttons[^1]` the one in the centre.
        UiNode At(Place place, float x = 0)
        {
            var node = Kit.RoundButton(out Explained button, Glyphs.INFO, ButtonStyle.Blue).Pin(place, x);
            buttons.Add(button);
            return node;
        }
        game.Do(() =>
            Ui.Canvas(
                    50,
                    At(Place.Left, 170),
                    At(Place.TopRight),
                    At(Place.Top),
                    At(Place.BottomLeft),
                    At(Place.Center)
                )
                .SetParent(null)
        );

        foreach (var button in buttons)
        {
            game.Click(button);
            // One hint at a time: the click on this button must have put away the hint of the
            // button before.
            var hint = Assert.Single(game.All<HintBaseView>());
            AssertOnScreen(hint);
            Assert.False(hint.UiNode.WorldRect.Overlaps(button.UiNode.WorldRect));
            if (button == buttons[1])
                game.Screenshot($"ui/hint-{width}");
        }

        // The centre button's hint is still open from the loop. A click on the hint keeps it, one
        // on its button closes it, another opens it again, and one elsewhere closes it.
        game.Click(game.Find<HintBaseView>());
        Assert.True(game.Sees(Explanation));
        game.Click(buttons[^1]);
        Assert.False(game.Sees(Explanation));
        game.Click(buttons[^1]);
        Assert.True(game.Sees(Explanation));
        game.Click(new Vector2(width - 200, 200));
        Assert.False(game.Sees(Explanation));
    }

    [Fact]
    public void A_map_hint_follows_the_camera_and_its_timer_and_gives_way_to_a_window()
    {
        var hint = new HintBase();
        var timer = Countdown(95);
        game.Do(() =>
        {
            Kit.WorldHint(
                    hint,
                    Kit.HintLine(out TextTimerHintDecorator time),
                    Kit.HintPart(out ResultHintDecorator result),
                    Kit.HintPart(out HintHelp _)
                )
                .With(hint)
                .SetParent(null);
            hint.Init("Bakery");
            hint.description = "Turns flour into bread.";
            time.SetLabel("Ready", withPreposition: true);
            time.SetTimer(timer);
            result.SetProgressProperties("3", "10", "Needs", "Wood", IconOf("wood"));
            hint.position = Screen.Size / 2;
            ui.ShowHintView(hint);
            // The shift is a share of the screen: from the middle at 0.5, a move of 0.1 ends at
            // 0.6 of the width, which is checked below.
            ui.MoveHint(new(0.1f, 0));
            // Changes the time and raises the tick by hand, so the line is redrawn at once and the
            // label can be compared with the timer's own format.
            timer.UpdateTime(61);
            timer.tickSignal.Invoke();
        });
        game.Label("Ready in " + timer.GetTimeActiveFormat());
        game.Screenshot("ui/map-hint");
        Assert.Equal(Screen.Width * 0.6f, hint.position.X, 1);

        game.Do(() => ui.ShowWindow(new WindowBaseModel("coming_soon")));
        Assert.True(hint.IsDestroyed);
        // The timer outlives the hint, so a listener left behind would go on calling into a
        // destroyed label.
        Assert.Equal(0, timer.tickSignal.numListeners);
    }

    [Fact]
    public void A_map_hint_by_the_screens_right_edge_slides_in_with_its_folding_button()
    {
        var hint = new HintBase();
        game.Do(() =>
        {
            Kit.WorldHint(hint, Kit.HintLine(out TextTimerHintDecorator _), Kit.HintPart(out HintHelp _))
                .With(hint)
                .SetParent(null);
            hint.Init("Birch");
            hint.description = "Fells into logs.";
            // Only 20 from the right edge, so a bubble centred there would run off the screen.
            hint.position = new(Screen.Width - 20, Screen.Height / 2);
            ui.ShowHintView(hint);
        });
        game.Step(2);
        // The button stands out of the bubble's corner, and the bubble slides in far enough to show it whole.
        var button = game.Find<HintHelp>(within: hint).UiNode.WorldRect;
        Assert.True(button.XMax <= Screen.Width + 0.5f, $"the folding button {button} leaves the screen");
        // Shows that the button is the outermost part: keeping only the bubble on the screen would
        // not be enough.
        Assert.True(hint.UiNode.WorldRect.XMax < button.XMax, "the button stands out of the bubble");
        Assert.Empty(game.PartsOffTheScreen(hint));
        game.Screenshot("ui/map-hint-right-edge");
    }

    [Fact]
    public void A_held_spinner_speeds_up_and_wraps()
    {
        Spinner spinner = null!;
        var counts = new List<int>();
        Open(() => Kit.Window(800, 0, Kit.Spinner(out spinner)));
        spinner.maxCount = 5;
        spinner.ResetCounter();
        spinner.changeCountSignal.Add(counts.Add);

        // One step down wraps round to the maximum of 5; the hold then goes from 5 to 1 and on to
        // 2.
        game.Click(spinner.minusButton);
        game.Hold(spinner.plusButton, seconds: 0.6);
        Assert.Equal([5, 1, 2], counts);

        game.Hold(spinner.plusButton, seconds: 1.2);
        // The first hold gave two steps in 0.6 s. This one is twice as long but must give at least
        // nine, more than four times as many, which only a rising speed can do. The range throws
        // if there are fewer.
        Assert.Equal([3, 4, 5, 1, 2, 3, 4, 5, 1], counts[3..12]);
        game.Label($"{spinner.count}", within: spinner);
        game.Screenshot("ui/spinner");
    }

    [Fact]
    public void A_name_is_typed_selected_and_pasted_over_and_what_breaks_its_pattern_is_undone()
    {
        TextInput name = null!;
        SearchTextInput search = null!;
        Open(() => Kit.Window(800, 0, Kit.Input(out name, 560), Kit.Input(out search, 560)));
        name.patterns = [TextInput.DEFAULT_PATTERN];
        name.SetMaxLength(14);
        search.Init();

        game.Click(name);
        // Each entry is typed on its own, as the field undoes a change that breaks the pattern.
        // The leading space, the second space in a row and the underscore are undone, which leaves
        // "Old Mll".
        foreach (var keys in (string[])[" ", "Old", " ", " ", "Mll", "_"])
            game.Type(keys);
        // Two steps back put the caret before "ll". The "!" is undone and must leave the caret
        // there, so that the "i" makes "Mill".
        game.PressKey(Key.Left);
        game.PressKey(Key.Left);
        game.Type("!");
        game.Type("i");
        Assert.Equal("Old Mill", name.text);

        game.PressKey(Key.Control, Key.A);
        game.Screenshot("ui/typing");
        game.Host.Clipboard = "Überdale-2 on the river";
        game.PressKey(Key.Control, Key.V);
        // The paste replaces the selection and is cut to the limit of 14 characters, counting the
        // space at the end.
        Assert.Equal("Überdale-2 on ", name.text);

        game.Click(search);
        game.Type("flour");
        Assert.False(name.isFocused);
        // Clearing the search empties its text and hides the button that did it.
        game.Click(search.cancelButton!);
        Assert.Equal(("", false), (search.text, search.cancelButton!.visible));
    }

    [Fact]
    public void The_wheel_reaches_a_window_only_while_one_is_open()
    {
        var popupHides = 0;
        // Serves as a probe: the signal is raised when the wheel's turn reaches a window, so the
        // count tells whether it got there.
        game.Do(() => ui.changeLocationPopupService.hideLocationListSignal.Add(() => popupHides++));
        game.Wheel(Screen.Size / 2, 3);
        Assert.Equal(0, popupHides);

        game.Do(() => ui.ShowWindow(new WindowBaseModel("coming_soon")));
        game.Window<ComingSoonWindow>();
        // Opening the window may raise the signal too, so the count starts again just before the
        // wheel turns.
        popupHides = 0;
        game.Wheel(Screen.Size / 2, 3);
        Assert.NotEqual(0, popupHides);
    }

    [Fact]
    public void Choices_report_each_change_once()
    {
        var changes = new List<string?>();
        RadioButton name = null!,
            price = null!;
        DropDown list = null!;
        TextSpinner spinner = null!;
        var group = new RadioButtonGroup();
        Open(() =>
            Kit.Window(
                900,
                700,
                Kit.Spinner(out spinner, 260),
                Kit.DropDown(out list, 400),
                Kit.Row(Kit.Checkbox(out name), Kit.Checkbox(out price)).With(group)
            )
        );
        (name.checkId, price.checkId) = ("name", "price");
        group.AddRadioButton(name);
        group.AddRadioButton(price);
        group.changeSignal.Add(() => changes.Add(group.GetActiveButtonId()));
        list.SetData([new("English"), new("Deutsch")]);
        list.DrawList();
        // The first choice is made before the listener is added, so it does not count as a change.
        list.SelectFirstItem();
        list.changeTitleSignal.Add(() => changes.Add(list.headFieldText));
        spinner.Init([new("open", "Open"), new("closed", "Closed", "Nobody can join")]);

        game.Click(name);
        game.Click(price);
        // The second click on the chosen button changes nothing, so "price" stands in the list
        // once.
        game.Click(price);
        game.Click(list);
        game.Screenshot("ui/drop-down");
        game.Click(game.Label("Deutsch"));
        // Moves on to "Closed", the entry with an explanation, which the help button then shows.
        game.Click(spinner.plusButton);
        game.Click(spinner.helpButton!);

        game.Label("Nobody can join");
        Assert.Equal(["name", "price", "Deutsch"], changes);
        Assert.Equal((false, true), (name.selected, price.selected));
    }

    [Fact]
    public void The_arrow_on_the_map_points_at_its_cell_while_the_camera_moves_and_then_leaves()
    {
        var cell = new Vector2(96, 96);
        game.Do(() => game.Find<PresentationLayer>().locationController.ShowPointerArrow(cell));
        var arrow = game.Find<ArrowPointer>();

        game.Drag(Screen.Size / 2, 200, 0);
        game.Wait(seconds: 1);

        // The cell goes through the isometric projection to a point in the world, and through the
        // moved camera to the screen. An arrow left where it was first drawn would be off by the
        // drag.
        Assert.Equal(Camera.Main.WorldToScreen(IsometricUtil.WorldToScreen(cell)).X, arrow.Node.WorldPosition.X, 0.5f);
        game.Gone<ArrowPointer>();
    }

    // The arrow points at the map, and a window dims the map: the arrow goes dim with it rather than glow over the shade.
    [Fact]
    public void The_arrow_on_the_map_is_dimmed_with_the_map_under_a_window()
    {
        // A cell near the top of the screen, above the board's window.
        game.Do(() => game.Find<PresentationLayer>().locationController.ShowPointerArrow(new(80, 75)));
        var arrow = game.Find<ArrowPointer>();
        var before = Brightness(ArrowTail());
        // 765 is three channels of 255. The arrow has to be bright to begin with, or halving it
        // would say little about the shade.
        Assert.True(before > 400, $"the arrow is drawn at {before} of 765");

        game.Click(game.Object("orderboard"));
        game.Window<OrderboardWindow>();
        game.Wait(seconds: 0.6);
        Assert.True(arrow.visible);
        var under = Brightness(ArrowTail());
        Assert.True(under < before / 2, $"under the window the arrow is drawn at {under}, as bright as {before}");

        // The top of its tail, which the window's ribbon leaves in sight.
        Vector2 ArrowTail() => arrow.UiNode.WorldRect is var rect ? new(rect.Center.X, rect.YMax - 12) : default;
    }

    /// <summary>The sum of a screen pixel's red, green and blue, from a point from the bottom left.</summary>
    int Brightness(Vector2 point)
    {
        using var shown = game.Host.Capture();
        using var pixels = shown.Image.PeekPixels();
        // The picture's rows count from the top while the point's y counts from the bottom: on a
        // screen 1080 high, y = 0 is row 1079.
        var colour = pixels.GetPixelColor((int)point.X, Screen.Height - 1 - (int)point.Y);
        return colour.Red + colour.Green + colour.Blue;
    }

    [Fact]
    public void A_downloaded_animation_fits_its_place_and_plays()
    {
        AnimatedImageLoader animation = null!;
        PortraitIconLoader portraits = null!;
        var laps = 0;
        Open(() =>
            Kit.Window(
                800,
                0,
                Kit.Picture(out var sheet, 100).Do(_ => sheet.LoadImage(IconOf("wood"))),
                Kit.Animation(out animation, 100),
                Kit.Icons(out portraits, columns: 3)
            )
        );
        game.Do(() =>
        {
            portraits.data = [.. new[] { "wood", "coins", "flour" }.Select(name => new Portrait(IconOf(name)))];
            portraits.DrawItems();
        });
        var sheetId = game.Id("files", "icon_wood");
        // The animation borrows an icon from the game's own files as its sheet. Its frames are
        // 60x40 and 50x80, and the order 0, 0, 1 at 10 frames a second makes a lap of 0.3 s.
        var description = $$"""
            {"framerate": 10, "images": [{{sheetId}}], "frames": [[0, 0, 60, 40, 0, 0, 0], [0, 0, 50, 80, 0, 0, 0]],
             "animations": {"idle": {"frames": [0, 0, 1]} } }
            """;
        // Answers requests to the made-up host with the description above; for other hosts it
        // gives null instead of a response.
        Downloads.Intercept = request =>
            request.RequestUri!.Host == "content.test" ? new() { Content = new StringContent(description) } : null;
        animation.onAnimationComplete.Add(() => laps++);

        game.Do(() => animation.LoadConfig("http://content.test/animation.json"));

        game.WaitUntil(() => laps == 2);
        // The frames together need 60 by 80. Fitted into a place of 100 by 100, the height
        // decides: 100 / 80 is 1.25, and 60 times that is 75.
        Assert.Equal(new(75, 100), animation.UiNode.Size);
        Assert.Equal(3, portraits.itemArray.Count);
        game.Screenshot("ui/pictures");
    }

    static void AssertOnScreen(UiElement view) =>
        Assert.All(view.UiNode.GetWorldCorners(), corner => Assert.True(screen.Contains(corner), $"{view}"));

    /// <summary>
    /// A timer with the given seconds on it. Its owner does nothing when triggered, so running out
    /// has no effect on the game.
    /// </summary>
    static BaseTimer Countdown(int seconds)
    {
        var timer = new BaseTimer(new Owner());
        timer.UpdateTime(seconds);
        return timer;
    }

    record Portrait(string? portraitIconUrl) : IRenderableIcon;

    /// <summary>
    /// Goes from the resource's name to its id and on to its record in the library, so the game
    /// must have been started.
    /// </summary>
    string? IconOf(string resource) => Library.Instance.GetResourceData(game.Id("resources", resource))!.iconUrl;

    BaseWindow Open(Func<UiNode> template) => game.OpenSample("Controls", template);

    /// <summary>
    /// A button with a fixed hint. A click asks for the hint, `CreateHint` supplies the view and
    /// `InitHint` fills it; the cast there relies on `CreateHint` returning a `HintBaseView`.
    /// </summary>
    sealed class Explained : BaseButton
    {
        protected override IHintView CreateHint() => Templates.Create<HintBaseView>();

        protected override void InitHint() => ((HintBaseView)hint!).Init("Wheat", Explanation);

        protected override void OnMouseClickHandler() => ShowHint();
    }

    sealed class Owner : ITriggerable
    {
        public int instanceId => 0;

        public void OnTrigger() { }
    }
}
