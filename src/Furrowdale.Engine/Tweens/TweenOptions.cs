namespace Furrowdale.Engine.Tweens;

public enum LoopMode
{
    /// <summary>Every loop begins at the start value.</summary>
    Restart,

    /// <summary>Every other loop plays backwards.</summary>
    Yoyo,

    /// <summary>Every loop of a value tween goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>Chainable settings of a tween. A second callback of one kind replaces the first.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot, tween.Curve) = (ease, overshoot, null);
            return tween;
        }

        /// <summary>Eases by a curve from time to progress, both from 0 to 1.</summary>
        public T WithEase(Func<float, float> curve)
        {
            tween.Curve = curve;
            return tween;
        }

        /// <summary>Waits once, before the first loop.</summary>
        public T WithDelay(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays <paramref name="count"/> times in all, or <see cref="Tween.Forever"/>.</summary>
        public T WithLoops(int count, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (count < 0 ? Tween.Forever : Math.Max(count, 1), mode);
            return tween;
        }

        /// <summary>Names the tween for <see cref="Tween.KillAll"/>.</summary>
        public T WithId(object? id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Ties the tween to an owner. It dies silently with a node or component that is destroyed.</summary>
        public T WithTarget(object? target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnUpdate(Action? action)
        {
            tween.Updated = action;
            return tween;
        }

        public T OnComplete(Action? action)
        {
            tween.Completed = action;
            return tween;
        }

        /// <summary>Called when the tween is over, whether it completed or not.</summary>
        public T OnKill(Action? action)
        {
            tween.Killed = action;
            return tween;
        }
    }
}
