using System.Collections;

namespace Furrowdale.Engine.Scene;

/// <summary>
/// An iterator stepped by the frame loop. It may yield null (next frame), a <see cref="Wait"/>, a task,
/// another routine, or another iterator to run in its place.
/// </summary>
public sealed class Routine
{
    static readonly List<Routine> running = [];

    // The iterator that runs now; those that wait for it to end are below, made only when one yields another.
    IEnumerator? top;
    Stack<IEnumerator>? below;
    Wait wait = Wait.NextFrame;
    int dueFrame;
    double dueTime;

    internal Routine(IEnumerator steps) => top = steps;

    public bool IsRunning { get; private set; } = true;

    double Now => wait.InRealTime ? Clock.RealTime : Clock.PreciseTime;

    bool IsDue => Clock.Frame >= dueFrame && Now >= dueTime && (wait.Condition?.Invoke() ?? true);

    /// <summary>Starts a routine that belongs to no node. Prefer <see cref="Component.StartRoutine"/>.</summary>
    public static Routine Start(IEnumerator steps)
    {
        var routine = new Routine(steps);
        routine.Begin();
        return routine;
    }

    public void Stop() => IsRunning = false;

    internal static void Resume(FramePhase phase)
    {
        for (int i = 0, count = running.Count; i < count && i < running.Count; i++)
            if (running[i] is { IsRunning: true } routine && routine.wait.Phase == phase)
                routine.Advance(onlyIfDue: true);
        running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void StopAll()
    {
        running.ForEach(static routine => routine.Stop());
        running.Clear();
    }

    internal void Begin()
    {
        Advance(onlyIfDue: false);
        if (IsRunning)
            running.Add(this);
    }

    void Advance(bool onlyIfDue)
    {
        try
        {
            if (!onlyIfDue || IsDue)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception);
        }
    }

    void RunToNextWait()
    {
        while (IsRunning && top is { } steps)
        {
            if (!steps.MoveNext())
                top = below is { Count: > 0 } ? below.Pop() : null;
            else if (steps.Current is IEnumerator inner)
            {
                (below ??= new()).Push(steps);
                top = inner;
            }
            else
            {
                wait = ToWait(steps.Current);
                dueFrame = wait.Phase == FramePhase.Tweens ? Clock.Frame + wait.FrameCount : 0;
                dueTime = Now + wait.Duration;
                return;
            }
        }
        Stop();
    }

    static Wait ToWait(object? yielded) =>
        yielded switch
        {
            Wait wait => wait,
            Task task => UntilDone(task),
            Routine routine => UntilDone(routine),
            _ => Wait.NextFrame,
        };

    static Wait UntilDone(Task task) => Wait.Until(() => task.IsCompleted);

    static Wait UntilDone(Routine routine) => Wait.While(() => routine.IsRunning);
}
