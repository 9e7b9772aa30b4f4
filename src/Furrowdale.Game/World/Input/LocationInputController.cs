namespace Furrowdale.World;

/// <summary>Polls the pointer, and reports presses, taps, long presses, drags and zooms in world points.</summary>
public class LocationInputController : Component
{
    /// <summary>The pixels that make a press a drag; also the least step between two reported moves of a finger.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    const float MoveTolerance = 30;
    const float LongPressDelay = 0.7f;
#pragma warning restore IDE1006
    const float WHEEL_TOLERANCE = 0.001f;

    Tween? longPressTimeout;
    Vector2 cursorStartPoint;
    Vector2 cursorStartScreenPoint;
    Vector2 cursorPrevScreenPoint;

    /// <summary>The button or a finger is down, wherever it began.</summary>
    bool isRealDown;

    /// <summary>The press began on the world.</summary>
    bool isPress;
    bool isTouch;
    bool isDrag;
    bool isLongPress;
    bool isZoom;

    public LocationInputController() => Enabled = false;

    /// <summary>Not raised for a press on the interface; nor are <see cref="OnPress"/> and <see cref="OnLongPress"/>.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public Signal<Vector2> OnPressStart { get; } = new();

    /// <summary>A tap.</summary>
    public Signal<Vector2> OnPress { get; } = new();
    public Signal<Vector2> OnLongPress { get; } = new();
    public Signal<Vector2, bool> OnMove { get; } = new();

    /// <summary>Positive zooms out.</summary>
    public Signal<float> OnZoom { get; } = new();
    public Signal<Vector2> OnPressEnd { get; } = new();

    /// <summary>The start of any press, on the interface too.</summary>
    public Signal<Vector2> OnClick { get; } = new();
    public Signal<Vector2, bool> OnPositionUpdate { get; } = new();
    public Signal OnEscape { get; } = new();
#pragma warning restore IDE1006

    /// <summary>The zoom delta of one notch of the wheel.</summary>
    public float wheelStep { get; init; } = 1;

    public bool isInterfaceHovered => Pointer.IsOverUI;

    /// <summary>A press does not outlast a pause in the polling, in which its release may have passed unseen.</summary>
    public bool enabled
    {
        set
        {
            Enabled = value;
            isRealDown = false;
            ClearState();
        }
    }

    public static Vector2 GetCursorPosition() => Pointer.Position;

    public static Point GetCursorIsoPosition()
    {
        var world = ToLocationPosition(GetCursorPosition());
        return IsometricUtil.ScreenToIsoPoint(world.X, world.Y);
    }

    /// <summary>The interface node that was pressed last, if it takes clicks.</summary>
    public static Node? GetSelectedObject() => UiSystem.LastPressed;

    public static Vector2 ToLocationPosition(Vector2 screenPoint) => CameraController.ScreenToWorldPoint(screenPoint);

    public void ClearState()
    {
        isPress = isDrag = isLongPress = isZoom = false;
        StopLongPressTimeout();
    }

    public void StopLongPressTimeout()
    {
        longPressTimeout?.Kill();
        longPressTimeout = null;
    }

    protected override void OnUpdate()
    {
        var screen = GetCursorPosition();
        var world = ToLocationPosition(screen);
        isDrag = isRealDown && (isDrag || Vector2.Distance(cursorStartScreenPoint, screen) > MoveTolerance);
        if (isDrag)
            StopLongPressTimeout();
        OnPositionUpdate.Invoke(world, isDrag);

        if (Pointer.Touches is [{ IsOver: false } first, { IsOver: false } second] && isRealDown)
            Pinch(first, second);
        else if (Pointer.Touches.Count < 2)
            Move(screen, world);

        if (Pointer.WasPressed)
            StartPress(screen, world);
        else if (isRealDown && !Pointer.IsDown)
            EndPress(screen, world);
        else if (isPress)
            return;
        else if (Math.Abs(Pointer.Wheel.Y) > WHEEL_TOLERANCE)
            TurnWheel();
        else if (Keyboard.BackPressed)
            OnEscape.Invoke();
    }

    void Move(Vector2 screen, Vector2 world)
    {
        var step = Vector2.Distance(screen, cursorPrevScreenPoint);
        if (step == 0 || (Pointer.Touches.Count > 0 && step < MoveTolerance))
            return;
        cursorPrevScreenPoint = screen;
        if (!isZoom)
            OnMove.Invoke(world, isDrag);
    }

    void StartPress(Vector2 screen, Vector2 world)
    {
        OnClick.Invoke(world);
        if (isRealDown)
            return;
        (isRealDown, isTouch, cursorStartPoint, cursorStartScreenPoint) = (
            true,
            Pointer.Touches.Count > 0,
            world,
            screen
        );
        if (isInterfaceHovered)
            return;
        isPress = true;
        longPressTimeout = Tween.After(LongPressDelay, FireLongPress);
        OnPressStart.Invoke(world);
    }

    void EndPress(Vector2 screen, Vector2 world)
    {
        isRealDown = false;
        cursorPrevScreenPoint = screen;
        try
        {
            // A press that losing the focus cut short is no tap.
            if (isPress && !isDrag && !isLongPress && !isZoom && !Pointer.WasButtonCancelled(PointerButton.Primary))
                OnPress.Invoke(isTouch ? cursorStartPoint : world);
        }
        finally
        {
            ClearState();
            OnPressEnd.Invoke(world);
        }
    }

    void FireLongPress()
    {
        (longPressTimeout, isLongPress) = (null, true);
        OnLongPress.Invoke(cursorStartPoint);
    }

    void Pinch(Touch first, Touch second)
    {
        if (!isPress || (first.Delta == Vector2.Zero && second.Delta == Vector2.Zero))
            return;
        isZoom = true;
        StopLongPressTimeout();
        var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        OnZoom.Invoke(before - Vector2.Distance(first.Position, second.Position));
    }

    // Over the interface the wheel belongs to its lists.
    void TurnWheel()
    {
        if (!isDrag && !isInterfaceHovered)
            OnZoom.Invoke(-Pointer.Wheel.Y * wheelStep);
    }
}
