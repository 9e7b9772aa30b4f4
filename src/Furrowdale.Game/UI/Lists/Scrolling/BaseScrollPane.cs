/*
 * Wraps an ItemLoaderScrollRect and adds tweened moves of its content and fading of its bars.
 * Assigning scroll comes first: it caches the bars, hooks the signals and makes the bars
 * transparent, and nearly everything else forwards to it. One content tween runs at a time,
 * because each move begins with StopScrollAnimation, which kills the last one and tells its owner.
 * The start of a drag and deactivation end a move the same way. The bars fade on a tween of their
 * own, so stopping a move leaves them alone.
 */
namespace Furrowdale.UI;

/// <summary>A scroll view with bars that fade, and with the animated moves that the loaders need.</summary>
public class BaseScrollPane : UIComponent
{
    public const string TEMPLATE = "Prefabs/Windows/BaseComponent/BaseScrollPane";

    /// <summary>Raised with the normalized position.</summary>
    public readonly Signal<Vector2> onValueChanged = new();

    /// <summary>
    /// The bars are kept here because hiding one sets the scroll view's own reference to null;
    /// showing it again needs this copy.
    /// </summary>
    ScrollSlider? horizontalScrollCache;
    ScrollSlider? verticalScrollCache;
    Tween? scrollbarGraphicsTween;
    Tween? scrollTween;
    /// <summary>
    /// Set only while a ScrollToPosition glide is pending; a repeating shift has no such callback.
    /// </summary>
    Action? onInterrupted;

    [Template(TEMPLATE)]
    static Node Build() =>
        Kit.ScrollPane(new BaseScrollPane(), Ui.Box("Content"), Axis.Horizontal, Axis.Vertical).Stretch();

    public ItemLoaderScrollRect scroll
    {
        get;
        set
        {
            field = value;
            (horizontalScrollCache, verticalScrollCache) = (value.HorizontalBar, value.VerticalBar);
            value.ValueChanged += onValueChanged.Invoke;
            // The player's drag takes over from a running glide, which would otherwise keep
            // pulling the content away.
            value.onDragStart.Add(StopScrollAnimation);
            SetScrollbarAlpha(0);
        }
    } = null!;

    /// <summary>Off, the loader's pool parks spare views out of sight instead of deactivating them.</summary>
    public bool hideItemsInPool { get; set; } = true;
    public bool isInitialized { get; private set; }

    public UiNode content => scroll.Content;
    public UiNode viewport => scroll.Viewport;
    public Vector2 velocity => scroll.Velocity;
    public Signal onDragStart => scroll.onDragStart;
    public Signal<DraggedDirection> onDragEnd => scroll.onDragEnd;
    public Signal onSwipeStart => scroll.onSwipeStart;
    public Signal<Vector2> onSwipe => scroll.onSwipe;

    public bool vertical
    {
        get => scroll.Vertical;
        set => scroll.Vertical = value;
    }

    public bool horizontal
    {
        get => scroll.Horizontal;
        set => scroll.Horizontal = value;
    }

    public float scrollSensitivity
    {
        get => scroll.WheelStep;
        set => scroll.WheelStep = value;
    }

    public Vector2 normalizedPosition
    {
        get => scroll.NormalizedPosition;
        set => scroll.NormalizedPosition = value;
    }

    /// <summary>1 is the top.</summary>
    public float verticalScrollPercentage
    {
        get => scroll.VerticalPosition;
        set => scroll.VerticalPosition = value;
    }

    public float horizontalScrollPercentage
    {
        get => scroll.HorizontalPosition;
        set => scroll.HorizontalPosition = value;
    }

    public bool verticalScrollVisible
    {
        set => scroll.VerticalBar = Shown(verticalScrollCache, value);
    }

    public bool horizontalScrollVisible
    {
        set => scroll.HorizontalBar = Shown(horizontalScrollCache, value);
    }

    float scrollbarAlpha { get; set; }

    /// <summary>A looped pane has no ends.</summary>
    public void Init(bool looped)
    {
        Init();
        isInitialized = true;
        if (looped)
            scroll.Movement = ScrollMovement.Free;
    }

    /// <summary>Switches scrolling on or off.</summary>
    public void SetActive(bool value) => scroll.Enabled = value;

    /// <summary>Replaces what the pane shows.</summary>
    public void SetSource(UIContainer source)
    {
        // Going to the origin first also stops a running glide, so it can't carry on and move the
        // new content.
        SetPosition(default);
        content.DestroyChildren();
        source.Node.SetParent(content);
    }

    /// <summary>Always false: the scroll view takes the wheel itself, while the pointer is over it.</summary>
    public bool OnWheel(float delta) => false;

    public void StopMovement() => scroll.StopMovement();

    public void StopScrollAnimation()
    {
        // The callback is taken out and the fields are cleared before it runs, so it may start a
        // new move at once without that move being wiped here, and it can't be called twice.
        var interrupted = onInterrupted;
        scrollTween?.Kill();
        (scrollTween, onInterrupted) = (null, null);
        StopMovement();
        interrupted?.Invoke();
    }

    public void SetPosition(Vector2 position)
    {
        StopScrollAnimation();
        content.AnchoredPosition = position;
    }

    /// <summary>Glides the content. Exactly one of the two callbacks runs.</summary>
    public void ScrollToPosition(Vector2 position, Action? callback, float duration, Action? onInterrupted = null)
    {
        StopScrollAnimation();
        // Stored only after the stop above, which would otherwise call the new callback instead of
        // the old one. The this. is needed, as the parameter hides the field.
        this.onInterrupted = onInterrupted;
        // Movement is stopped on every update so that the view's own momentum doesn't work against
        // the tween.
        scrollTween = content
            .TweenAnchoredPosition(position, duration)
            .OnUpdate(StopMovement)
            .OnComplete(() =>
            {
                // Cleared before the callback, so that a stop or a new move made from inside it
                // doesn't also report this finished glide as interrupted.
                this.onInterrupted = null;
                callback?.Invoke();
            });
    }

    /// <summary>Moves the content by a distance in every period, until stopped.</summary>
    public void StartShiftIndexes(Vector2 shift, float duration)
    {
        StopScrollAnimation();
        // Each loop starts where the last one ended: from Y 100 with a shift of 50, the content
        // reaches 150, then 200, and so on at an even speed.
        scrollTween = content
            .TweenAnchoredPosition(content.AnchoredPosition + shift, duration)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Forever, LoopMode.Incremental);
    }

    public void StopShiftIndexes() => StopScrollAnimation();

    public void ShowScrollbar()
    {
        // A fade still waiting or running would lower the alpha again after it is set to 1.
        scrollbarGraphicsTween?.Kill();
        SetScrollbarAlpha(1);
    }

    public void HideScrollbar()
    {
        scrollbarGraphicsTween?.Kill();
        // Fades from the present alpha, after half a second's wait and over one second; bars
        // already at 0 need no tween.
        if (scrollbarAlpha > 0)
            scrollbarGraphicsTween = Tween
                .Between(scrollbarAlpha, 0, 1, SetScrollbarAlpha)
                .WithDelay(0.5f)
                .WithTarget(this);
    }

    protected override void OnDeactivated()
    {
        StopScrollAnimation();
        base.OnDeactivated();
    }

    static ScrollSlider? Shown(ScrollSlider? bar, bool value)
    {
        // The node is switched and the result becomes the scroll view's bar: null detaches a
        // hidden bar, and true attaches the cached one again. Without a cached bar both steps do
        // nothing.
        bar?.Node.Active = value;
        return value ? bar : null;
    }

    void SetScrollbarAlpha(float alpha)
    {
        scrollbarAlpha = alpha;
        horizontalScrollCache?.UiNode.Faded(alpha);
        verticalScrollCache?.UiNode.Faded(alpha);
    }
}

/// <summary>The pane of a <see cref="ScrollableItemLoader"/>.</summary>
public class ScrollPaneRect : BaseScrollPane;
