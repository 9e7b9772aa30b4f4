/*
 * Turns wishes to walk into path requests, and moves a position along the path that comes back.
 * RequestMove only raises moveRequestSignal; the listener answers through OnPathFound or
 * OnPathNotFound, and UpdatePosition, called once per frame, then does the walking and raises the
 * other signals. The position must be set with SetStartPoint before a walk, since steps are added
 * to it. Random moves draw their targets from the MoveArea. The subclasses change only the
 * priority, the wandering and the locked area that a request carries.
 */
namespace Furrowdale.Characters;

/// <summary>Asks for paths and steps along them, choosing the walker's pose and facing. It knows nothing of the grid.</summary>
public class MoveBehavior(float speed)
{
    public const string DIRECTION_GO_SE = "GoSE";
    public const string DIRECTION_GO_NE = "GoNE";
    public const string DIRECTION_GO_N = "GoN";
    public const string DIRECTION_GO_E = "GoE";
    public const string DIRECTION_GO_S = "GoS";
    public const string DIRECTION_SWIM_SE = "SwimSE";
    public const string DIRECTION_SWIM_NE = "SwimNE";

    const float RANDOM_BEHAVIOR_THRESHOLD = 0.8f;

    // A diagonal step is twice as long across the screen as down it; these even out the pace that the player sees.
    readonly float speedHorizontal = 0.59f * speed;
    readonly float speedVertical = 1.18f * speed;
    readonly PathModel pathModel = new();
    readonly MoveArea moveArea = new();
    bool isRandomMovementDisabled;
    /// <summary>
    /// The step between path points on the last frame, kept so that the pose is chosen anew only at
    /// a turn.
    /// </summary>
    Vector2 lastDelta;

    public Signal positionUpdateSignal { get; } = new();
    public Signal<string> directionUpdateSignal { get; } = new();
    public Signal moveCompleteSignal { get; } = new();
    public Signal pathPointReachedSignal { get; } = new();

    /// <summary>The target, whether it may be under an object, the priority and the locked area that may be entered.</summary>
    public Signal<Vector2, bool, PathRequestPriority, int> moveRequestSignal { get; } = new();

    public float x { get; private set; }
    public float y { get; private set; }

    /// <summary>1 faces right, -1 left.</summary>
    public float scaleX { get; private set; } = 1;
    /// <summary>
    /// UpdatePosition overwrites this on each frame that has a path; a change counts as a turn, so
    /// the walker starts or stops swimming in the middle of a straight stretch.
    /// </summary>
    public bool isWaterUnderCharacter { get; set; }
    public bool hasMovePath => pathModel.hasMovementPoints;
    public virtual bool canMoveOnLockedArea => false;
    public PathRequestPriority pathRequestPriority { get; set; } = PathRequestPriority.Default;

    public void RequestMove(float x, float y, bool ignorePassableTile, int ignoreLockedAreaId) =>
        RequestMove(x, y, ignorePassableTile, ignoreLockedAreaId, pathRequestPriority);

    public virtual void RequestMove(
        float x,
        float y,
        bool ignorePassableTile,
        int ignoreLockedAreaId,
        PathRequestPriority priority
    ) => moveRequestSignal.Invoke(new(x, y), ignorePassableTile, priority, ignoreLockedAreaId);

    public void OnPathFound(List<IPoint> path) => pathModel.SetPoints(path);

    public void OnPathNotFound() => Clear();

    /// <summary>Stops on the spot, without a signal.</summary>
    public void Clear()
    {
        pathModel.clear();
        // Without this reset a new path that starts in the old direction would not count as a
        // turn, and its pose would not be told.
        lastDelta = default;
    }

    public IPoint? GetNextPathPoint() => hasMovePath ? pathModel.getNextPathPoint() : null;

    /// <summary>
    /// Exact comparison works for a walker at rest, because UpdatePosition snaps it to whole cells
    /// on arrival.
    /// </summary>
    public bool IsAtPoint(float x, float y) => this.x == x && this.y == y;

    public bool IsInCell(float x, float y) => (int)this.x == (int)x && (int)this.y == (int)y;

    public void SetStartPoint(IPoint? point) =>
        (x, y) = point == null ? throw new ArgumentException("Start point must be not null") : (point.x, point.y);

    public void SetMovementArea(Rect bounds, int distance) => moveArea.setBounds(bounds, distance);

    public void SetDefaultMovementArea(float x, float y) => moveArea.setDefaultBounds(x, y);

    public void UpdateMovementArea() => moveArea.updateAreaBounds();

    public void DisableRandomMovement() => isRandomMovementDisabled = true;

    public void EnableRandomMovement() => isRandomMovementDisabled = false;

    /// <summary>
    /// Unlike MoveToRandomAreaPosition this heeds neither the ban on random movement nor chance,
    /// and it asks with the walker's own priority.
    /// </summary>
    public void ForceMoveToAreaPosition()
    {
        // A walk under way is ended as if complete, so its listeners hear moveCompleteSignal
        // before the new request goes out.
        if (hasMovePath)
            OnMoveComplete();
        var point = moveArea.getRandomAreaPoint();
        RequestMove(point.x, point.y, ignorePassableTile: false, 0);
    }

    public virtual void MoveToRandomAreaPosition(bool force)
    {
        if (hasMovePath || isRandomMovementDisabled)
            return;
        // NextSingle lies from 0 up to 1, so about one call in five gets past 0.8. Force skips
        // this draw, but not the checks above.
        if (!force && MathUtils.Random.NextSingle() <= RANDOM_BEHAVIOR_THRESHOLD)
            return;
        var point = moveArea.getRandomAreaPoint();
        // The target is cut to its cell, as arrivals are: a walker at (4, 7) that draws (4.6, 7.2)
        // is already there and asks for nothing.
        if (!IsAtPoint((int)point.x, (int)point.y))
            RequestMove(point.x, point.y, ignorePassableTile: false, 0, PathRequestPriority.RandomMove);
    }

    /// <param name="timeBetweenFrames">In thirtieths of a second.</param>
    public void UpdatePosition(
        float timeBetweenFrames,
        bool isWaterUnderCharacter,
        float tileSpeedMultiplier,
        float preferencesSpeed
    )
    {
        if (GetNextPathPoint() is not { } next)
            return;
        var current = pathModel.GetCurrentPathPoint();
        // Measured between path points rather than from the position, so it stays the same for the
        // whole stretch.
        var delta = new Vector2(next.x - current.x, next.y - current.y);
        var turned = delta != lastDelta || isWaterUnderCharacter != this.isWaterUnderCharacter;
        (lastDelta, this.isWaterUnderCharacter) = (delta, isWaterUnderCharacter);
        if (turned)
            ChangeDirection(next);

        // With a speed of 1, a step of (1, 0) goes at 1, (1, 1) at 1.18 and (1, -1) at 0.59.
        var pace =
            delta.X == 0 || delta.Y == 0 ? speed
            : delta.X == delta.Y ? speedVertical
            : speedHorizontal;
        var step = pace * timeBetweenFrames * tileSpeedMultiplier * preferencesSpeed;
        x = Math.Max(0, x + step * Math.Sign(delta.X));
        y = Math.Max(0, y + step * Math.Sign(delta.Y));

        // On each axis the product is negative until the point is reached. Going from 3 to 4, 3.9
        // gives -0.1 and 4.05 gives 0.05; going from 4 to 3, 2.9 gives 0.1. An axis without
        // movement gives 0 and never holds the walker back.
        if ((x - next.x) * delta.X >= 0 && (y - next.y) * delta.Y >= 0)
        {
            // The point goes before the signals, so that listeners and the check below see the
            // path that remains. Whatever was overshot is dropped, so a frame passes one point at
            // most.
            pathModel.RemovePathPointAt(0);
            (x, y) = ((int)next.x, (int)next.y);
            pathPointReachedSignal.Invoke();
            if (!hasMovePath)
                OnMoveComplete();
        }
        positionUpdateSignal.Invoke();
    }

    /// <summary>
    /// On the screen x - y grows to the right. From (5, 5), a target at (6, 5) gives 1 and one at
    /// (5, 6) gives -1; straight up or down counts as right.
    /// </summary>
    public float GetDirectionScale(float targetX, float targetY) => targetX - targetY >= x - y ? 1 : -1;

    public void UpdateDirection(string direction, float scale)
    {
        // Set before the signal, so that listeners already read the new facing.
        scaleX = scale;
        directionUpdateSignal.Invoke(direction);
    }

    public void SetDirectionScale(float value) => scaleX = value;

    public void Flip() => scaleX = -scaleX;

    /// <summary>The pose for walking by that many cells.</summary>
    public static string GetWalkDirection(float dx, float dy) =>
        (dx + dy) switch
        {
            0 => DIRECTION_GO_E,
            > 0 => dx == dy ? DIRECTION_GO_S : DIRECTION_GO_SE,
            _ => dx == dy ? DIRECTION_GO_N : DIRECTION_GO_NE,
        };

    void OnMoveComplete()
    {
        // The path is cleared first, so that a listener may ask for the next move at once and
        // finds hasMovePath false.
        Clear();
        moveCompleteSignal.Invoke();
    }

    // A step sideways across the screen is told as a step up it first, then as the sideways walk that stays.
    void ChangeDirection(IPoint next)
    {
        var (dx, dy) = (next.x - x, next.y - y);
        // On the screen x + y grows downwards. A step of (1, 1) gives GoS, (0, 1) GoSE facing
        // left, (0, -1) GoNE facing right, and (1, -1) GoNE followed by GoE.
        var (scale, south) = (GetDirectionScale(next.x, next.y), next.x + next.y > x + y);
        if (isWaterUnderCharacter)
        {
            UpdateDirection(south ? DIRECTION_SWIM_SE : DIRECTION_SWIM_NE, scale);
            return;
        }
        var straight = dx == dy;
        UpdateDirection(
            south ? (straight && dx > 0 ? DIRECTION_GO_S : DIRECTION_GO_SE)
                : straight && dx <= 0 ? DIRECTION_GO_N
                : DIRECTION_GO_NE,
            scale
        );
        if (next.x + next.y == x + y)
            UpdateDirection(DIRECTION_GO_E, scale);
    }
}

/// <summary>The avatar never wanders, and its paths are searched at once.</summary>
public class AvatarMoveBehavior : MoveBehavior
{
    public AvatarMoveBehavior(float speed)
        : base(speed) => pathRequestPriority = PathRequestPriority.Avatar;

    /// <summary>
    /// Even a forced random move is ignored here; ForceMoveToAreaPosition is not overridden and
    /// still asks for one.
    /// </summary>
    public override void MoveToRandomAreaPosition(bool force) { }
}

/// <summary>Keeps an animal out of locked areas, unless it has no area of its own.</summary>
public class SatelliteCharacterMoveBehavior(float speed) : MoveBehavior(speed)
{
    public int moveAreaId { get; set; } = -1;

    /// <summary>
    /// The caller's area id is replaced by moveAreaId, also for random moves, which pass 0. The
    /// overload without a priority ends up here too.
    /// </summary>
    public override void RequestMove(
        float x,
        float y,
        bool ignorePassableTile,
        int ignoreLockedAreaId,
        PathRequestPriority priority
    ) => base.RequestMove(x, y, ignorePassableTile, moveAreaId, priority);
}
