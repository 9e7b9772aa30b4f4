namespace Furrowdale.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Whether any tween is playing that will end by itself.</summary>
    public static bool AnyFinitePlaying =>
        TweenPlayer.AnyPlaying(0, static (tween, _) => tween.IsPlaying && tween.Loops != Forever);

    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration, float.Lerp);

    public static ValueTween<int> To(Func<int> get, Action<int> set, int end, float duration) =>
        new(get, set, end, duration, (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(get, set, end, duration, Vector2.Lerp);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(get, set, end, duration, Color.Lerp);

    /// <summary>Reports a number as it moves between two values.</summary>
    public static ValueTween<float> Between(float start, float end, float duration, Action<float> report) =>
        To(() => start, report, end, duration);

    /// <summary>Calls an action after a while.</summary>
    public static Tween After(float seconds, Action action) => new ShapeTween(seconds).OnComplete(action);

    public static Sequence Sequence() => new();

    /// <summary>Whether a tween with this target or id is alive.</summary>
    public static bool IsTweening(object targetOrId) =>
        TweenPlayer.AnyPlaying(targetOrId, static (tween, key) => tween.Matches(key));

    /// <summary>Kills the tweens with this target or id, but not those inside a sequence. Returns their number.</summary>
    public static int KillAll(object? targetOrId, bool complete = false)
    {
        var matches = TweenPlayer.PlayingWhere(targetOrId, static (tween, key) => tween.Matches(key));
        if (matches == null)
            return 0;
        foreach (var tween in matches)
            tween.Kill(complete);
        return matches.Count;
    }

    private bool Matches(object? key) => key != null && (key.Equals(Target) || key.Equals(Id));
}
