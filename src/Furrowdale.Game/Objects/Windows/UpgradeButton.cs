namespace Furrowdale.Objects;

/// <summary>The button on the frame of a working window. A small one shows only its arrow.</summary>
public class UpgradeButton : BaseButton
{
    TextBox label = null!;

    public Signal mouseClickSignal => onClick;

    public static UiNode Build()
    {
        var button = new UpgradeButton();
        var face = Kit.Row(
                12,
                Kit.Glyph(Glyphs.UPGRADE, 30),
                Kit.Line(out button.label, TextStyles.Outlined(30, Palette.Orange.Darker(0.55f)))
            )
            .Padded(new(22, 0, 22, 6))
            .Sized(0, (float)ButtonSize.Small);
        return Kit.Face(face, button, ColorBlock.Of(Palette.Orange), 20);
    }

    public void SetButtonSize(bool isSmall) => label.visible = !isSmall;

    public void SetLabel(string value) => label.text = value;
}
