/*
 * Plays short tweens on a node's scale, rotation or position. The methods built on Settle jump the
 * scale to a starting value and ease it back to 1, so they suit nodes whose resting scale is 1.
 * Pulse ends at 1 too, while the shake returns to the angle read at the call.
 */
namespace Furrowdale.UI;

/// <summary>The small feedback animations that views share.</summary>
public static class AnimationUtil
{
    private const int SHAKE_SWINGS = 24;
    private const float SHAKE_ANGLE = 3;

    public static Tween AnimationIncrease(Node target) => Settle(target, 1.3f, 0.3f);

    public static Tween AnimationDecrease(Node target) => Settle(target, 0.7f, 0.3f);

    public static void AnimateClick(Node target, float scale) => Settle(target, scale, 0.2f);

    /// <summary>
    /// Only the scale changes, not the position. Settle sets it to 0.5 at once, so the target waits
    /// out the delay at half size.
    /// </summary>
    public static void ShowFromBelow(Node target, float delay, float duration) =>
        Settle(target, 0.5f, duration).WithDelay(delay).WithEase(Ease.OutBounce);

    /// <summary>Rocks from side to side, and ends as it stood.</summary>
    public static Sequence AnimationShake(Node target)
    {
        // The angle is read once, before any swing, so call this while the target stands at rest.
        // From 10 the swings go to 13, 7, 13 and so on, and the closing tween leads back to 10.
        var (rest, sequence) = (target.Rotation, Tween.Sequence().WithTarget(target));
        for (var i = 0; i < SHAKE_SWINGS; i++)
            sequence.Append(target.TweenRotation(rest + (i % 2 == 0 ? SHAKE_ANGLE : -SHAKE_ANGLE), 0.18f));
        return sequence.Append(target.TweenRotation(rest, 0.1f));
    }

    public static Sequence Pulse(Node target, float scale, float duration) =>
        Tween
            .Sequence()
            .Append(target.TweenScale(scale, duration))
            .Append(target.TweenScale(1, duration))
            .WithTarget(target);

    public static Tween Bounce(Node target, float duration) =>
        target.ShakePosition(new(0, 9), duration, vibrato: 4, randomness: 1, fadeOut: false);

    /// <summary>Moves to a place in sideways hops; rightwards for a positive power.</summary>
    public static Tween DoLocalJumpX(Node target, Vector2 endValue, float jumpPower, int numJumps, float duration) =>
        target.TweenJump(endValue, new(jumpPower, 0), numJumps, duration);

    private static Tween Settle(Node target, float scale, float duration)
    {
        target.Scale = new(scale);
        return target.TweenScale(1, duration);
    }
}
