/*
 * Opens sample windows put together from Kit parts and checks that they fit screens of several
 * sizes and that their buttons and press areas answer as they should. The constructor starts the
 * game, and since xUnit makes a new instance for each test, each test begins with its own start.
 * The layout tests open a window through OpenSample, change the screen or the texts, and hand the
 * window to AssertNothingSpills. Sheet, Card, Text and Says build the content, and StageProbe
 * records how long a view waits for the stage.
 */
namespace Furrowdale.Journeys.Interface;

public class KitTests : Journey
{
    const string LongText = "A text that is very much longer than the place it was given, and then some more";

    public KitTests() => game.Start();

    [Fact]
    public void A_window_of_every_part_stays_on_screens_of_every_size()
    {
        var window = game.OpenSample("Bakery", Sheet);

        // One window lives through all three sizes, so an open layout has to follow each resize;
        // it is measured three frames later.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (1280, 720), (1024, 768)])
        {
            game.Host.Resize(width, height);
            game.Step(3);
            game.Screenshot($"ui/kit-{width}");
            AssertNothingSpills(window);
        }
    }

    [Fact]
    public void A_window_in_a_tall_screen_is_drawn_as_large_as_the_screen_lets_it()
    {
        var wide = game.OpenSample("Bakery", Sheet);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(800, 1200), (1080, 1920)])
        {
            game.Host.Resize(width, height);
            game.Step(3);
            game.Screenshot($"ui/kit-tall-{width}");
            AssertNothingSpills(wide);
            // Staying on the screen alone would let a tiny window pass, so the width has a floor
            // too: 720 to 800 on the first screen, 972 to 1080 on the second.
            Assert.InRange(Across(wide), 0.9f * width, width);
        }

        // A small one stands in the units of the HUD, which a tall screen lays out 1280 wide.
        var small = game.OpenSample("Counter", () => Kit.Window(800, 0, Text("A few words")));
        game.Step(3);
        AssertNothingSpills(small);
        // The loop above leaves the screen 1080 wide, so the factor is 1080 / 1280, or 0.844 to
        // the three decimals compared.
        Assert.Equal(1080 / 1280f, small.Node.GetInParents<UiScaler>()!.Factor, 3);
    }

    /// <summary>How wide the window's parts reach across the screen.</summary>
    float Across(BaseWindow window)
    {
        // Measures from the leftmost to the rightmost edge of the graphics drawn, not the window
        // node's own rectangle. Max and Min throw when the window has no graphics.
        var parts = game.All<UiGraphic>(window).Select(part => part.UiNode.WorldRect).ToList();
        return parts.Max(part => part.XMax) - parts.Min(part => part.X);
    }

    [Fact]
    public void An_oversized_window_shrinks_to_the_screen_and_long_texts_to_their_places()
    {
        // The same long text goes into the title, a button, a text box of fixed size, a free text
        // and a card's heading, so each way of fitting a text is tried at once.
        var window = game.OpenSample(LongText, () =>
            Kit.Window(
                800,
                1400,
                Says(Kit.Button(out ActionButton _).Sized(260, 0), LongText),
                Text(LongText).Sized(300, 80),
                Text(LongText),
                Card(LongText, "ui_icon_gift", out _)
            )
        );

        game.Screenshot("ui/kit-long-texts");
        AssertNothingSpills(window);
    }

    [Fact]
    public void A_held_counter_button_repeats_faster_and_faster()
    {
        CounterButton plus = null!;
        var clicks = 0;
        // The template runs inside OpenSample and only then sets plus, so the click handler can be
        // added only after this call.
        game.OpenSample("Counter", () => Kit.Window(800, 0, Kit.RoundButton(out plus, Glyphs.PLUS)));
        plus.onClick.Add(() => clicks++);

        game.Hold(plus, seconds: 0.3);
        Assert.Equal(1, clicks);

        game.Hold(plus, seconds: 1.2);
        // The count includes the click from the first hold, so this hold has to add 11 to 39
        // within 1.2 seconds.
        Assert.InRange(clicks, 12, 40);
        // Taken after the release: a repeat still running during the next second would raise the
        // count past it.
        var atRelease = clicks;
        game.Wait(seconds: 1);
        Assert.Equal(atRelease, clicks);
    }

    [Fact]
    public void A_press_is_short_or_long_or_called_off_by_a_drag()
    {
        InteractiveComponent area = null!;
        var presses = new List<string>();
        game.OpenSample("Press", () => Kit.Window(800, 0, Ui.Shape(Shapes.Panel).Sized(400).With(out area)));
        area.onPress.Add(() => presses.Add("short"));
        area.onLongPress.Add(() => presses.Add("long"));

        // The limit between short and long has to lie between 0.3 and 0.7 seconds. The list must
        // end with exactly two entries, so a long press may not report a short one as well, and
        // the drag may report neither.
        game.Hold(area, seconds: 0.3);
        game.Hold(area, seconds: 0.7);
        game.Drag(area, 60, 0);

        Assert.Equal(["short", "long"], presses);
    }

    [Fact]
    public void A_view_opened_by_a_click_enters_the_stage_in_a_later_frame()
    {
        var view = new StageProbe();
        ActionButton button = null!;
        game.OpenSample("Stage", () => Kit.Window(800, 0, Ui.Box().With(view).Hidden(), Kit.Button(out button)));
        button.onClick.Add(() => view.visible = !view.visible);

        // The view starts hidden, so clicks 1, 3, 5 and 7 show it and clicks 2, 4, 6 and 8 hide
        // it. That gives four waits to check and leaves the view off the stage at the end.
        for (var i = 0; i < 8; i++)
            game.Click(button);

        Assert.Equal(4, view.framesWaited.Count);
        Assert.DoesNotContain(0, view.framesWaited);
        Assert.False(view.isAddedToStage);
    }

    void AssertNothingSpills(BaseWindow window)
    {
        // Every corner of every graphic is checked against the exact screen, with no allowance for
        // rounding.
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        Assert.All(game.All<UiGraphic>(window), part =>
            Assert.All(part.UiNode.GetWorldCorners(), corner => Assert.True(screen.Contains(corner), $"{part}"))
        );
        // A text may be one unit larger than its box in either direction, which absorbs rounding
        // in the measured size.
        Assert.All(game.All<TextBox>(window), box =>
            Assert.True(box.textWidth <= box.width + 1 && box.textHeight <= box.height + 1, box.text)
        );
    }

    static UiNode Sheet()
    {
        var sheet = Kit.Window(
            1560,
            0,
            Kit.Row(
                12,
                Says(Kit.Tab(out LabelButton tab), "Bake"),
                Says(Kit.Tab(out LabelButton _), "Orders").Holding(Says(Kit.Badge(out _), "3")),
                Says(Kit.Tab(out LabelButton _), "Workers")
            ),
            Kit.Row(
                Card("Flour", "ui_icon_storage", out _),
                Card("Bread", "ui_icon_gift", out var chosen),
                Card("Picnic box", "ui_icon_lock", out var locked),
                Kit.Column(
                    16,
                    Says(Kit.Section(out _), "Today"),
                    Kit.Row(
                        Text("14 / 3", TextStyles.Enough),
                        Text("1 / 2", TextStyles.Lacking),
                        Kit.Plate(Text("2m 10s", TextStyles.Light))
                    ),
                    Kit.Row(
                        12,
                        Kit.RoundButton(out BaseButton _, Glyphs.MINUS, ButtonStyle.Orange),
                        Kit.RoundButton(out BaseButton _, Glyphs.PLUS),
                        Kit.RoundButton(out BaseButton _, Glyphs.TICK),
                        Kit.RoundButton(out BaseButton _, Glyphs.QUESTION, ButtonStyle.Blue),
                        Kit.IconButton(out BaseButton _, "ui_icon_shop")
                    ),
                    Kit.Board(Text("A board", TextStyles.Small))
                )
            ),
            Kit.Row(
                12,
                [
                    .. Enum.GetValues<ButtonStyle>()
                        .Select(style => Says(Kit.Button(out ActionButtonSmall _, style), $"{style}")),
                ]
            ),
            Kit.Panel(
                Text("Milling flour", TextStyles.Heading),
                Ui.Spacer(),
                Says(Kit.Button(out ActionButtonExtraSmall _), "Use"),
                Kit.Button(out ActionButton disabled),
                Kit.PriceButton(out PremiumButtonBig skip),
                Says(Kit.Button(out ActionButtonLarge _), "Start")
            )
        );
        // States are set once the tree stands, through the parts handed out while building it: a
        // tab held down, one card selected, another locked, a button waiting and a price shown.
        // This puts the looks that differ from the default on the sheet too.
        tab.SetStateDown();
        chosen.selected = locked.locked = true;
        disabled.SetStateWait();
        skip.Init("Skip");
        skip.SetPrice(2);
        return sheet;
    }

    /// <summary>
    /// Hands out the frame so that the caller can select or lock the card after building it.
    /// </summary>
    static UiNode Card(string name, string icon, out CardFrame card) =>
        Kit.Card(
                out card,
                Says(Kit.Heading(out _), name),
                Kit.Disc(164, Ui.Image(UIAssets.GetFrame(icon)).Sized(124)),
                Text("30s", TextStyles.Caption)
            )
            .Sized(280, 0);

    static UiNode Text(string text, TextFormat? style = null) => Says(Kit.Text(out _, style), text);

    /// <summary>
    /// Writes into the first TextBox found in the node and gives the node back, so calls nest
    /// inside a layout. A node without a TextBox throws. Where a tab holds a badge, the tab gets
    /// its text before the badge is added, so the search cannot meet the badge's box.
    /// </summary>
    static UiNode Says(UiNode node, string text) => node.Do(it => it.GetInChildren<TextBox>(true)!.text = text);

    /// <summary>
    /// Adds one entry each time it enters the stage: the number of frames since it was last
    /// activated, 0 meaning the same frame.
    /// </summary>
    sealed class StageProbe : UIContainer
    {
        public readonly List<long> framesWaited = [];
        long activatedIn;

        protected override void OnActivated()
        {
            // Noted before the base call, so that entering the stage within that call would count
            // as 0 instead of being measured from an earlier activation.
            activatedIn = Clock.Frame;
            base.OnActivated();
        }

        protected override void AfterAddedToStage() => framesWaited.Add(Clock.Frame - activatedIn);
    }
}
