namespace Furrowdale.Objects;

/// <summary>Draws an object's layers and hangs its bubble over them.</summary>
public class ObjectStateRenderer : StateRenderer
{
    const float WOBBLE_DEGREES = 2.864789f;
    const float WOBBLE_TIME = 0.1f;

    public void OnCharacterInteraction()
    {
        if (!isReadyToRender)
            return;
        var node = target!.Node;
        node.TweenRotation(WOBBLE_DEGREES, WOBBLE_TIME)
            .WithEase(Ease.InOutElastic)
            .OnComplete(() => node.TweenRotation(0, WOBBLE_TIME).WithEase(Ease.OutElastic));
    }

    /// <summary>The node under which the view of a working character goes, if the look has one.</summary>
    public virtual Node? GetCharacterWorkplace() => null;

    protected override void OnRenderLayersComplete()
    {
        if (
            target?.model is not ObjectModel { haveBubble: true, isOnActiveLocation: true } model
            || model.GetBubbleView() is not { } bubble
        )
            return;
        bubble.Node.SetParent(target.Node);
        bubble.Node.Position = new(model.bubblePositionX, model.bubblePositionY);
    }
}
