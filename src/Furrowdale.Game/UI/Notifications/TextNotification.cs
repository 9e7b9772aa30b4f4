namespace Furrowdale.UI;

/// <summary>
/// A drifting text. It wears the dark rim and shadow of the other texts over the map, so that red and green
/// read on grass and water alike; only a text that is itself nearly black gets a light rim.
/// </summary>
public class TextNotification : UIContainer
{
    private const float WIDEST = 900;
    private const float TEXT_SIZE = 38;

    protected TextBox text = null!;

    public Color color
    {
        get => text.color;
        set
        {
            text.color = value;
            var rim = value.GetGrayscale().R < 0.2f ? Palette.Paper : Palette.WoodDark;
            text.ChangeOutline(new(rim, 0.14f, rim, new(0, -TEXT_SIZE / 24)));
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
        var node = Kit.Row(10, icon, Kit.Text(out text, TextStyles.Heading with { textSize = TEXT_SIZE })).NoHits();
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
