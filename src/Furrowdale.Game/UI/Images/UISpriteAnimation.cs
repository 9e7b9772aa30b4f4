using System.Collections;

namespace Furrowdale.UI;

/// <summary>Shows frames one after another, round and round. It keeps going while its view is inactive.</summary>
public class UISpriteAnimation : UiElement
{
    /// <summary>Raised whenever the last frame is shown.</summary>
    public readonly Signal onAnimationEnd = new();

    private Sprite[] sprites = [];
    private float framerate;
    private bool isFitSize;
    private Vector2 maxSize;
    private Routine? routine;
    private int run;

    public int currentIndex { get; private set; }

    /// <summary>Holds the frame at the animation's size. A plain node, so that a list's clip still cuts it.</summary>
    UiNode subCanvas => field ??= Node.AddChild(new UiNode("Sub-Canvas").Pin(Place.TopLeft));

    public UiImage image =>
        field ??= subCanvas.AddChild(new UiNode("Frame").Pin(Place.TopLeft)).Add(new UiImage { Enabled = false });

    /// <summary>Scales a size until its longer side is that of the box.</summary>
    public static Vector2 Fit(Vector2 size, Vector2 box) =>
        size == default ? size : size * MathF.Min(box.X / size.X, box.Y / size.Y);

    public void Setup(Sprite[] sprites, float framerate, bool isFitSize) =>
        (this.sprites, this.framerate, this.isFitSize) = (sprites, framerate, isFitSize);

    public void SetSize(float width, float height)
    {
        maxSize = new(width, height);
        subCanvas.SizeDelta = maxSize;
    }

    public void Play()
    {
        if (sprites.Length == 0 || image.Enabled || IsDestroyed)
            return;
        image.Enabled = true;
        routine = Ticker.Instance.StartRoutine(ShowFrames(run));
    }

    public void Pause()
    {
        // A listener may pause during the routine's first step, before its handle is known.
        run++;
        routine?.Stop();
        image.Enabled = false;
    }

    public void Stop()
    {
        Pause();
        currentIndex = 0;
    }

    public void Restart()
    {
        Stop();
        Play();
    }

    public void Clear()
    {
        Stop();
        sprites = [];
    }

    public void ApplySprite(Sprite sprite)
    {
        var size = sprite.Size * Icon.uiSizeMultiplier;
        image.Sprite = sprite;
        image.UiNode.SizeDelta = isFitSize && maxSize != default ? Fit(size, maxSize) : size;
        image.UiNode.AnchoredPosition = isFitSize ? default : sprite.Pivot * size;
    }

    protected override void OnDestroyed()
    {
        routine?.Stop();
        onAnimationEnd.Dispose();
    }

    private IEnumerator ShowFrames(int thisRun)
    {
        var frameTime = Wait.Seconds(framerate > 0 ? 1 / framerate : double.PositiveInfinity);
        while (true)
        {
            ApplySprite(sprites[currentIndex]);
            if (currentIndex == sprites.Length - 1)
                onAnimationEnd.Invoke();
            yield return frameTime;
            if (run != thisRun)
                yield break;
            currentIndex = (currentIndex + 1) % sprites.Length;
            // The next frame's picture, let go with a closed window's while the frames stood on another, comes back on
            // another thread while the frame before it stays: come to it let go, the animation showed nothing there,
            // then faded it in. Only in sight, so that an animation playing on in a closed window brings back nothing.
            while (
                sprites[currentIndex].Texture is { IsLetGo: true } next
                && image.Node.IsActiveInScene
                && !next.Prepare().IsCompleted
            )
            {
                yield return null;
                if (run != thisRun)
                    yield break;
            }
        }
    }
}
