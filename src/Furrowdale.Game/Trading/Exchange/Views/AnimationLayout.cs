namespace Furrowdale.Trading;

/// <summary>The layer in which ingredient icons fly to their slots.</summary>
public class AnimationLayout(UiNode targetLayer)
{
    const float DURATION = 0.75f;
    const float START_SCALE = 1.3f;

    readonly List<UiNode> animatedIcons = [];
    Tween? sequenceMove;
    Tween? tweenScale;

    public UiNode targetLayer { get; } = targetLayer;

    /// <summary>A copy of the ingredient's icon flies along a curve to the slot that takes it; the start point is its icon's.</summary>
    public void AnimateResource(ArtifactExchangeSlotLoader slotLoader, ExchangedIngredientItem item, Vector2 startPoint)
    {
        if (slotLoader.GetTargetSlot(item.model.resource.instanceId) is not { } slot)
            return;
        if (item.CloneIcon(targetLayer) is not { } copy)
            return;
        var icon = copy.UiNode;
        animatedIcons.Add(icon);
        var landing = slot.landingPoint;
        // The bend is only a look: it draws from the chance of looks, so that a seeded run flies alike.
        var bend = new Vector2(landing.X + MathUtils.Looks.Next(-25, 26), landing.Y + 50);
        icon.Scale = new(START_SCALE);
        sequenceMove = icon.TweenPath([bend, landing], DURATION, PathKind.CatmullRom, world: true)
            .OnComplete(() =>
            {
                slot.DrawEngagedIfNot();
                animatedIcons.Remove(icon);
                icon.Destroy();
            });
        tweenScale = icon.TweenScale(1, DURATION).WithEase(Ease.InOutBack);
    }

    /// <summary>Stops the flights where they are and takes the icons away, the last first.</summary>
    public void RemoveAnimatedIcons()
    {
        sequenceMove?.Kill();
        tweenScale?.Kill();
        for (var i = animatedIcons.Count - 1; i >= 0; i--)
            animatedIcons[i].Destroy();
        animatedIcons.Clear();
    }
}
