namespace Furrowdale.World;

/// <summary>One picture of an animation, and the seconds for which it stays.</summary>
public class FrameAnimation(Sprite sprite, float delay)
{
    public Sprite sprite { get; } = sprite;
    public float delay { get; set; } = delay;
}

/// <summary>Shows frames one after another on a sprite renderer, once or in a loop.</summary>
public class SpriteAnimator : Component
{
    Signal<int>? _onFrameChange;
    Signal? _onCompleteSignal;
    SpriteRenderer spriteRenderer = null!;
    float timeLeft;

    public SpriteAnimator() => Enabled = false;

    public IReadOnlyList<FrameAnimation> frames { get; private set; } = [];
    public int frameIndex { get; private set; }
    public bool loop { get; set; }
    public bool isPlaying { get; private set; }
    public Signal<int> onFrameChange => _onFrameChange ??= new();
    public Signal onCompleteSignal => _onCompleteSignal ??= new();
    public float maxWidth => frames.Max(frame => frame.sprite.Size.X);
    public float maxHeight => frames.Max(frame => frame.sprite.Size.Y);

    /// <summary>Off screen a loop rests, unless somebody listens to its frames.</summary>
    public bool isOffScreen
    {
        get;
        set
        {
            field = value;
            SetPlaying(isPlaying);
        }
    }

    public void Init(SpriteRenderer spriteRenderer, IReadOnlyList<FrameAnimation> frames)
    {
        (this.spriteRenderer, this.frames) = (spriteRenderer, frames);
        StopAnimation();
    }

    public void StartAnimation(int startFrameIndex = 0)
    {
        timeLeft = 0;
        SetPlaying(true);
        Play(startFrameIndex < frames.Count ? startFrameIndex : 0);
    }

    public void StopAnimation() => SetPlaying(false);

    public void GoToFrame(int index) => spriteRenderer.Sprite = frames[frameIndex = index].sprite;

    public void RemoveAnimation()
    {
        StopAnimation();
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        timeLeft -= Clock.Delta;
        if (timeLeft > 0)
            return;
        if (frameIndex + 1 < frames.Count || loop)
            Play((frameIndex + 1) % frames.Count);
        else
        {
            StopAnimation();
            _onCompleteSignal?.Invoke();
        }
    }

    // What the last frame overran counts against this one, but no frame is ever skipped.
    void Play(int index)
    {
        GoToFrame(index);
        timeLeft = Math.Max(0, timeLeft + frames[index].delay);
        _onFrameChange?.Invoke(index);
    }

    void SetPlaying(bool playing)
    {
        isPlaying = playing;
        Enabled = playing && !(isOffScreen && loop && _onFrameChange is not { numListeners: > 0 });
    }
}
