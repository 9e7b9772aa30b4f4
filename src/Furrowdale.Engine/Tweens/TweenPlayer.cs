namespace Furrowdale.Engine.Tweens;

/// <summary>Advances the living tweens once a frame, in the order in which they were made.</summary>
internal static class TweenPlayer
{
    private static readonly List<Tween> Tweens = [];

    // Between this frame's tween phase and its end: a tween made then plays from the next frame. Code run between
    // frames, as a test's, comes before the next frame's tweens.
    private static bool played;

    static TweenPlayer()
    {
        FrameLoop.Add(FramePhase.Tweens, Update);
        FrameLoop.Add(FramePhase.EndOfFrame, () => played = false);
        Stage.OnUnload(EndScene);
        Statics.OnReset(() => Tweens.ForEach(tween => tween.Abandon()));
    }

    /// <summary>Whether some living tween that no sequence holds meets the test; without garbage, as it runs often.</summary>
    public static bool AnyPlaying<T>(T state, Func<Tween, T, bool> test)
    {
        foreach (var tween in Tweens)
            if (tween.IsIndependent && test(tween, state))
                return true;
        return false;
    }

    /// <summary>The living tweens that no sequence holds and that meet the test, or null when there are none.</summary>
    public static List<Tween>? PlayingWhere<T>(T state, Func<Tween, T, bool> test)
    {
        List<Tween>? found = null;
        foreach (var tween in Tweens)
            if (tween.IsIndependent && test(tween, state))
                (found ??= []).Add(tween);
        return found;
    }

    public static void Add(Tween tween) => Tweens.Add(tween);

    /// <summary>Whether this frame's tween phase has begun, so that a tween made now first plays in the next frame.</summary>
    public static bool HasPlayedThisFrame => played;

    public static bool IsGone(object? target) =>
        target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    private static void Update()
    {
        played = true;
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            var tween = Tweens[i];
            try
            {
                if (tween.IsIndependent)
                    tween.Advance(Clock.Delta);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
                EngineLog.Guard(tween, static tween => tween.Kill());
            }
        }
        Tweens.RemoveAll(static tween => !tween.IsIndependent);
    }

    // Only the tweens of what outlives the scene go on.
    private static void EndScene()
    {
        foreach (var tween in Tweens.Where(tween => tween.IsIndependent))
        {
            if (tween.Target is not (Node or Component) || IsGone(tween.Target))
                tween.Abandon();
        }
    }
}
