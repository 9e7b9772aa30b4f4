using System.Collections;

namespace Furrowdale.UI;

/// <summary>Reports a long press, and leaves drags and clicks to others.</summary>
public class LongTapUI : UiElement, IPointerDown, IPointerUp
{
    public readonly Signal onLongTap = new();
    public float holdTime = 0.5f;

    private Routine? hold;

    /// <summary>Whether the press that is going on has become a long one.</summary>
    public bool longPressed { get; private set; }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Prevent();
        hold = StartRoutine(Hold());
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        Prevent();
        longPressed = false;
    }

    public virtual void Prevent() => hold?.Stop();

    protected virtual void LongPressHandler() => onLongTap.Invoke();

    protected override void OnDestroyed() => onLongTap.Dispose();

    private IEnumerator Hold()
    {
        yield return Wait.Seconds(holdTime);
        longPressed = true;
        LongPressHandler();
    }
}
