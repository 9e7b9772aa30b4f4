namespace Furrowdale.Social;

/// <summary>The picture and the message of a new area, villager or look.</summary>
public class UnlockLayout : BaseShareLayout
{
    TextBox message = null!;
    ImageLoader imageLoader = null!;

    public override void DrawLayout()
    {
        message.text = model.shareMessage;
        imageLoader.Reload(model.iconUrl);
    }

    protected UiNode PictureOver(Node? light) =>
        Frame([light, Kit.Picture(out imageLoader, PICTURE_SIZE)], Kit.Text(out message, TextStyles.Heading));

    [Template("Prefabs/View/Layout/UnlockLayout")]
    Node Build() => PictureOver(null);
}
