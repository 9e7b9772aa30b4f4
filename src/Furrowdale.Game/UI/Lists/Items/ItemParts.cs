namespace Furrowdale.UI;

/// <summary>What items and cells both do to their parts.</summary>
static class ItemParts
{
    public static void SetIfChanged(this TextBox box, string? text)
    {
        if (text is not null && box.text != text)
            box.text = text;
    }

    public static void Reload(this ImageLoader icon, string? url)
    {
        icon.ClearImage();
        if (!string.IsNullOrEmpty(url))
            icon.LoadImage(url);
    }
}
