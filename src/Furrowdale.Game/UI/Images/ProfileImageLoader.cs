namespace Furrowdale.UI;

/// <summary>A player's picture, with a frame for some and a stand-in when it cannot be loaded.</summary>
public class ProfileImageLoader : ImageLoader
{
    private const float FRAMED_SCALE = 0.84f;

    public UiNode? frame;
    public UiNode? friendBackground;

    public ProfileImageLoader() => onLoadErrorCallback.Add(LoadFallbackProfileImage);

    /// <summary>Applies to the next picture.</summary>
    public bool isRequireFrame { get; set; }

    public bool friendBackgroundVisible
    {
        set => friendBackground?.Active = value;
    }

    public override void Render(Sprite? picture)
    {
        if (picture == null)
            return;
        base.Render(picture);
        DrawFrame();
    }

    /// <summary>
    /// Sets the flag for a picture that stays on show, as when a row is drawn again for another player who shows the
    /// same: it takes the frame at once, as the next picture would.
    /// </summary>
    public void Reframe(bool required)
    {
        isRequireFrame = required;
        if (hasIcon)
            DrawFrame();
    }

    private void DrawFrame()
    {
        frame?.Active = isRequireFrame;
        image.UiNode.Scaled(isRequireFrame ? FRAMED_SCALE : 1);
    }

    public void LoadFallbackProfileImage() =>
        LoadImage(Library.Instance.GetFileUrl(Library.Instance.config.profileImageFallbackFileId));
}
