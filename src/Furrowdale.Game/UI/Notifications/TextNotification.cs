namespace Furrowdale.UI;

/// <summary>
/// A drifting text on a small parchment pill, so that it reads as a note laid over the map, a window or a card rather
/// than as print on them. A light text wears the dark rim of the other outlined texts; a darker one reads on the pill
/// as it is.
/// </summary>
public class TextNotification : UIContainer
{
    private const float WIDEST = 900;
    private const float TEXT_SIZE = 38;
    private const float LIGHTEST_BARE = 0.5f;

    protected TextBox text = null!;

    public Color color
    {
        get => text.color;
        set
        {
            text.color = value;
            text.ChangeOutline(
                value.GetGrayscale().R < LIGHTEST_BARE
                    ? null
                    : new(Palette.WoodDark, 0.12f, Palette.WoodDark, new(0, -TEXT_SIZE / 24))
            );
        }
    }

    public void Init(string message, Color? color = null)
    {
        SetText(message);
        this.color = color ?? Color.Black;
    }

    /// <summary>A text too long for one line takes lines of about equal length, not a full one and a last word.</summary>
    public void SetText(string message)
    {
        text.text = message;
        var whole = text.textField.PreferredWidth;
        var lines = MathF.Ceiling(whole / WIDEST);
        text.textField.MaxWidth = lines > 1 ? MathF.Min(WIDEST, whole / lines + 2 * TEXT_SIZE) : WIDEST;
    }

    protected UiNode Frame(UiNode? icon = null)
    {
        var node = Kit.Row(10, icon, Kit.Text(out text, TextStyles.Heading with { textSize = TEXT_SIZE }))
            .Padded(new(24, 4, 24, 8))
            .Background(Shapes.Note)
            .NoHits();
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
