namespace Furrowdale.Social.Groups;

/// <summary>A picture lent to a window that shows one, as the purchase window shows a sticker for sale.</summary>
public class PurchaseIcon : UIComponent
{
    public const string TEMPLATE = "Prefabs/Windows/BaseComponent/Icon";

    UiImage image = null!;

    public void SetSprite(Sprite? sprite) => image.Sprite = sprite;

    [Template(TEMPLATE)]
    Node Build() =>
        Ui.Box(Ui.Image(out image).Stretch().NoHits()).Sized(200, 200).Do(_ => image.Mode = ImageMode.Contain);
}
