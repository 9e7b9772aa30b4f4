/*
 * Fills an arrow over a point frame by frame and raises a signal when it is done.
 * StartAnimationByPosition activates the mask and returns the signal to subscribe to; OnUpdate
 * stretches the mask, invokes the signal and resets. StopAnimation also drops the subscribers, so
 * each start needs a new subscription.
 */
namespace Furrowdale.World;

/// <summary>The arrow that grows over a held object; when it has finished, the object can be moved.</summary>
public class AnimationArrow : Singleton<AnimationArrow>
{
    const int FRAMES_TO_FILL = 10;
    const int FRAMES_TO_FINISH = 20;

    Node transformArrow = null!;
    int frame;

    public Signal finshAnimationSignal { get; } = new();
    public bool isStartCounter => transformArrow.Active;

    public Signal StartAnimationByPosition(Vector2 position)
    {
        UpdatePosition(position);
        transformArrow.Active = true;
        return finshAnimationSignal;
    }

    public void UpdatePosition(Vector2 position) => Node.Position = position + new Vector2(0, 30);

    public void StopAnimation()
    {
        Clear();
        finshAnimationSignal.RemoveAll();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var sprite = BuiltIn.Load<Sprite>("images/WorldView/arrow_up_edit_mode") ?? BuiltIn.Blank;
        transformArrow = new("SpriteMask", Node);
        var spriteMask = transformArrow.Add(new SpriteMask { Sprite = sprite });
        Node.Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                Mask = spriteMask,
                SortingLayer = SortingLayer.Overlay,
                SortingOrder = 9999,
            }
        );
        Clear();
    }

    protected override void OnUpdate()
    {
        if (!isStartCounter)
            return;
        // Grows by 0.1 a frame, is full at frame 10 and stays so until 20: frame 5 gives 0.5,
        // frame 15 is capped at 1.
        transformArrow.Scale = new(1, Math.Min(1, ++frame / (float)FRAMES_TO_FILL));
        if (frame < FRAMES_TO_FINISH)
            return;
        // Invoked before StopAnimation, which removes the listeners.
        finshAnimationSignal.Invoke();
        StopAnimation();
    }

    void Clear() => (frame, transformArrow.Scale, transformArrow.Active) = (0, new(1, 0), false);
}
