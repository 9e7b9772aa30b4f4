namespace Furrowdale.Objects;

/// <summary>The button on the frame of a working window. A small one shows only its arrow.</summary>
public class UpgradeButton : BaseButton
{
    TextBox label = null!;

    public Signal mouseClickSignal => onClick;

    /// <param name="size">Small, or Tiny where it stands in a narrow band of the frame.</param>
    public static UiNode Build(ButtonSize size = ButtonSize.Small)
    {
        var button = new UpgradeButton();
        var text = size == ButtonSize.Tiny ? 26 : 30;
        var face = Kit.Row(
                12,
                Kit.Glyph(Glyphs.UPGRADE, text),
                Kit.Line(out button.label, TextStyles.Outlined(text, Palette.Orange.Darker(0.55f)))
            )
            .Padded(new(22, 0, 22, 6))
            .Sized(0, (float)size);
        return Kit.Face(face, button, ColorBlock.Of(Palette.Orange), 20);
    }

    public void SetButtonSize(bool isSmall) => label.visible = !isSmall;

    public void SetLabel(string value) => label.text = value;
}
