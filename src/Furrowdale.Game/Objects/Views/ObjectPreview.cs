namespace Furrowdale.Objects;

/// <summary>An object's picture on the scenery of its location, as its windows show it.</summary>
public class ObjectPreview : ContextImagePreview
{
    public ImageLoader objectIcon = null!;
    public TextBox? description;

    public void SetObjectImage(string? url)
    {
        objectIcon.ClearImage();
        objectIcon.LoadImage(url).Forget();
    }

    public void SetDescriptionText(string? text)
    {
        if (text != null)
            description?.text = text;
    }

    public override void Clear()
    {
        base.Clear();
        objectIcon.ClearImage();
        description?.text = "";
    }
}
