/*
 * Forwards clicks to a button and picture work to an image loader, which must be assigned before
 * loading.
 */
namespace Furrowdale.UI;

/// <summary>A downloaded picture that can be clicked.</summary>
public class InteractiveImageLoader : InteractiveUIComponent
{
    public readonly ButtonExt button = new();
    public ImageLoader image = null!;

    public Signal onClick => button.onClick;
    public Signal onLoadComplete => image.onLoadComplete;
    public string? imageURL => image.imageURL;

    public float alpha
    {
        set => image.alpha = value;
    }

    public void LoadImage(string? url) => image.LoadImage(url);

    /// <summary>
    /// Also forgets the address, so the same one can load again.
    /// </summary>
    public void ClearImage() => image.ClearImage();
}
