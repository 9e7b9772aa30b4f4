/*
 * Draws one numbered marker of the progress bar in either of two states. The owner sets index
 * first, then calls DrawDefault or DrawComplete; each sets both label and tick, so a marker can
 * switch either way.
 */
namespace Furrowdale.Seasons;

/// <summary>One step's marker on the bar: its number until it is done, then a tick.</summary>
public class QualificationProgressDelimiter : UIContainer
{
    ImageLoader icon = null!;
    TextBox label = null!;
    UiNode tick = null!;

    public int index { get; set; }

    public void DrawDefault(string? url)
    {
        tick.Active = false;
        label.visible = true;
        // The index counts from zero, so 0 reads as 1.
        label.text = $"{index + 1}";
        icon.LoadImage(url);
    }

    public void DrawComplete(string? url)
    {
        label.visible = false;
        tick.Active = true;
        icon.LoadImage(url);
    }

    [Template("Prefabs/Windows/Qualification/QualificationProgressDelimiter")]
    Node Build() =>
        Ui.Box(
                Kit.Picture(out icon, 72),
                Kit.Line(out label, TextStyles.Outlined(34, Palette.WoodDark)),
                Kit.Icon("ui_icon_tick_with_stroke", 48).Ref(out tick).Hidden()
            )
            .Sized(76)
            .With(this);
}
