namespace Furrowdale.Engine.Tweens;

/// <summary>Moves one value from where it is when the tween starts (after its delay) to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> lerp;
    private T? from;
    private T end;

    internal ValueTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration) => (this.get, this.set, this.end, this.lerp) = (get, set, end, lerp);

    /// <summary>Starts from this value instead, and jumps to it at once.</summary>
    public ValueTween<T> From(T start)
    {
        from = start;
        set(start);
        return this;
    }

    /// <summary>The value that it ends at.</summary>
    internal T End => end;

    private protected override void Begin() => from ??= get();

    private protected override void Apply(float progress, int laps) =>
        set(progress + laps == 1 ? end : lerp(from!.Value, end, progress + laps));
}

/// <summary>A tween whose shape is a function of its progress, made when it starts.</summary>
internal sealed class ShapeTween(float duration, Func<Action<float>>? begin = null) : Tween(duration)
{
    private Action<float>? show;

    private protected override void Begin() => show = begin?.Invoke();

    private protected override void Apply(float progress, int laps) => show?.Invoke(progress);
}
