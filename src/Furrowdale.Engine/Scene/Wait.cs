using System.Collections;
using System.Runtime.CompilerServices;

namespace Furrowdale.Engine.Scene;

/// <summary>Something to <c>yield return</c> in a routine, or to <c>await</c>. A wait keeps no state, so it can be shared.</summary>
public sealed class Wait
{
    Wait() { }

    /// <summary>The same as yielding null.</summary>
    public static Wait NextFrame { get; } = new();

    public static Wait FixedStep { get; } = new() { Phase = FramePhase.FixedStep };

    /// <summary>Until this frame has been laid out and drawn.</summary>
    public static Wait EndOfFrame { get; } = new() { Phase = FramePhase.EndOfFrame };

    internal FramePhase Phase { get; private init; } = FramePhase.Tweens;
    internal int FrameCount { get; private init; } = 1;
    internal double Duration { get; private init; }
    internal bool InRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Frames(int count) => new() { FrameCount = count };

    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(double seconds) => new() { Duration = seconds, InRealTime = true };

    /// <summary>Checked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>The wait as a task. It belongs to no node and outlives a reload of the scene.</summary>
    public Task AsTask(CancellationToken cancellation = default)
    {
        var completion = new TaskCompletionSource();
        Routine.Start(Steps());
        return completion.Task;

        IEnumerator Steps()
        {
            using (cancellation.Register(() => completion.TrySetCanceled(cancellation)))
                yield return Condition == null ? this : Until(IsSettled);
            completion.TrySetResult();
        }

        bool IsSettled()
        {
            try
            {
                return completion.Task.IsCompleted || Condition();
            }
            catch (Exception exception)
            {
                completion.TrySetException(exception);
                return true;
            }
        }
    }
}
