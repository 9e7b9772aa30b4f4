namespace Furrowdale.Engine.UI;

/// <summary>A scroll bar or a slider: a handle that moves in its parent. 0 is at the left or at the bottom.</summary>
public class ScrollSlider : UiControl, IDragBegin, IDragMove
{
    const float MinHandlePart = 0.08f;

    float position;
    float grip;

    /// <summary>Raised on every change, also one made by code or by the scroll view.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Raised when the player takes hold of the bar: once for each press or drag.</summary>
    public event Action? Pressed;

    public Axis Direction
    {
        get;
        set => SetAndShow(ref field, value);
    }
    public UiNode? Handle
    {
        get;
        set => SetAndShow(ref field, value);
    }

    /// <summary>The handle's length as a part of the track.</summary>
    public float HandleSize
    {
        get;
        set => SetAndShow(ref field, Math.Clamp(value, MinHandlePart, 1));
    } = 0.2f;

    public float Value
    {
        get => position;
        set
        {
            if (position == value)
                return;
            SetSilently(value);
            ValueChanged?.Invoke(value);
        }
    }

    float HandleStart => Math.Clamp(position, 0, 1) * (1 - HandleSize);

    public void SetSilently(float value) => SetAndShow(ref position, value);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Pressed?.Invoke();
        float offset = TrackPosition(pointer) - HandleStart;
        grip = offset >= 0 && offset <= HandleSize ? offset : HandleSize / 2;
        OnDrag(pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && HandleSize < 1)
            Value = Math.Clamp((TrackPosition(pointer) - grip) / (1 - HandleSize), 0, 1);
    }

    float TrackPosition(PointerEvent pointer)
    {
        var track = Handle?.UiParent ?? UiNode;
        return (pointer.PositionIn(track) / track.Size + track.Pivot).Along(Direction);
    }

    void SetAndShow<T>(ref T storage, T value)
    {
        storage = value;
        Handle?.SetAnchors(
            Vector2.Zero.With(Direction, HandleStart),
            Vector2.One.With(Direction, HandleStart + HandleSize)
        );
    }
}
