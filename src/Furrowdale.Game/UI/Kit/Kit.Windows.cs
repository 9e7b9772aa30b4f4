namespace Furrowdale.UI;

public static partial class Kit
{
    private const float FRAME_RIM = 22;
    private const float TAIL_WIDTH = 112;

    /// <summary>How far a ribbon's forked tail reaches past the ribbon's own rectangle.</summary>
    private const float RIBBON_TAIL_REACH = 24 + TAIL_WIDTH / 2;
    private const float CLOSE_GAP = 24;
    private const float CLOSE_SIZE = 86;

    /// <summary>
    /// A wooden window with a place for its ribbon and a close button. The content stands in a centred column, 68 in
    /// from the sides and 92 from the top. A height of 0 follows the content. 1700 by 920 fits the screen unscaled.
    /// </summary>
    public static UiNode Window(float width, float height, params ReadOnlySpan<Node?> content) =>
        WindowOf(
            Column(Backdrop(Shapes.Parchment, FRAME_RIM).With(new WindowBackground()))
                .Holding(content)
                .Padded(new(68, 92, 68, 60))
                .Background(Shapes.Wood)
                .Sized(width, height)
        );

    /// <summary>
    /// A window of tabs: their row, <paramref name="tabsHeight"/> high, over the place where the chosen tab's view
    /// stands. Both are <paramref name="width"/> wide, and the window follows their height.
    /// </summary>
    public static UiNode TabbedWindow(
        out CategoryLoader tabs,
        out UiNode content,
        float width,
        float tabsHeight,
        float contentHeight,
        string contentName = "Box"
    ) =>
        Window(
            width + 136,
            0,
            Column(
                16,
                Row(Categories(out tabs), Ui.Spacer()).Sized(width, tabsHeight),
                Ui.Box(contentName).Ref(out content).Sized(width, contentHeight)
            )
        );

    /// <summary>
    /// A window with no frame: a ribbon, a close button and a column on the dimmed map. Use light text. With no
    /// corner to stand on, the close button stands beside the ribbon's right tail, whatever the title's length.
    /// </summary>
    public static UiNode FramelessWindow(float width, float height, params ReadOnlySpan<Node?> content) =>
        WindowOf(Column(content).Padded(new(0, 92, 0, 0)).Sized(width, height), closeBesideRibbon: true);

    /// <summary>Makes any sized node the frame of a window.</summary>
    public static UiNode WindowOf(UiNode frame) => WindowOf(frame, closeBesideRibbon: false);

    private static UiNode WindowOf(UiNode frame, bool closeBesideRibbon)
    {
        var close = RoundButton(out CloseWindowButton _, Glyphs.CROSS, ButtonStyle.Red, CLOSE_SIZE);
        // A row as wide as the header that it is given, so that its right edge is the ribbon's.
        var headerPlace = closeBesideRibbon ? Ui.Row(0).Named("Header place") : Ui.Box("Header place");
        headerPlace.OnCorner(Place.Top).With(new HeaderContainer());
        if (closeBesideRibbon)
            headerPlace.Holding(close.OnCorner(Place.Right).At(RIBBON_TAIL_REACH + CLOSE_GAP + CLOSE_SIZE / 2, -10));
        frame
            .Named("Frame")
            .At(0, -20)
            .Holding(
                headerPlace,
                RoundButton(out TutorialButton _, Glyphs.QUESTION, ButtonStyle.Blue)
                    .OnCorner(Place.TopLeft, 20)
                    .Hidden(),
                closeBesideRibbon ? null : close.OnCorner(Place.TopRight, 20)
            )
            .With(new LayoutComponentsWindow());
        return Ui.Box("Window", frame).With(new UiCanvas()).With(new UiScaler()).With(new UiGroup());
    }

    /// <summary>A ribbon with forked tails that grows with its title; red unless told otherwise.</summary>
    public static UiNode Ribbon(out TextBox title, Color? color = null)
    {
        var cloth = color ?? Color.FromRgb(0xdf4e3c);
        var rim = cloth.Darker(0.6f);
        var band = new ShapeStyle(new ColorRamp(cloth.Lighter(0.16f), cloth.Darker(0.08f)), 20)
        {
            Stroke = rim,
            StrokeWidth = 4,
        };
        return Row(
                Tail(Place.Left, "M0 0H100V100H0L28 50Z"),
                Tail(Place.Right, "M100 0H0V100H100L72 50Z"),
                Backdrop(band),
                Text(out title, TextStyles.Outlined(TextStyles.Title.textSize, rim))
            )
            .Padded(new(44, 4, 44, 8))
            .Sized(0, 100)
            .With(new LeastWidth(460));

        UiNode Tail(Place side, string path) =>
            Ui.Shape(band with { Fill = cloth.Darker(0.26f), Path = path })
                .Sized(TAIL_WIDTH, 88)
                .OnCorner(side)
                .At(side == Place.Left ? -24 : 24, -24);
    }
}
