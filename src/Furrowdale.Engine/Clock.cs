namespace Furrowdale.Engine;

/// <summary>Game time, real time and the calendar, all read from one <see cref="TimeProvider"/>. Units are seconds.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long in game time, so that animations don't jump after a stall.</summary>
    public const float MaxDelta = 1 / 3f;

    static long startedAt = TimeProvider.System.GetTimestamp();
    static double time;
    static double frameRealTime;
    static double unsteppedTime;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    /// <summary>The number of the current frame, from 1.</summary>
    public static int Frame { get; private set; }

    /// <summary>Game time at the start of this frame.</summary>
    public static float Time => (float)time;

    /// <summary>Game time since the previous frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>Real time since the previous frame, neither scaled nor capped.</summary>
    public static float RealDelta { get; private set; }

    public static float TimeScale { get; set; } = 1;

    /// <summary>Real time since launch, at this very moment.</summary>
    public static double RealTime => Provider.GetElapsedTime(startedAt).TotalSeconds;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    public static DateTimeOffset LocalNow => Provider.GetLocalNow();

    internal static double PreciseTime => time;

    internal static void Start(TimeProvider provider)
    {
        Provider = provider;
        startedAt = provider.GetTimestamp();
        time = frameRealTime = unsteppedTime = 0;
        Delta = RealDelta = Frame = 0;
        TimeScale = 1;
    }

    internal static void BeginFrame()
    {
        var now = RealTime;
        RealDelta = (float)(now - frameRealTime);
        Delta = Math.Min(RealDelta, MaxDelta) * TimeScale;
        frameRealTime = now;
        time += Delta;
        unsteppedTime += Delta;
        Frame++;
    }

    internal static bool TakeFixedStep()
    {
        if (unsteppedTime < FixedDelta)
            return false;
        unsteppedTime -= FixedDelta;
        return true;
    }
}
