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
        frame?.Active = isRequireFrame;
        image.UiNode.Scaled(isRequireFrame ? FRAMED_SCALE : 1);
    }

    public void LoadFallbackProfileImage() =>
        LoadImage(Library.Instance.GetFileUrl(Library.Instance.config.profileImageFallbackFileId));
}
