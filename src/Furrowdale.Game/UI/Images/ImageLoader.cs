namespace Furrowdale.UI;

/// <summary>Shows a downloaded picture. Only the address that was asked for last counts, in success and in failure.</summary>
public class ImageLoader : UIComponent
{
    public readonly Signal onLoadComplete = new();
    public readonly Signal onLoadErrorCallback = new();

    /// <summary>Drops the previous picture as soon as another is asked for.</summary>
    public bool clearsWhileLoading;

    /// <summary>The view takes twice the picture's size.</summary>
    public bool isNativeSize;

    /// <summary>The view takes the picture's size times <see cref="resizeImageFactor"/>.</summary>
    public bool isResizeImage;
    public float resizeImageFactor = 2.2f;

    /// <summary>The view takes the picture's shape, with its longer side that of <see cref="fitSize"/>.</summary>
    public bool isFitSize;
    public Vector2 fitSize;

    private int request;

    public Icon imageIcon => field ??= Node.GetOrAdd<Icon>();
    public UiImage image => imageIcon.image;

    public string? imageURL { get; private set; }
    public bool hasIcon => imageIcon.hasImage;
    public Sprite? sprite => imageIcon.sprite;
    public Texture? texture => imageIcon.texture;
    public float maxWidth => width;
    public float maxHeight => height;

    public float alpha
    {
        get => imageIcon.alpha;
        set => imageIcon.alpha = value;
    }

    public Color color
    {
        get => imageIcon.color;
        set => imageIcon.color = value;
    }

    public bool preserveAspect
    {
        set => imageIcon.preserveAspect = value;
    }

    public Vector2 sizeFit
    {
        set => imageIcon.SetSize(fitSize = value);
    }

    /// <summary>Never fails. The result is null unless this call put a picture on show.</summary>
    public Task<Texture?> LoadImage(string? imageUrl) =>
        IsLoadAllow(imageUrl) ? LoadImageContext(imageUrl!) : Task.FromResult<Texture?>(null);

    public void Render(Texture? picture) => Render(picture == null ? null : new Sprite(picture));

    public virtual void Render(Sprite? picture)
    {
        if (picture == null)
            return;
        var size = picture.Size;
        if (isNativeSize)
            imageIcon.SetSize(size * Icon.uiSizeMultiplier);
        else if (isFitSize)
            imageIcon.SetSize(size * (size.X > size.Y ? fitSize.X / size.X : fitSize.Y / size.Y));
        else if (isResizeImage)
            imageIcon.SetSize(size * resizeImageFactor);
        imageIcon.Render(picture);
    }

    /// <summary>Shows a picture that is at hand, in place of any that is on its way.</summary>
    public void SetImage(Sprite? picture)
    {
        if (picture != null)
            Stop();
        imageIcon.Render(picture);
    }

    /// <summary>Gives up the load under way, and keeps what is shown.</summary>
    public void Stop() => (imageURL, request) = (null, request + 1);

    public virtual void ClearImage()
    {
        Stop();
        imageIcon.Clear();
    }

    public void Dispose() => ClearImage();

    public Vector2 GetImageSize() => imageIcon.GetImageSize();

    public void SetNativeSize(float multiplier = Icon.uiSizeMultiplier) => imageIcon.SetNativeSize(multiplier);

    protected virtual bool IsLoadAllow(string? url) => !string.IsNullOrEmpty(url) && url != imageURL && !IsDestroyed;

    protected virtual void DispatchComplete() => onLoadComplete.Invoke();

    private async Task<Texture?> LoadImageContext(string imageUrl)
    {
        imageURL = imageUrl;
        var ticket = ++request;
        if (clearsWhileLoading)
            imageIcon.Clear();

        Texture? loaded;
        try
        {
            loaded = await UIAssets.LoadImagePromise(imageUrl);
        }
        catch (Exception error)
        {
            if (IsWanted(ticket))
            {
                Logger.LogError($"[ImageLoader] Error {imageUrl}: {error.Message}");
                onLoadErrorCallback.Invoke();
            }
            return null;
        }

        if (!IsWanted(ticket))
            return null;
        // A picture fetched ahead, still in its file, starts decoding now, on another thread, while the rest of the
        // frame is made: its first drawing waits for what is left of that.
        _ = loaded?.Prepare();
        Render(loaded);
        DispatchComplete();
        return loaded;
    }

    private bool IsWanted(int ticket) => ticket == request && !IsDestroyed;
}
