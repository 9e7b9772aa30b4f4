namespace Furrowdale.Engine.Tweens;

/// <summary>An animation over time. It plays by itself from the next tween phase on, and dies when it completes.</summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that plays until it is killed.</summary>
    public const int Forever = -1;

    private TaskCompletionSource? finished;
    private double elapsed;
    private long loop;
    private bool begun;
    private bool nested;

    private protected Tween(float duration)
    {
        Duration = duration > 0 ? duration : 0;
        TweenPlayer.Add(this);
    }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }
    public float Delay { get; internal set; }
    public int Loops { get; internal set; } = 1;
    public object? Id { get; internal set; }
    public object? Target { get; internal set; }
    public float TimeScale { get; set; } = 1;
    public bool IsPaused { get; set; }
    public bool IsAlive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsAlive && !IsPaused;

    /// <summary>How far the current loop has come in time, from 0 to 1; it falls during a backward loop.</summary>
    public float Progress { get; private set; }

    /// <summary>Ends when the tween completes or is killed.</summary>
    public Task Finished => IsAlive ? (finished ??= new()).Task : Task.CompletedTask;

    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal Func<float, float>? Curve { get; set; }
    internal LoopMode LoopMode { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>The node whose scale it moves, if it is a tween of a scale.</summary>
    internal object? Scales { get; set; }

    /// <summary>Played by the frame loop rather than by a sequence.</summary>
    internal bool IsIndependent => IsAlive && !nested;
    internal float TotalDuration => Loops == Forever ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Ends the tween where it is, or at its end with all its callbacks. An endless one just stops.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && Loops != Forever && !IsComplete)
            Seek(TotalDuration);
        if (!IsAlive)
            return;

        IsAlive = false;
        Release();
        Killed?.Invoke();
        finished?.SetResult();
    }

    public void Complete() => Kill(complete: true);

    /// <summary>
    /// Plays this frame's step at once where the frame's tween phase has passed already, as for a tween made in a
    /// callback of that phase or after it: it would first play in the next frame, and what it moves would stand still
    /// in the frame drawn between, as a window growing open from nothing stands unseen.
    /// </summary>
    public Tween PlayThisFrame()
    {
        if (TweenPlayer.HasPlayedThisFrame && IsIndependent)
            Advance(Clock.Delta);
        return this;
    }

    /// <summary>Ends the tween without any callback.</summary>
    internal void Abandon() => IsAlive = false;

    internal void Nest()
    {
        nested = true;
        // A timeline needs an end.
        if (Loops == Forever)
            Loops = (int)(TimeSpan.SecondsPerDay / Math.Max(Duration, 0.01f));
    }

    internal void Advance(float seconds)
    {
        if (TweenPlayer.IsGone(Target))
            Kill();
        if (!IsPlaying)
            return;

        elapsed += seconds * TimeScale;
        if (elapsed >= Delay)
            Seek(elapsed - Delay);
        if (IsComplete)
            Kill();
    }

    /// <summary>Shows the moment <paramref name="time"/> seconds after the delay. Any callback may kill the tween.</summary>
    internal void Seek(double time)
    {
        if (!IsAlive || TweenPlayer.IsGone(Target))
            return;
        if (!begun)
        {
            begun = true;
            Begin();
        }

        var atEnd = time >= TotalDuration;
        var targetLoop =
            atEnd ? Loops - 1
            : Duration > 0 && time > 0 ? (long)(time / Duration)
            : 0;
        while (loop < targetLoop && IsAlive)
        {
            Show(1);
            loop++;
            if (LoopMode != LoopMode.Yoyo)
                Rewind();
        }

        loop = targetLoop;
        IsComplete = atEnd;
        if (time < 0)
            Rewind();
        else
            Show(atEnd || Duration == 0 ? 1 : (float)(time / Duration - loop));
        if (IsAlive)
            Updated?.Invoke();
        if (IsAlive && atEnd)
            Completed?.Invoke();
    }

    /// <summary>Notes the start values.</summary>
    private protected virtual void Begin() { }

    /// <param name="laps">The loops done so far by an incremental tween; otherwise 0.</param>
    private protected abstract void Apply(float progress, int laps);

    private protected virtual void Rewind() => Show(0);

    private protected virtual void Release() { }

    private void Show(float time)
    {
        if (!IsAlive)
            return;

        Progress = LoopMode == LoopMode.Yoyo && loop % 2 == 1 ? 1 - time : time;
        Apply(
            Curve?.Invoke(Progress) ?? Ease.At(Progress, Overshoot),
            LoopMode == LoopMode.Incremental ? (int)loop : 0
        );
    }
}
