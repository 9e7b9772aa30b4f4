namespace Furrowdale.UI;

// TODO(ui): the icon, the preloader and failures; so far it holds only what buttons and windows need.
public class ImageLoader : UIComponent
{
    public readonly Signal onLoadComplete = new();

    private string? url;

    public bool hasIcon => image.Sprite != null;

    public float alpha
    {
        set => image.Alpha = value;
    }

    public bool preserveAspect
    {
        set => image.Mode = value ? ImageMode.Contain : ImageMode.Stretch;
    }

    private UiImage image => Node.Get<UiImage>()!;

    public async void LoadImage(string? imageUrl)
    {
        url = imageUrl;
        if (string.IsNullOrEmpty(imageUrl) || await UIAssets.LoadImage(imageUrl) is not { } texture || url != imageUrl)
            return;
        SetImage(new Sprite(texture));
        onLoadComplete.Invoke();
    }

    public void SetImage(Sprite? sprite) => image.Sprite = sprite;

    public void Render(Sprite? sprite) => SetImage(sprite);

    public void ClearImage() => (url, image.Sprite) = (null, null);
}
