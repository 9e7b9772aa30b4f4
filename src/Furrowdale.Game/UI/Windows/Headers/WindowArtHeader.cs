namespace Furrowdale.UI;

/// <summary>A header with a picture rising behind its ribbon.</summary>
public class WindowArtHeader : WindowHeaderBase
{
    protected ImageLoader headerImage = null!;

    private Action? onImage;

    /// <summary>The callback runs when the picture has arrived, at once without an address, and never on a failure.</summary>
    public void SetHeaderImage(string? headerImageFileUrl, Action? callback = null)
    {
        headerImage.onLoadComplete.Remove(onImage);
        headerImage.ClearImage();
        // The window makes room on the screen for the picture's place from the moment it is asked for, and only then.
        if (headerImage.visible != (headerImageFileUrl != null))
        {
            headerImage.visible = headerImageFileUrl != null;
            Node.GetInParents<LayoutComponentsWindow>()?.OnResized();
        }
        if (headerImageFileUrl == null)
        {
            callback?.Invoke();
            return;
        }
        if ((onImage = callback) != null)
            headerImage.onLoadComplete.AddOnce(onImage);
        headerImage.LoadImage(headerImageFileUrl);
    }

    public void SetLabelYOffset(int value) => labelTF?.y = value;

    /// <summary>For templates.</summary>
    protected UiNode ArtRibbon(Color? color = null) =>
        Kit.Row(
            Kit.Picture(out headerImage, 520, 150).IgnoreLayout().At(0, 105).NoHits().Hidden(),
            Kit.Ribbon(out labelTF, color)
        );
}

public class CustomHeader : WindowArtHeader
{
    [Template("Prefabs/View/CustomHeader")]
    private Node Build() => ArtRibbon().Sized(0, 360);
}

/// <summary>The golden ribbon of good news.</summary>
public class RewardHeader : WindowArtHeader
{
    public void SetFitSize(bool value) =>
        (headerImage.isFitSize, headerImage.fitSize) = (value, headerImage.UiNode.Size);

    [Template("Prefabs/View/RewardHeader")]
    private Node Build() => ArtRibbon(Palette.Orange.Lighter(0.1f));
}
