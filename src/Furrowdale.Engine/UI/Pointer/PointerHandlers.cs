namespace Furrowdale.Engine.UI;

// Each event goes to the nearest node, from the hit one upwards, that has a handler for it, and there to every
// enabled component that handles it.

public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Goes to the node that took the press, wherever the pointer is by then, and before any click.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and a release on the same node, with no drag between them.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Unlike the other events, entering and leaving reach the hit node and all its ancestors.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A press that may become a drag.</summary>
public interface IDragPrepare
{
    void OnPrepareDrag(PointerEvent pointer);
}

public interface IDragBegin
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDragMove
{
    void OnDrag(PointerEvent pointer);
}

public interface IDragEnd
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IPointerWheel
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>A component that takes the focus when its node is pressed, and loses it at a press elsewhere.</summary>
public interface IFocusable
{
    void OnFocus();
    void OnBlur();
}
