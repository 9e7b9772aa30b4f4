namespace Furrowdale.Engine.UI;

/// <summary>What the content does at its ends.</summary>
public enum ScrollMovement
{
    Elastic,
    Clamped,
    Free,
}

/// <summary>Moves content, a child of the viewport, by drag, wheel and scroll bars.</summary>
public class ScrollView : UiElement, IDragPrepare, IDragBegin, IDragMove, IDragEnd, IPointerWheel
{
    const float Epsilon = 0.01f;
    const float RestingSpeed = 2;

    Vector2 pointerStart;
    Vector2 lastPosition;
    (Vector2 Offset, Vector2 Content, Vector2 View) reported;
    bool updatingBars;

    /// <summary>Raised with the normalized position, once in each frame in which the content moved or was resized.</summary>
    public event Action<Vector2>? ValueChanged;

    public UiNode Content { get; set; } = null!;

    /// <summary>The window on the content; the view's own node unless set.</summary>
    public UiNode Viewport
    {
        get => field ?? UiNode;
        set;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>The part of its speed that coasting content still has after a second.</summary>
    public float SpeedRetention { get; set; } = 0.1f;

    /// <summary>Roughly the seconds in which overstretched content returns most of the way.</summary>
    public float Elasticity { get; set; } = 0.08f;

    /// <summary>Distance moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 90;

    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>Deactivates a scroll bar while the content fits.</summary>
    public bool AutoHidesBars { get; set; } = true;

    public ScrollSlider? HorizontalBar
    {
        get;
        set => Attach(ref field, value, OnHorizontalBarMoved);
    }
    public ScrollSlider? VerticalBar
    {
        get;
        set => Attach(ref field, value, OnVerticalBarMoved);
    }

    /// <summary>(0, 1) shows the content's top left corner, (1, 0) its bottom right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => Normalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    public float VerticalPosition
    {
        get => Normalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    /// <summary>The content's anchored position when the drag began. Shift it when moving content under a drag.</summary>
    protected Vector2 DragOrigin { get; set; }

    Vector2 ContentSize => Content.Size * Vector2.Abs(Content.Scale);
    Vector2 Range => Vector2.Max(Vector2.Zero, ContentSize - Viewport.Size);
    Vector2 AxisMask => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How far the viewport's lower left corner is past the content's. Short content is padded about its pivot.</summary>
    Vector2 Offset =>
        Content.Pivot * Vector2.Max(ContentSize, Viewport.Size) - Content.Position - Viewport.Pivot * Viewport.Size;

    public void StopMovement() => Velocity = default;

    public virtual void OnPrepareDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = pointer.IsPrimary;
        pointerStart = pointer.PositionIn(Viewport);
        DragOrigin = lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var wanted = DragOrigin + pointer.PositionIn(Viewport) - pointerStart;
        Move(wanted - Content.AnchoredPosition);
        var excess = Excess();
        var view = Vector2.Max(Viewport.Size, Vector2.One);
        var stretch = Movement == ScrollMovement.Elastic ? excess * view / (Vector2.Abs(excess) + 2 * view) : default;
        Move(excess - stretch);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    /// <summary>Whether the content is larger than the viewport along a way that the view scrolls.</summary>
    public bool CanScroll => Range * AxisMask != Vector2.Zero;

    public virtual void OnWheel(PointerEvent pointer)
    {
        // A row of cards that all fit, inside a list that scrolls, would otherwise take the wheel and do nothing.
        if (!CanScroll)
        {
            pointer.PassUp<IPointerWheel>(Node, static (handler, e) => handler.OnWheel(e));
            return;
        }
        var wheel = pointer.Wheel;
        var notches = Vertical ? -wheel : new Vector2(wheel.Y - wheel.X, 0);
        StopMovement();
        Move(notches * WheelStep);
        Move(Excess());
    }

    protected virtual void OnScrolled(Vector2 normalizedPosition) => ValueChanged?.Invoke(normalizedPosition);

    protected override void OnDeactivated() => (IsDragging, Velocity) = (false, default);

    protected internal override void OnLateUpdate()
    {
        if (Content is null)
            return;
        UiNode.LayoutNow();
        float seconds = Math.Min(Clock.RealDelta, Clock.MaxDelta);
        if (seconds > 0 && IsDragging)
            Velocity = Vector2.Lerp(
                Velocity,
                (Content.AnchoredPosition - lastPosition) / seconds,
                Math.Min(1, seconds * 20)
            );
        else if (seconds > 0)
            Coast(seconds);
        lastPosition = Content.AnchoredPosition;

        updatingBars = true;
        UpdateBar(HorizontalBar, Axis.Horizontal);
        UpdateBar(VerticalBar, Axis.Vertical);
        updatingBars = false;
        if (reported == (Offset, ContentSize, Viewport.Size))
            return;
        reported = (Offset, ContentSize, Viewport.Size);
        OnScrolled(NormalizedPosition);
    }

    void Coast(float seconds)
    {
        var excess = Excess();
        float spring = 1 - MathF.Exp(-seconds / Elasticity);
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            float beyond = excess.Along(axis);
            float speed = Inertia ? Velocity.Along(axis) * MathF.Pow(SpeedRetention, seconds) : 0;
            speed *= beyond == 0 ? 1 : (1 - spring) * (1 - spring);
            speed = Math.Abs(speed) < RestingSpeed ? 0 : speed;
            Velocity = Velocity.With(axis, speed);
            Move(Vector2.Zero.With(axis, speed * seconds + (Math.Abs(beyond) < 0.5f ? beyond : beyond * spring)));
        }
        if (Movement == ScrollMovement.Clamped && Excess() != default)
        {
            Move(Excess());
            StopMovement();
        }
    }

    void Move(Vector2 distance)
    {
        if (distance * AxisMask != default)
            Content.AnchoredPosition += distance * AxisMask;
    }

    /// <summary>The move that would bring the content back within its ends.</summary>
    Vector2 Excess()
    {
        var excess = (Offset - Vector2.Clamp(Offset, Vector2.Zero, Range)) * AxisMask;
        return Movement == ScrollMovement.Free || excess.Length() < Epsilon ? default : excess;
    }

    float Normalized(Axis axis)
    {
        var (offset, range) = (Offset.Along(axis), Range.Along(axis));
        if (range < Epsilon)
            return axis == Axis.Horizontal ? 0 : 1;
        return Math.Abs(offset) < Epsilon ? 0
            : Math.Abs(offset - range) < Epsilon ? 1
            : offset / range;
    }

    void SetNormalized(Axis axis, float value)
    {
        UiNode.LayoutNow();
        Content.Position += Vector2.Zero.With(axis, (Offset - value * Range).Along(axis));
        Velocity = Velocity.With(axis, 0);
    }

    void UpdateBar(ScrollSlider? bar, Axis axis)
    {
        if (bar is null)
            return;
        bool scrolls = Range.Along(axis) >= Epsilon;
        if (AutoHidesBars)
            bar.Node.Active = scrolls;
        bar.HandleSize = scrolls ? Viewport.Size.Along(axis) / ContentSize.Along(axis) : 1;
        bar.Value = Normalized(axis);
    }

    void OnHorizontalBarMoved(float value) => OnBarMoved(Axis.Horizontal, value);

    void OnVerticalBarMoved(float value) => OnBarMoved(Axis.Vertical, value);

    void OnBarMoved(Axis axis, float value)
    {
        if (!updatingBars)
            SetNormalized(axis, value);
    }

    static void Attach(ref ScrollSlider? bar, ScrollSlider? next, Action<float> listener)
    {
        bar?.ValueChanged -= listener;
        bar = next;
        bar?.ValueChanged += listener;
    }
}
