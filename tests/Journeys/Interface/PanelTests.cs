/*
 * Checks how sliding panels, a drop-down panel and the window of unlocked items move, take presses
 * and lay out their content. Each test starts from a running game, builds one of the small
 * subclasses at the end of the class, and compares rectangles, visibility or click counts while it
 * moves and after it rests. The subclasses supply the layout and open up the parts that the tests
 * need to reach.
 */
namespace Furrowdale.Journeys.Interface;

public class PanelTests : Journey
{
    public PanelTests() => game.Start();

    [Fact]
    public void A_panel_stays_visible_while_it_slides_out_and_can_be_called_back_half_way()
    {
        var panel = new Drawer();
        game.Do(() => Ui.Canvas(0, panel.Build()).SetParent(null));
        game.Step();
        var shownAt = panel.content.WorldRect;

        game.Do(() => panel.Hide());
        // Y grows upwards, so a smaller Y means the panel is already on its way down while it
        // still counts as visible.
        Assert.True(panel.visible && panel.content.WorldRect.Y < shownAt.Y);
        game.Do(() => panel.Show());
        game.Wait(seconds: 1);
        Assert.True(panel.visible);
        // The match is exact: a slide turned back half way must not leave the panel shifted from
        // where it first stood.
        Assert.Equal(shownAt, panel.content.WorldRect);

        game.Do(() => panel.Hide());
        game.Wait(seconds: 0.5);
        Assert.False(panel.visible);
    }

    [Fact]
    public void A_sliding_panel_answers_presses_only_once_it_is_at_rest()
    {
        var panel = new Drawer();
        var clicks = 0;
        game.Do(() =>
        {
            Ui.Canvas(0, panel.Build()).SetParent(null);
            panel.button.Clicked += () => clicks++;
            // Put away at once, so that the Show below slides in from outside.
            panel.Hide(instant: true);
        });
        game.Host.Run(() => panel.Show());
        game.Host.Step(6);
        game.Host.Click(UiSystem.ScreenCenter(panel.content));
        // Waits out the slide before counting, so a press that was merely kept for later would
        // show up as well.
        game.Wait(seconds: 0.5);
        Assert.Equal(0, clicks);

        game.Click(panel.content);
        Assert.Equal(1, clicks);

        // Coming in, it answers over the last stretch, where it stands all but in its place.
        var rest = panel.content.WorldRect;
        game.Do(() => panel.Hide(instant: true));
        game.Host.Run(() => panel.Show());
        // Steps frame by frame until the panel is within 8 units below its place. The check after
        // the loop makes sure that it has not arrived yet, or the click would only repeat the one
        // at rest.
        while (panel.content.WorldRect.Y < rest.Y - 8)
            game.Host.Step();
        Assert.NotEqual(rest, panel.content.WorldRect);
        game.Host.Click(UiSystem.ScreenCenter(panel.content));
        game.Wait(seconds: 0.5);
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(9, false)]
    public void A_few_discoveries_stand_in_the_middle_and_more_start_from_the_left(int count, bool centred)
    {
        var window = new Discoveries();
        game.Do(() => window.Open(count));
        game.Wait(seconds: 0.5);
        game.Screenshot($"ui/unlocked-{count}");

        // Item 2 is the third: of five, numbered 0 to 4, it is the middle one and must lie within
        // 2 units of the screen's centre; of nine it must not. Single also fails if two items
        // share an index.
        var middle = game.All<UnlockedItem>().Single(item => item.dataIndex == 2).UiNode.WorldRect.Center.X;
        Assert.Equal(centred, Math.Abs(middle - Screen.Width / 2f) < 2);
    }

    [Fact]
    public void A_drop_down_panel_unrolls_to_its_full_width_and_rolls_up_again()
    {
        var panel = new Roll();
        game.Do(() => Ui.Canvas(0, panel.Build()).SetParent(null));
        // Comes after Build, which sets the button and the list that the base class works with. It
        // rolls the list up to width 0, while the height stays 100.
        panel.Init(new());
        Assert.Equal(new(0, 100), panel.list.Size);

        game.Click(game.Find<NotificationButtonSmall>(within: panel));
        Assert.Equal(new(400, 100), panel.list.Size);

        game.Click(game.Find<NotificationButtonSmall>(within: panel));
        Assert.Equal(0, panel.list.Width);
    }

    sealed class Roll : BaseDropdownPanel
    {
        public UiNode list => listTransform;

        public UiNode Build() =>
            Kit.Row(Kit.RoundButton(out toggleButton, Glyphs.RIGHT), listTransform = Ui.Box().Sized(400, 100).Clipped())
                .With(this);
    }

    sealed class Drawer : BasePanel
    {
        public readonly UiButton button = new();
        /// <summary>
        /// Built on first use and then kept, so Build and the tests handle the same node.
        /// </summary>
        public UiNode content => field ??= Kit.Board().Sized(400, 200).Pin(Place.Bottom, 0, 20).With(button);

        public UiNode Build() => Sliding(Place.Bottom, 260, content).With(this);
    }

    sealed class Discoveries : UnlockedItemWindow
    {
        public void Open(int count)
        {
            // The window is attached to its layout first, then set up, given its model and drawn;
            // only then are the icon and the items filled in.
            UnlockedLayout().With(this).SetParent(null);
            Init(new FramelessWindowConfig("discoveries"));
            SetModel(new("discoveries") { headerText = "Level 5" });
            DrawWindow();
            contextImage.contextImage.SetImage(UIAssets.GetFrame("ui_icon_xp"));
            unlockedWares.Init(null);
            unlockedWares.Show([.. Enumerable.Range(0, count).Select(_ => new Discovery())]);
        }
    }

    /// <summary>
    /// Serves as both the data and its own view: Render hangs the card on this very object and
    /// returns it, whatever the item type.
    /// </summary>
    sealed class Discovery : UnlockedItem, IRenderableItem
    {
        public Type GetViewType(string itemType) => typeof(Discovery);

        public BaseRenderableItem ReRender(string itemType, BaseRenderableItem? item) => item!;

        public BaseRenderableItem Render(string itemType)
        {
            UnlockedCard().With(this);
            return this;
        }

        protected override string GetTitle() => "Picnic box";

        protected override string? GetIconUrl() => Library.Instance.premiumResourceIconUrl;
    }
}
