/*
 * Shows a level's text over the experience icon, which Init loads and SetLevel leaves alone.
 */
namespace Furrowdale.Social;

/// <summary>A player's level on the experience star.</summary>
public class UserLevelView : UIComponent
{
    private ImageLoader levelIcon = null!;
    private TextBox levelTB = null!;

    public override void Init() => levelIcon.LoadImage(Library.Instance.experienceResourceIconUrl);

    /// <summary>
    /// Null keeps the text already shown, while an empty string clears it.
    /// </summary>
    public void SetLevel(string? text) => levelTB.text = text ?? levelTB.text;

    [Template("Prefabs/Controls/Item/UserLevelView")]
    private Node Build() =>
        Ui.Box(Kit.Picture(out levelIcon, 60), Kit.Line(out levelTB, TextStyles.Outlined(22, Palette.WoodDark)))
            .Sized(60);
}
