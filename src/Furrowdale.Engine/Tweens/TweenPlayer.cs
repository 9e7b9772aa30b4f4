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
        Statics.OnReset(() =>
        {
            Tweens.ForEach(tween => tween.Abandon());
            ForgetScaleGoals();
        });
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

    public static void Add(Tween tween)
    {
        Tweens.Add(tween);
        scaleGoalsKnown = false;
    }

    // The scales that nodes come to at the end of the tweens that scale them, found when first asked for in a frame.
    private static readonly Dictionary<object, Vector2> ScaleGoals = [];
    private static bool scaleGoalsKnown;

    /// <summary>
    /// The scale that a node comes to at the end of the tween that is scaling it, if one is; one that plays on and on
    /// has no end.
    /// </summary>
    public static bool TryGetScaleGoal(object node, out Vector2 goal)
    {
        if (!scaleGoalsKnown)
        {
            ScaleGoals.Clear();
            foreach (var tween in Tweens)
                if (tween is ValueTween<Vector2> { IsIndependent: true, Loops: 1, Scales: { } scaled } scaling)
                    ScaleGoals[scaled] = scaling.End;
            scaleGoalsKnown = true;
        }
        return ScaleGoals.TryGetValue(node, out goal);
    }

    // Let go at each frame's tweens, so that a node whose tween has ended is not held until someone asks again.
    private static void ForgetScaleGoals()
    {
        ScaleGoals.Clear();
        scaleGoalsKnown = false;
    }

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
        ForgetScaleGoals();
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
