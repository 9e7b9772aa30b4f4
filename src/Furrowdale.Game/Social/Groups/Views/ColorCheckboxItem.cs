/*
 * Shows one colour as a round button and reports a click as that colour's id through pickSignal. A
 * click does not tick it: whoever listens sets selected, and so can keep one colour ticked among
 * several.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A colour of the emblem's symbol, ticked when it is the one chosen.</summary>
public class ColorCheckboxItem : BaseButton
{
    public readonly Signal<int> pickSignal = new();

    BasePane colorView = null!;
    UiNode tickIcon = null!;

    public EmblemColorData? colorData { get; private set; }
    /// <summary>
    /// Is 0 until Init has given the item its colour.
    /// </summary>
    public int colorId => colorData?.id ?? 0;

    public bool selected
    {
        set => tickIcon.Active = value;
    }

    public void Init(EmblemColorData color)
    {
        colorData = color;
        DrawColor(color.color);
        // Starts unticked; the owner must set selected after Init, or the tick is lost.
        selected = false;
        ListenForLife(onClick, OnClick);
    }

    public void DrawColor(Color color) => colorView.ColorizeBackground(color);

    void OnClick() => pickSignal.Invoke(colorId);

    [Template("Prefabs/Items/UserGroup/Emblem/ColorCheckboxItem")]
    Node Build() =>
        Ui.Shape(
                new ShapeStyle(Color.White, ShapeStyle.Round) { Stroke = Palette.WoodDark, StrokeWidth = 4 },
                Kit.Glyph(Glyphs.TICK, 40, Palette.Ink).Ref(out tickIcon).Hidden()
            )
            .Sized(72)
            .Hittable()
            .With(colorView = new BasePane())
            .With(button);
}
