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

    public static UiNode Build(out Poster poster) => (poster = new()).Build().With(poster);

    [Template("Prefabs/View/Poster")]
    UiNode Build() => Kit.Row(8, Kit.Picture(out resourceIcon, 48), Kit.Line(out posterTB, TextStyles.Number));
}
