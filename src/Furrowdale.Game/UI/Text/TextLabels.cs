namespace Furrowdale.UI;

/// <summary>A title on a plate that shows only while there is a text.</summary>
public class TitleTextLabel : UIComponent
{
    public TextBox label = null!;
    public UiShape background = null!;

    public void SetText(string? value)
    {
        label.text = value;
        background.Enabled = !string.IsNullOrEmpty(value);
    }
}

/// <summary>A text between two flourishes that show only while there is a text.</summary>
public class DecorationTextLabel : UIComponent
{
    public TextBox label = null!;
    public UIContainer leftDecor = null!;
    public UIContainer rightDecor = null!;

    public void SetText(string? value)
    {
        leftDecor.visible = rightDecor.visible = !string.IsNullOrEmpty(value);
        label.text = value;
    }
}

/// <summary>A line of text with a picture in it or after it.</summary>
public class TextWithPictures : UIComponent
{
    public TextBox descriptionPart1 = null!;
    public TextBox descriptionPart2 = null!;
    public ImageLoader imageLoader = null!;
    public UiShape background = null!;

    public Color bgColor
    {
        set => background.Style = background.Style with { Fill = value };
    }

    public void Init(string text) => Show(text, hasPicture: false, null);

    public void Init(string text, Sprite sprite)
    {
        Show(text, hasPicture: true, null);
        imageLoader.SetImage(sprite);
    }

    public void Init(string text1, string? url, string text2)
    {
        Show(text1, hasPicture: true, text2);
        imageLoader.LoadImage(url);
    }

    private void Show(string first, bool hasPicture, string? second)
    {
        (descriptionPart1.text, descriptionPart2.text) = (first, second);
        (imageLoader.visible, descriptionPart2.visible) = (hasPicture, second != null);
    }
}
