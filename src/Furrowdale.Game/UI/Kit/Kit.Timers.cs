/*
 * Builds the timer displays: a pill, a panel row that nests this pill beside a description, and a
 * notched banner. Each method creates the caller's view type, fills its fields and attaches it to
 * the returned node. Measures inside the pill and the banner scale with their height.
 */
namespace Furrowdale.UI;

public static partial class Kit
{
    private const string CLOCK = "ui_icon_clock";

    /// <summary>A clock and a time on a pill, which turns gold once initialised.</summary>
    public static UiNode Timer<T>(out T timer, float height = 48)
        where T : SimpleTimerView, new()
    {
        // The style's fill is white, so the shade of the pill comes from Color.
        timer = new()
        {
            background = new()
            {
                Style = new(Color.White, ShapeStyle.Round) { Stroke = Palette.WoodLight, StrokeWidth = 2 },
                Color = Palette.Parchment,
            },
        };
        // At the default height of 48 the icon is 40.32 wide and the text size 27.84.
        return Row(
                6,
                Ui.Image(out timer.icon, UIAssets.GetFrame(CLOCK)).Sized(height * 0.84f),
                Line(out timer.timerTF, TextStyles.Number with { textSize = height * 0.58f })
            )
            .Padded(new(5, 0, height * 0.38f, 0))
            .Sized(0, height)
            .With(timer.background)
            .With(timer);
    }

    /// <summary>A description and a time on a panel.</summary>
    public static UiNode TimerRow<T>(out T row)
        where T : ObjectTimerView, new()
    {
        row = new() { background = new() { Style = Shapes.Panel } };
        return Row(16, Text(out row.descriptionTB), Timer(out row.timerView))
            .Padded(new(GAP, 10))
            .With(row.background)
            .With(row);
    }

    /// <summary>A red banner with the time that something has left.</summary>
    public static UiNode Lifetime<T>(out T timer, Color? color = null)
        where T : LifetimeTimerView, new()
    {
        timer = new();
        // The view's type picks the height, and subclasses of the four listed types also get 44.
        // The icon is then 31.68 and the text 22.88, against 43.2 and 31.2 at 60.
        var height = timer
            is RibbonSmallEventTimerView
                or RibbonSmallLifetimeTimerView
                or CardLifetimeTimerView
                or ItemEventTimerView
            ? 44
            : 60;
        var cloth = color ?? Palette.Alert;
        // The path cuts a notch into both ends, 6 of its 100 units deep at mid-height.
        return Row(
                8,
                Icon(CLOCK, height * 0.72f),
                Line(out timer.timerTF, TextStyles.Outlined(height * 0.52f, cloth.Darker(0.6f)))
            )
            .Padded(new(height * 0.55f, 0, height * 0.6f, 2))
            .Sized(0, height)
            .Background(Shapes.Glossy(cloth, lip: 0) with { Path = "M0 0H100L94 50L100 100H0L6 50Z" })
            .With(timer);
    }
}
