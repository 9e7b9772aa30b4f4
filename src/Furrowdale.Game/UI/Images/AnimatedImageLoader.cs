using Newtonsoft.Json.Linq;

namespace Furrowdale.UI;

/// <summary>Downloads a frame animation, its description and then its sheets, and plays it. The latest request wins.</summary>
public class AnimatedImageLoader : UIContainer
{
    private const string LOG = "[animated image loader] ";

    /// <summary>Raised whenever the last frame is shown.</summary>
    public readonly Signal onAnimationComplete = new();

    /// <summary>Scales the animation to the view instead of the view to the animation.</summary>
    public bool isFitSize;

    private Vector2? room;
    private Vector2 maxSize;
    private int request;

    public string? configUrl { get; private set; }
    public override float baseWidth => maxSize.X;
    public override float baseHeight => maxSize.Y;

    private UISpriteAnimation spriteAnimation => field ??= Node.GetOrAdd<UISpriteAnimation>();

    /// <summary>Never fails: what goes wrong is logged, and nothing is shown.</summary>
    public Task LoadConfig(string? url, bool autoPlay = true) =>
        string.IsNullOrEmpty(url) || url == configUrl ? Task.CompletedTask : Load(url, autoPlay);

    public void Play() => spriteAnimation.Play();

    public void RewindToStartAndPlay() => spriteAnimation.Restart();

    public void Stop() => spriteAnimation.Stop();

    /// <summary>Also forgets the address, so that the same animation can be asked for again.</summary>
    public void Unload()
    {
        (configUrl, request) = (null, request + 1);
        Clear();
    }

    public void Clear()
    {
        maxSize = default;
        // Cleared, the animation has no end to tell.
        spriteAnimation.Clear();
    }

    private static string[] ReadImagePaths(JObject config)
    {
        if (config["images"] is not JArray { Count: > 0 } images)
        {
            Logger.LogError(LOG + "config images not found");
            throw new InvalidDataException("config images not found");
        }
        return
        [
            .. images.Select(id =>
                Library.Instance.GetFileUrl((int)(double)id) ?? throw new InvalidDataException($"No file {id}")
            ),
        ];
    }

    private async Task Load(string url, bool autoPlay)
    {
        configUrl = url;
        var ticket = ++request;
        var failure = "load config error";
        try
        {
            var config = await UIAssets.LoadJsonPromise(url);
            if (!IsWanted())
                return;
            var imagePaths = ReadImagePaths(config);
            Clear();
            failure = "image not loaded";
            var sheets = await Task.WhenAll(imagePaths.Select(UIAssets.LoadImagePromise));
            if (IsWanted())
                InitAnimation(config, sheets, autoPlay);
        }
        catch (Exception error)
        {
            if (IsWanted())
                Logger.LogError($"{LOG}{failure} {url}: {error.Message}");
        }

        bool IsWanted() => ticket == request && !IsDestroyed;
    }

    /// <summary>Frames are shown at twice their size, or fitted to the view's first size.</summary>
    private void CalculateMaxSize(Sprite[] frames)
    {
        maxSize =
            frames.Aggregate(Vector2.Zero, (most, frame) => Vector2.Max(most, frame.Size)) * Icon.uiSizeMultiplier;
        if (isFitSize)
            maxSize = UISpriteAnimation.Fit(maxSize, room ??= UiNode.Size);
        spriteAnimation.SetSize(maxSize.X, maxSize.Y);
    }

    private void InitAnimation(JObject config, Texture?[] sheets, bool autoPlay)
    {
        var cut = config["frames"]!.Select(frame => FrameData.Read(sheets, frame).ToSprite()).ToArray();
        var order = ((JObject)config["animations"]!).PropertyValues().First()["frames"]!;
        var frames = order.Select(index => cut[(int)index]).ToArray();

        spriteAnimation.Setup(frames, (float?)config["framerate"] ?? 0, isFitSize);
        CalculateMaxSize(frames);
        UiNode.Sized(maxSize.X, maxSize.Y);
        ListenForLife(spriteAnimation.onAnimationEnd, onAnimationComplete.Invoke);
        if (autoPlay)
            Play();
    }
}

/// <summary>One frame of an animation's sheet. The rectangle is bottom-up.</summary>
public readonly record struct FrameData(Texture texture, Rect rect, Vector2 pivot)
{
    /// <summary>Reads [x, y, width, height, sheet, registration x, registration y], whose y runs down.</summary>
    public static FrameData Read(IReadOnlyList<Texture?> sheets, JToken entry)
    {
        if (
            entry.Select(number => MathF.Truncate((float)number)).ToArray()
            is not [var x, var y, var w, var h, var index, var regX, var regY, ..]
        )
            throw new InvalidDataException("A frame needs seven numbers");
        var sheet = sheets[(int)index] ?? throw new InvalidDataException($"Sheet {index} is empty");
        return new(sheet, sheet.FlipRows(new(x, y, w, h)), new(-regX / w, regY / h));
    }

    public Sprite ToSprite() => new(texture, rect, pivot);
}
