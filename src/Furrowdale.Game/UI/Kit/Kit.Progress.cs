/*
 * Builds bars, staged bars, dials and loading wheels. Each generic method creates the component
 * type the caller asks for, sets its fields while the node tree is built, attaches it to the root
 * node and hands it back through the out parameter. Progress and Stages both rest on Bar, which
 * makes the track, the fill and the text line. Bars and dials start empty, so the caller drives
 * the returned component afterwards.
 */
namespace Furrowdale.UI;

public static partial class Kit
{
    private const float STOP_SIZE = 60;

    private static readonly ShapeStyle Track = new(Color.FromRgb(0x694c2f), ShapeStyle.Round)
    {
        Stroke = Palette.Ink.Darker(0.2f),
        StrokeWidth = 3,
    };

    /// <summary>
    /// A bar with its value on it; green unless told otherwise. One that is higher than wide fills upwards. The fill of
    /// a bar that may wear a downloaded skin grows from its start instead of sliding in.
    /// </summary>
    public static UiNode Progress<T>(out T bar, float width, float height = 44, Color? color = null)
        where T : BaseProgressBar, new()
    {
        bar = new();
        // The fill type follows the bar's runtime type. Both branches discard the typed fill, so
        // it is read back from the node below through its base type, ProgressBarFill.
        var fill =
            bar is ProgressBarLoadable
                ? Bar(out ProgressBarFillLoadable _, width, height, color)
                : Bar(out ProgressBarFill _, width, height, color);
        bar.barFill = fill.Get<ProgressBarFill>()!;
        return Ui.Box("Progress", fill.Stretch()).Sized(width, height).With(bar);
    }

    /// <summary>A bar without a value of its own: drive it with <c>SetProgress</c> and <c>SetText</c>.</summary>
    public static UiNode Bar<T>(out T fill, float width, float height = 44, Color? color = null)
        where T : ProgressBarFill, new()
    {
        // Stages passes a width of 0 because it stretches the bar itself; without the test for
        // width > 0, its 0 by 26 bar would count as vertical.
        fill = new() { isVertical = width > 0 && height > width };
        var (paint, breadth) = (color ?? Palette.Confirm, fill.isVertical ? width : height);
        // Sized from the bar's thickness: at 44 the shine is 11.44 high and stands 13.2 in from
        // each end. Vertical bars get none.
        var gloss = fill.isVertical
            ? null
            : Ui.Shape(new(Color.White.WithAlpha(0.28f), ShapeStyle.Round))
                .Dock(Place.Top, breadth * 0.26f, new(breadth * 0.3f, 3));
        // The fill lies 3 inside the track, so its clip radius is 3 less than the track's: 19 for
        // a thickness of 44. The text comes last and stands above the fill, outside the clip.
        var node = Ui.Shape(
            Track,
            Ui.Box(
                    "Fill",
                    Ui.Shape(
                            out fill.fillMask,
                            new(new ColorRamp(paint.Lighter(0.18f), paint.Darker(0.04f)), ShapeStyle.Round),
                            gloss
                        )
                        .Stretch(),
                    Picture(out fill.fill, 0).Stretch()
                )
                .Stretch(3)
                .Clipped(breadth / 2 - 3),
            Line(out fill.progressTF, TextStyles.Outlined(Math.Max(20, breadth * 0.64f), Palette.WoodDark))
                .Stretch(new(8, -8, 8, -6))
        );
        fill.fill.preserveAspect = false;
        fill.fill.image.FillMode = fill.isVertical ? FillMode.FromBottom : FillMode.FromLeft;
        fill.percentValue = 0;
        return node.Named("Bar").Sized(width, height).With(fill);
    }

    /// <summary>A bar with numbered stops.</summary>
    public static UiNode Stages<T>(out T stages, float width)
        where T : SegmentedProgress, new()
    {
        stages = new();
        // Bar and stops are both inset by half a stop, so a stop centred on either end stays
        // within the width. The vertical inset of 17 leaves 60 - 34 = 26, the height given to Bar.
        var node = Ui.Box(
                "Stages",
                Bar(out ProgressBarMaskFill fill, 0, 26).Stretch(new(STOP_SIZE / 2, 17)),
                Ui.Box("Stops").Stretch(new(STOP_SIZE / 2, 0)).Ref(out stages.nodeContainer)
            )
            .Sized(width, STOP_SIZE)
            .With(stages);
        stages.fill = fill;
        return node;
    }

    /// <summary>A ring that fills clockwise, around its children.</summary>
    public static UiNode Dial<T>(out T dial, float size, params ReadOnlySpan<Node?> children)
        where T : CircleProgress, new()
    {
        dial = new();
        // The paper disc covers the middle of the progress disc and leaves a ring: at size 100 it
        // starts 13 in and the progress disc 3 in, so 10 stay visible.
        var node = Ui.Shape(
            Track,
            Ui.Shape(out dial.progressImage, new(Color.White, ShapeStyle.Round)).Stretch(3),
            Ui.Shape(Track with { Fill = Palette.Paper }).Stretch(size * 0.13f)
        );
        (dial.progressImage.FillMode, dial.progressImage.FillAmount) = (FillMode.Clockwise, 0);
        return node.Named("Dial").Holding(children).Sized(size).With(dial);
    }

    /// <summary>A turning wheel, for the time that something loads.</summary>
    public static UiNode Busy<T>(out T preloader, float size = 72, Color? color = null)
        where T : PreloaderSmall, new()
    {
        preloader = new();
        var node = Box("Busy", size)
            .Holding(Ui.Image(out preloader.image, UIAssets.GetFrame("preloader_small")).Stretch())
            .With(preloader);
        preloader.image.Color = color ?? Palette.Wood;
        return node;
    }

    internal static UiNode Stop(int number, out UiNode checkmark)
    {
        // Stretched over the label as a later child, so the number shows only while the checkmark
        // is hidden.
        checkmark = Ui.Shape(Shapes.Glossy(Palette.Confirm, lip: 0), Glyph(Glyphs.TICK, STOP_SIZE * 0.5f)).Stretch();
        var node = Ui.Shape(Track, Line(out var label, TextStyles.Light), checkmark).Sized(STOP_SIZE);
        label.text = $"{number}";
        return node;
    }
}
