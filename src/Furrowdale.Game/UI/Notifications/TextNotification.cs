namespace Furrowdale.UI;

/// <summary>A drifting text. Its rim is light or dark, whichever sets off its colour.</summary>
public class TextNotification : UIContainer
{
    private const float WIDEST = 900;

    protected TextBox text = null!;

    public Color color
    {
        get => text.color;
        set
        {
            text.color = value;
            text.ChangeOutline(new(value.GetGrayscale().R > 0.6f ? Palette.WoodDark : Palette.Paper, 0.14f));
        }
    }

    public void Init(string message, Color? color = null)
    {
        SetText(message);
        this.color = color ?? Color.Black;
    }

    public void SetText(string message) => text.text = message;

    protected UiNode Frame(UiNode? icon = null)
    {
        var node = Kit.Row(10, icon, Kit.Text(out text, TextStyles.Heading with { textSize = 38 })).NoHits();
        text.textField.MaxWidth = WIDEST;
        return node;
    }

    [Template("Prefabs/View/Notification/TextNotification")]
    private Node Build() => Frame();
}

public class TextNotificationWithIcon : TextNotification
{
    private ImageLoader imageLoader = null!;

    public void SetImage(string? imageUrl)
    {
        imageLoader.ClearImage();
        imageLoader.LoadImage(imageUrl);
    }

    [Template("Prefabs/View/Notification/TextNotificationWithIcon")]
    private Node Build() => Frame(Kit.Picture(out imageLoader, 60));
}
