namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest set's bonus chest, which squashes as each bonus icon lands in it.</summary>
public class AnimatedInteractiveImage : DailyTaskInteractiveImage
{
    ShineEffectView shine = null!;

    /// <summary>What the chest may give is told by resource, without amounts.</summary>
    protected override string rewardItemType => "resource_item_small";

    public bool shineVisible
    {
        set => shine.visible = value;
    }

    public void AnimateChest()
    {
        ClearAnimation();
        tween = Tween
            .Sequence()
            .Append(image.Node.TweenScale(new Vector2(1.2f, 0.9f), 0.4f))
            .Append(image.Node.TweenScale(Vector2.One, 0.7f))
            .WithTarget(image.Node);
    }

    public void ResetScale() => image.Node.Scale = Vector2.One;

    public void ClearAnimation()
    {
        tween?.Kill();
        tween = null;
    }

    protected override void AfterRemovedFromStage()
    {
        ClearAnimation();
        base.AfterRemovedFromStage();
    }

    public static UiNode Build(out AnimatedInteractiveImage view, float size)
    {
        var node = Ui.Box("Chest", Kit.Rays(out var rays, size * 1.6f), Kit.ClickablePicture(out view, size));
        view.shine = rays;
        return node.Sized(size);
    }
}
