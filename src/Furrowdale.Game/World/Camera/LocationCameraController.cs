namespace Furrowdale.World;

/// <summary>Drags, glides, moves and zooms the world camera, and keeps what it sees inside the world.</summary>
public class LocationCameraController
{
    public static readonly Rect WorldRect = new(-3072, -3584, 6144, 4096);

#pragma warning disable IDE1006 // as the game's design names it
    const float CameraMoveSpeed = 300;
    const float FIXED_MOVE_DURATION = 0.5f;
    const float deceleration = 25000;
    const float inertiaMoveMinSpeed = 1000;
#pragma warning restore IDE1006
    const float MAX_REST_BEFORE_GLIDE = 0.25f;
    const float CAMERA_RECT_MARGIN = 100;
    const float ORTHO_ZOOM_SPEED = 0.5f;

    readonly Camera camera;
    readonly float zoomOutMin;
    readonly float zoomOutMax;
    Vector2 dragVector;
    double dragTime;
    Tween? moveTween;

    public LocationCameraController(Camera camera, float zoomOutMin, float zoomOutMax)
    {
        (this.camera, this.zoomOutMin, this.zoomOutMax) = (camera, zoomOutMin, zoomOutMax);
        camera.HalfHeight = zoomOutMax;
    }

    /// <summary>The old position less the new one, in widths of the visible rectangle.</summary>
    public Signal<Vector2> onCameraMove { get; } = new();

    /// <summary>The new half-height.</summary>
    public Signal<float> onCameraZoom { get; } = new();

    /// <summary>The world point that the pointer holds; zero when it holds none.</summary>
    public Vector2 cameraStartDragPosition { get; private set; }

    public Vector2 cameraPosition => camera.Position;

    /// <summary>The cells across the location's ground; 0 while none is shown.</summary>
    public int landSize { get; set; }
    public bool isMoving => moveTween is { IsAlive: true };

    /// <summary>The zoom delta for a notch of the wheel: ten of them cover the range.</summary>
    public float wheelStep => (zoomOutMax - zoomOutMin) / ORTHO_ZOOM_SPEED / 10;

    public void StartMoveCameraByInput(Vector2 position)
    {
        StopCameraMoveAnimation();
        cameraStartDragPosition = position;
    }

    /// <summary>Brings the held point under the pointer, and returns the old position less the new one.</summary>
    public Vector2 MoveCameraByInput(Vector2 position)
    {
        StopCameraMoveAnimation();
        if (cameraStartDragPosition == Vector2.Zero)
            cameraStartDragPosition = position;
        var before = camera.Position;
        (dragVector, dragTime) = (cameraStartDragPosition - position, Clock.RealTime);
        camera.Position = Clamp(before + dragVector);
        return before - camera.Position;
    }

    public void MoveCameraByInputAndDispatch(Vector2 position, bool scaleToOrthographicRect = true) =>
        onCameraMove.Invoke(MoveCameraByInput(position) / (scaleToOrthographicRect ? camera.VisibleRect.Width : 1));

    public void ResetCameraStartDragPosition() => cameraStartDragPosition = Vector2.Zero;

    /// <summary>Glides on from a released drag, unless the pointer had come to rest.</summary>
    public void InertiaMoveCamera()
    {
        StopCameraMoveAnimation();
        if (Clock.RealDelta <= 0 || dragVector == Vector2.Zero)
            return;
        var speed = dragVector.Length() / Clock.RealDelta;
        var duration = speed / deceleration;
        var distance = speed * duration / 2;
        var rest = Clock.RealTime - dragTime;
        if (rest > MAX_REST_BEFORE_GLIDE || distance < inertiaMoveMinSpeed * rest)
            return;

        var end = camera.Position + Vector2.Normalize(dragVector) * distance;
        moveTween = Tween.To(() => camera.Position, Glide, end, duration);

        // The world's rectangle reaches beyond the corners of the ground, where nothing of the village is seen: a
        // glide ends where its next step would carry the middle of the view off the ground, or farther off it.
        void Glide(Vector2 position)
        {
            var allowed = Clamp(position);
            if (allowed == camera.Position && allowed != position || OffLand(allowed) > OffLand(camera.Position))
                StopCameraMoveAnimation();
            else
                MoveTo(allowed);
        }
    }

    /// <summary>How many cells a scene point lies beyond the ground's edges; 0 on it, or with no ground shown.</summary>
    float OffLand(Vector2 point)
    {
        if (landSize <= 0)
            return 0;
        var (across, down) = (point.X / IsometricUtil.TILE_WIDTH, -point.Y / IsometricUtil.TILE_HEIGHT);
        return Beyond(across + down) + Beyond(down - across);

        float Beyond(float cell) => Math.Max(0, Math.Max(-cell, cell - landSize));
    }

    public void StopCameraMoveAnimation()
    {
        moveTween?.Kill();
        moveTween = null;
    }

    /// <summary>Travels to a world point: in a fixed time, or else at a speed that suits the zoom.</summary>
    public void SetPosition(Vector2 position, IAction? onCompleteAction = null, bool fixedSpeed = true)
    {
        StopCameraMoveAnimation();
        var end = Clamp(position);
        var duration = fixedSpeed
            ? FIXED_MOVE_DURATION
            : Vector2.Distance(camera.Position, end) / ScaleToZoom(CameraMoveSpeed);
        moveTween = Tween
            .To(() => camera.Position, MoveTo, end, duration)
            .OnComplete(() => onCompleteAction?.Execute());
    }

    public void MoveCameraToPosition(Vector2 worldPoint, IAction? onCompleteAction = null) =>
        SetPosition(worldPoint, onCompleteAction);

    public void MoveCameraToTarget(LocationEntityModel entity, IAction? onCompleteAction = null) =>
        SetPosition(entity.screenPosition, onCompleteAction);

    /// <summary>Looks at a world point without travelling there.</summary>
    public void JumpTo(Vector2 worldPoint)
    {
        StopCameraMoveAnimation();
        camera.Position = Clamp(worldPoint);
    }

    /// <summary>A positive delta zooms out.</summary>
    public void SetZoom(float delta)
    {
        camera.HalfHeight = MathUtils.Clamp(camera.HalfHeight + ORTHO_ZOOM_SPEED * delta, zoomOutMin, zoomOutMax);
        KeepInsideWorld();
        onCameraZoom.Invoke(camera.HalfHeight);
    }

    public void KeepInsideWorld() => camera.Position = Clamp(camera.Position);

    public float ScaleToZoom(float value) => value * camera.HalfHeight / zoomOutMax;

    public Rect GetCameraWorldOrthographicRect(Vector2? position = null) =>
        Rect.FromCenter(position ?? camera.Position, camera.VisibleRect.Size);

    /// <summary>The nearest camera position from which all that is seen lies inside a rectangle.</summary>
    public Vector2 CalcCameraPositionInRect(Rect targetRect, Vector2? targetPosition = null)
    {
        var (position, half) = (targetPosition ?? camera.Position, camera.VisibleRect.Size / 2);
        var (min, max) = (targetRect.Min + half, targetRect.Max - half);
        return new(Limit(position.X, min.X, max.X), Limit(position.Y, min.Y, max.Y));

        static float Limit(float value, float min, float max) => value < min ? min : Math.Min(value, max);
    }

    /// <summary>What is seen, less a margin: a dragged object is kept inside it.</summary>
    public Rect GetCameraCenterRect() => camera.VisibleRect.Inflate(-ScaleToZoom(CAMERA_RECT_MARGIN));

    public void HoldPositionInsideCenterRect(Vector2 position)
    {
        if (GetCameraCenterRect().Contains(position))
            StopCameraMoveAnimation();
        else
            SetPosition(position, fixedSpeed: false);
    }

    Vector2 Clamp(Vector2 position) => CalcCameraPositionInRect(WorldRect, position);

    void MoveTo(Vector2 position)
    {
        onCameraMove.Invoke((camera.Position - position) / camera.VisibleRect.Width);
        camera.Position = position;
    }
}
