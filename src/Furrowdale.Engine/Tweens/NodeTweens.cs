namespace Furrowdale.Engine.Tweens;

/// <summary>Tweens of a node's placement. Positions are local unless a name says world; the node is their target.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween<Vector2> TweenPosition(Vector2 end, float duration) =>
            Tween.To(() => node.Position, value => node.Position = value, end, duration).WithTarget(node);

        public ValueTween<Vector2> TweenWorldPosition(Vector2 end, float duration) =>
            Tween.To(() => node.WorldPosition, value => node.WorldPosition = value, end, duration).WithTarget(node);

        public ValueTween<float> TweenX(float end, float duration) =>
            Tween.To(() => node.X, value => node.X = value, end, duration).WithTarget(node);

        public ValueTween<float> TweenY(float end, float duration) =>
            Tween.To(() => node.Y, value => node.Y = value, end, duration).WithTarget(node);

        public ValueTween<Vector2> TweenScale(Vector2 end, float duration)
        {
            var tween = Tween.To(() => node.Scale, value => node.Scale = value, end, duration).WithTarget(node);
            tween.Scales = node;
            return tween;
        }

        public ValueTween<Vector2> TweenScale(float end, float duration) => node.TweenScale(new Vector2(end), duration);

        /// <summary>Turns to an angle in degrees; unless it is the shortest way, by as many whole turns as that takes.</summary>
        public ValueTween<float> TweenRotation(float end, float duration, bool shortestWay = false)
        {
            float Start() => shortestWay ? end + MathF.IEEERemainder(node.Rotation - end, 360) : node.Rotation;
            return Tween.To(Start, value => node.Rotation = value, end, duration).WithTarget(node);
        }

        /// <summary>Travels from where the node is through the points.</summary>
        public Tween TweenPath(
            IEnumerable<Vector2> points,
            float duration,
            PathKind kind = PathKind.CatmullRom,
            bool world = false
        ) => new ShapeTween(duration, () =>
            {
                var start = world ? node.WorldPosition : node.Position;
                var path = new CurvePath([start, .. points.SkipWhile(point => point == start)], kind);
                return world ? t => node.WorldPosition = path.PointAt(t) : t => node.Position = path.PointAt(t);
            }).WithTarget(node);

        /// <summary>Moves to <paramref name="end"/> in hops that reach out by <paramref name="power"/> and back.</summary>
        public Tween TweenJump(Vector2 end, Vector2 power, int jumps, float duration) =>
            Shape(
                node,
                duration,
                () => node.Position,
                value => node.Position = value,
                (start, t) =>
                {
                    var hop = t * Math.Max(jumps, 1) % 1;
                    return Vector2.Lerp(start, end, t) + power * 4 * hop * (1 - hop);
                }
            );

        /// <summary>Knocks the node by an offset; it swings back to rest, so many times a second.</summary>
        /// <param name="elasticity">How far it swings past its place, from 0 to 1.</param>
        public Tween PunchPosition(Vector2 offset, float duration, int vibrato = 10, float elasticity = 1) =>
            Shape(
                node,
                duration,
                () => node.Position,
                value => node.Position = value,
                Punch(offset, duration * vibrato, elasticity)
            );

        /// <summary>Throws the node to and fro, so many times a second, and leaves it where it was.</summary>
        /// <param name="randomness">By how many degrees a throw may stray from straight back.</param>
        public Tween ShakePosition(
            Vector2 strength,
            float duration,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        )
        {
            var throws = Math.Max((int)(duration * vibrato), 2);
            var offsets = new Vector2[throws + 1];
            // Along a single axis, a random first direction could all but miss it.
            var angle =
                strength.X == 0 ? 90
                : strength.Y == 0 ? 0
                : Random.Shared.NextSingle() * 360;
            for (var i = 1; i < throws; i++)
            {
                var (sin, cos) = float.SinCosPi(angle / 180);
                offsets[i] = new Vector2(cos, sin) * strength * (fadeOut ? 1 - (i - 1f) / throws : 1);
                angle += 180 + (Random.Shared.NextSingle() * 2 - 1) * randomness;
            }
            return Shape(node, duration, () => node.Position, value => node.Position = value, Through(offsets));
        }

        public int KillTweens(bool complete = false) => Tween.KillAll(node, complete);
    }

    private static Tween Shape(
        Node node,
        float duration,
        Func<Vector2> get,
        Action<Vector2> set,
        Func<Vector2, float, Vector2> shape
    ) => new ShapeTween(duration, () =>
        {
            var start = get();
            return t => set(shape(start, t));
        }).WithEase(Ease.Linear).WithTarget(node);

    private static Func<Vector2, float, Vector2> Punch(Vector2 offset, float swings, float elasticity)
    {
        var count = Math.Max((int)swings, 2);
        var offsets = new Vector2[count + 1];
        for (var i = 1; i < count; i++)
            offsets[i] = offset * (1 - (i - 1f) / count) * (i % 2 == 1 ? 1 : -elasticity);
        return Through(offsets);
    }

    /// <summary>Visits the offsets at even intervals, slowing down before each.</summary>
    private static Func<Vector2, float, Vector2> Through(Vector2[] offsets) =>
        (start, t) =>
        {
            var at = t * (offsets.Length - 1);
            var index = Math.Clamp((int)at, 0, offsets.Length - 2);
            return start + Vector2.Lerp(offsets[index], offsets[index + 1], Ease.OutQuad.At(at - index));
        };
}
