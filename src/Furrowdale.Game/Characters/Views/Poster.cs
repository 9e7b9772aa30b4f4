namespace Furrowdale.Characters;

/// <summary>A resource's icon and a text on a card, such as the bonus that a settler brings.</summary>
public class Poster : UIComponent
{
    TextBox posterTB = null!;
    ImageLoader resourceIcon = null!;

    public string? iconUrl
    {
        set => resourceIcon.LoadImage(value).Forget();
    }

    public string text
    {
        set => posterTB.text = value;
    }

    public static UiNode Build(out Poster poster, float iconSize = 48) => (poster = new()).Build(iconSize).With(poster);

    [Template("Prefabs/View/Poster")]
    UiNode Build() => Build(48);

    UiNode Build(float iconSize) =>
        Kit.Row(iconSize / 8, Kit.Picture(out resourceIcon, iconSize), Kit.Line(out posterTB, TextStyles.Number));
}
