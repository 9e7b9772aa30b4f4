namespace Furrowdale.UI;

/// <summary>
/// Lets go of the pictures that a part of an open panel showed before it was given others, as the build panel's strip
/// is when another tab is chosen: kept, every tab looked through held its pictures, with GL on the graphics card, until
/// the panel closed. Those drawn again meanwhile, here or elsewhere, stay; those let go come back on other threads when
/// next shown, and fade in.
/// </summary>
public sealed class LeftPictures
{
    readonly HashSet<Texture> left = [];

    // The frames drawn when the last pictures were left.
    int leftIn;

    /// <summary>Notes the pictures that the images under a node show, before they are given others.</summary>
    public void Leave(Node root)
    {
        foreach (var image in root.GetAllInChildren<UiImage>())
            if (image.Sprite?.Texture is { } texture)
                left.Add(texture);
        leftIn = Texture.FramesDrawn;
    }

    /// <summary>Called once a frame: lets those left go once the last frames drawn have surely not drawn them.</summary>
    public void AfterFrame()
    {
        if (left.Count == 0 || Texture.FramesDrawn - leftIn < ClosedWindowPictures.QUIET_FRAMES)
            return;
        Texture.LetGoUndrawn(left);
        left.Clear();
    }
}
