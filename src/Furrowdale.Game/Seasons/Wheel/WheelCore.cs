namespace Furrowdale.Seasons;

/// <summary>
/// A disc that turns at a constant speed once pushed, follows a finger that drags it and spins on at a flick's speed.
/// Told where it must come to rest, it slows evenly and stops exactly there, a few turns on. Angles are degrees,
/// anticlockwise, read back from 0 up to 360; times are seconds of real time.
/// </summary>
public class WheelCore : UIComponent, IDragBegin, IDragMove, IDragEnd
{
    public const float MAX_DECELERATION = 150;
    public const int MAX_CANDIDATES = 500;
    public const float RADIANS_TO_DEGREES = 57.29578f;

    public UiNode wheel = null!;
    public ImageLoader wheelBgLayer = null!;
    public UiNode wheelSectorsLayer = null!;

    public readonly Signal startSignal = new();

    /// <summary>A turning disc has stopped; true when it stopped because it left the stage.</summary>
    public readonly Signal<bool> stopSignal = new();
    public readonly Signal startDragSignal = new();

    /// <summary>A drag ended too slowly to spin.</summary>
    public readonly Signal endDragSignal = new();

    public bool isSpinning { get; private set; }
    public float velocity0 { get; private set; }
    public float angle0 { get; private set; }
    public float wheelAcc { get; private set; }
    public float startTime { get; private set; }
    public float? destinationAngle { get; private set; }
    public bool isDraggable { get; private set; }
    public float minStartVelocity { get; private set; }
    public float maxStartVelocity { get; private set; }
    float t1,
        r1,
        t2,
        r2,
        offset;

    /// <summary>Stands in for the clock in tests.</summary>
    public Func<float> clock = () => (float)Clock.RealTime;

    float now => clock();

    public bool isRunning => velocity0 != 0;
    public float radius => wheel.Size.Y / 2;

    /// <summary>The disc's angle, from 0 up to 360.</summary>
    public float angle
    {
        get => Normalize(wheel.Rotation);
        set => wheel.Rotation = value;
    }

    public bool draggable
    {
        set => isDraggable = value;
    }

    public float minVelocity
    {
        set => minStartVelocity = value;
    }

    public float maxVelocity
    {
        set => maxStartVelocity = value;
    }

    public static float Normalize(float degrees) => ((degrees % 360) + 360) % 360;

    public async Task<Texture?> LoadWheel(string? wheelUrl)
    {
        var texture = await wheelBgLayer.LoadImage(wheelUrl);
        if (texture != null && !IsDestroyed)
            SetWheel(texture);
        return texture;
    }

    public void SetWheel(Texture texture) => wheel.SizeDelta = new(texture.Width * 2, texture.Height * 2);

    /// <summary>Turns the disc at that speed: a positive one clockwise.</summary>
    public void Spin(float velocity)
    {
        velocity0 = -velocity;
        angle0 = angle;
        startTime = now;
        isSpinning = true;
        startSignal.Invoke();
    }

    /// <summary>Slows the disc evenly so that it stops at that angle, a whole number of turns ahead in its direction.</summary>
    public void SmoothStop(float target)
    {
        var elapsed = now - startTime;
        angle0 = angle;
        destinationAngle = target;
        velocity0 += wheelAcc * elapsed;
        wheelAcc = Deceleration(velocity0, angle0, target);
        startTime = now;
    }

    /// <summary>The acceleration that stops a disc turning at that speed from one angle on the first copy of another it can reach.</summary>
    public static float Deceleration(float velocity, float from, float target)
    {
        var sign = Math.Sign(velocity);
        if (sign == 0)
            return 0;
        for (var k = 0; k < MAX_CANDIDATES; k++)
        {
            var candidate = target + k * 360 * sign;
            if (from == candidate)
                continue;
            var c = sign * velocity * velocity / (2 * (from - candidate));
            if (c is >= -MAX_DECELERATION and <= 0)
                return c * sign;
        }
        throw new InvalidOperationException("Loop error calculate wheel acceleration.");
    }

    public void ForceStop(bool onDisable)
    {
        isSpinning = false;
        wheelAcc = 0;
        angle0 = angle;
        if (velocity0 != 0)
        {
            velocity0 = 0;
            stopSignal.Invoke(onDisable);
        }
        if (destinationAngle is { } rest)
        {
            wheel.Rotation = rest;
            angle0 = angle;
            destinationAngle = null;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isSpinning)
            return;
        var t = now - startTime;
        if (wheelAcc != 0 && t >= Math.Abs(velocity0 / wheelAcc))
        {
            ForceStop(false);
            return;
        }
        wheel.Rotation = angle0 + t * velocity0 + t * t * wheelAcc / 2;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!isDraggable)
            return;
        ForceStop(false);
        startDragSignal.Invoke();
        offset = PointerAngle(pointer.Position);
        r1 = r2 = angle;
        t1 = t2 = now;
        isSpinning = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDraggable)
            return;
        (r2, t2) = (r1, t1);
        var a = PointerAngle(pointer.Position);
        wheel.Rotation = angle + (offset - a) * RADIANS_TO_DEGREES;
        offset = a;
        r1 = angle;
        t1 = now;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!isDraggable)
            return;
        var elapsed = now - t2;
        var v = elapsed > 0 ? Wrapped(angle - r2) / elapsed : 0;
        if (Math.Abs(v) >= minStartVelocity && v != 0)
            Spin(Math.Min(Math.Abs(v), maxStartVelocity) * -Math.Sign(v));
        else
            endDragSignal.Invoke();
    }

    /// <summary>Counts a difference of half a turn or more the short way round.</summary>
    public static float Wrapped(float d)
    {
        if (Math.Abs(d - d % 180) > 0.001f)
            return d >= 0 ? d - 360 : d + 360;
        return d;
    }

    float PointerAngle(Vector2 pointer)
    {
        var centre = wheel.WorldRect.Center;
        return MathF.Atan2(centre.Y - pointer.Y, pointer.X - centre.X);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        isSpinning = false;
        ForceStop(true);
    }
}
