namespace Furrowdale.Engine.Tweens;

/// <summary>
/// Tweens, pauses and calls on one timeline. A tween that joins a sequence is played by it from then on, so give the
/// tween its delay and loops first.
/// </summary>
public sealed class Sequence : Tween
{
    private const float BeforeStart = -1;

    private readonly List<(float Start, Tween Tween)> steps = [];
    private float lastAppendedAt;
    private float time = BeforeStart;

    internal Sequence()
        : base(0) => Ease = Ease.Linear;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Wait(float seconds) => Append(new ShapeTween(seconds));

    /// <summary>Calls an action after everything so far.</summary>
    public Sequence Call(Action action) => Append(After(0, action));

    public Sequence CallAt(float seconds, Action action) => Insert(seconds, After(0, action));

    public Sequence Insert(float seconds, Tween tween)
    {
        tween.Nest();
        var start = seconds + tween.Delay;
        steps.Insert(steps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    private protected override void Apply(float progress, int laps)
    {
        var now = progress * Duration;
        if (now < time)
        {
            MoveBack(now > 0 ? now : BeforeStart);
            return;
        }

        time = now;
        for (var i = 0; i < steps.Count && steps[i].Start <= now && IsAlive; i++)
        {
            var (start, tween) = steps[i];
            // Rounding must not leave a step a hair short of its end.
            if (!tween.IsComplete)
                tween.Seek(now >= start + tween.TotalDuration ? tween.TotalDuration : now - start);
        }
    }

    private protected override void Rewind() => MoveBack(BeforeStart);

    private protected override void Release()
    {
        foreach (var (_, tween) in steps)
            tween.Kill();
    }

    private void MoveBack(float now)
    {
        for (var i = steps.Count - 1; i >= 0 && IsAlive; i--)
        {
            var (start, tween) = steps[i];
            if (start <= time && now < start + tween.TotalDuration)
                tween.Seek(now - start);
        }
        time = now;
    }
}
