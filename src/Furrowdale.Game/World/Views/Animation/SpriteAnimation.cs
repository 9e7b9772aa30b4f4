/*
 * Passes each call on to one SpriteAnimator, which Init must supply first, since the other members
 * reach straight through to it.
 */
namespace Furrowdale.World;

/// <summary>A view's handle on one frame animation.</summary>
public class SpriteAnimation
{
    SpriteAnimator spriteAnimator = null!;

    public bool loop
    {
        get => spriteAnimator.loop;
        set => spriteAnimator.loop = value;
    }

    public Signal<int> onFrameChange => spriteAnimator.onFrameChange;
    public Signal onCompleteSignal => spriteAnimator.onCompleteSignal;

    public void Init(SpriteAnimator? animator, SpriteRenderer renderer, IReadOnlyList<FrameAnimation> frames)
    {
        spriteAnimator = animator ?? throw new ArgumentException("animator is null");
        animator.Init(renderer, frames);
    }

    public void StartAnimation(int startFrameIndex = 0) => spriteAnimator.StartAnimation(startFrameIndex);

    public void StopAnimation() => spriteAnimator.StopAnimation();

    /// <summary>
    /// Stopping first matters: a playing animator would move on from this frame in a later update.
    /// </summary>
    public void GotoAndStop(int index)
    {
        StopAnimation();
        spriteAnimator.GoToFrame(index);
    }

    /// <summary>
    /// Destroys the animator's node, and so whatever else sits on it.
    /// </summary>
    public void Destroy() => spriteAnimator.RemoveAnimation();
}
