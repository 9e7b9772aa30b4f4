namespace Furrowdale.Trading;

/// <summary>
/// A straight walk between two fixed cells of the location, timed by a duration: no path is searched, nothing on the
/// way is asked. The player's trader and the visiting trader both walk so.
/// </summary>
public class TraderMoveBehavior(float targetX, float targetY, int arrivalSpeed, int departureSpeed)
{
    public const string TYPE_ARRIVAL = "arrival";
    public const string TYPE_DEPARTURE = "departure";

    Point _arrivalStartPoint = new();
    Point _departureEndPoint = new();
    Tween? moveAnimation;

    public Signal<Point> updatePositionSignal { get; } = new();
    public Signal departureCompleteSignal { get; } = new();
    public Signal arrivalCompleteSignal { get; } = new();
    public Point targetPoint { get; } = new(targetX, targetY);
    public Point animationPoint { get; private set; } = new();
    public bool canInteract { get; private set; } = true;
    public string? animationType { get; private set; }

    /// <summary>The walk in, in seconds.</summary>
    public int arrivalSpeed { get; } = arrivalSpeed;

    /// <summary>The walk out, in seconds.</summary>
    public int departureSpeed { get; } = departureSpeed;

    public Point arrivalStartPoint
    {
        set => _arrivalStartPoint = value;
    }

    public Point departureEndPoint
    {
        set => _departureEndPoint = value;
    }

    public bool isMoving => moveAnimation is { IsAlive: true };

    public void StartArrivalAnimation()
    {
        if (animationType == TYPE_ARRIVAL)
            return;
        canInteract = false;
        animationType = TYPE_ARRIVAL;
        animationPoint = new(_arrivalStartPoint.x, _arrivalStartPoint.y);
        StartMove(arrivalSpeed, targetPoint, OnArrivalEnd);
    }

    public void StartDepartureAnimation()
    {
        if (animationType == TYPE_DEPARTURE)
            return;
        canInteract = false;
        animationType = TYPE_DEPARTURE;
        animationPoint = new(targetPoint.x, targetPoint.y);
        StartMove(departureSpeed, _departureEndPoint, departureCompleteSignal.Invoke);
    }

    /// <summary>Stands at the target as after a walk in, without walking.</summary>
    public void SetArrived()
    {
        moveAnimation?.Kill();
        moveAnimation = null;
        animationType = TYPE_ARRIVAL;
        animationPoint = new(targetPoint.x, targetPoint.y);
        canInteract = true;
    }

    /// <summary>Ends a walk at once, as if it had arrived; with no walk, as if the figure had left.</summary>
    public void StopMoveAnimation()
    {
        moveAnimation?.Kill();
        moveAnimation = null;
        if (animationType == TYPE_ARRIVAL)
            OnArrivalEnd();
        else
            departureCompleteSignal.Invoke();
    }

    public void OnObjectRemove()
    {
        canInteract = false;
        StopMoveAnimation();
    }

    public void Clear()
    {
        updatePositionSignal.RemoveAll();
        departureCompleteSignal.RemoveAll();
        arrivalCompleteSignal.RemoveAll();
    }

    void OnArrivalEnd()
    {
        canInteract = true;
        arrivalCompleteSignal.Invoke();
    }

    void StartMove(float duration, Point end, Action onComplete)
    {
        moveAnimation?.Kill();
        var start = new Point(animationPoint.x, animationPoint.y);
        moveAnimation = Tween
            .Between(0, 1, duration, progress =>
            {
                var p = Math.Clamp(progress, 0, 1);
                animationPoint = new(start.x + (end.x - start.x) * p, start.y + (end.y - start.y) * p);
                updatePositionSignal.Invoke(animationPoint);
            })
            .OnComplete(() =>
            {
                moveAnimation = null;
                onComplete();
            });
    }
}
