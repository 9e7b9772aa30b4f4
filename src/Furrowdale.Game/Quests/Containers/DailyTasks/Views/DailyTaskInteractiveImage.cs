namespace Furrowdale.Quests.Containers;

/// <summary>The chest of the daily task's window: a picture that tells what it holds when tapped, and grows on the last day.</summary>
public class DailyTaskInteractiveImage : DailyBonusInteractiveImage
{
    ShineEffectView shine = null!;
    bool storedOriginal;
    Vector2 originPosition;
    float originRotation;
    Vector2 originScale;
    Vector2 shinePosition;
    Vector2 shineScale;

    /// <summary>The running animation of the picture, which the picture's owner may stop.</summary>
    protected Tween? tween;

    protected override string rewardItemType => "resource-reward-small-with-x";

    public void ShowShineEffect(bool on)
    {
        if (on)
            shine.Show();
        else
            shine.Hide();
    }

    public void StoreOriginal()
    {
        if (storedOriginal)
            return;
        var node = image.Node;
        (originPosition, originRotation, originScale, storedOriginal) = (
            node.Position,
            node.Rotation,
            node.Scale,
            true
        );
        // A chest of another kind may bring rays of its own, and leave these unbuilt.
        if (shine is { } rays)
            (shinePosition, shineScale) = (rays.Node.Position, rays.Node.Scale);
    }

    public void RestoreOriginal()
    {
        if (!storedOriginal)
            return;
        StopAnimation();
        var node = image.Node;
        (node.Position, node.Rotation, node.Scale) = (originPosition, originRotation, originScale);
        if (shine is { } rays)
            (rays.Node.Position, rays.Node.Scale) = (shinePosition, shineScale);
    }

    /// <summary>Moves the picture to a place on the screen and scales it there, both over the time.</summary>
    public void Grow(Vector2 worldPosition, float scale, float duration)
    {
        StopAnimation();
        var node = image.Node;
        // The rays go with the chest, which shines where it waits for the tap.
        ShowShineEffect(true);
        tween = Tween
            .Sequence()
            .Append(node.TweenWorldPosition(worldPosition, duration))
            .Join(node.TweenScale(scale, duration))
            .Join(shine.Node.TweenWorldPosition(worldPosition, duration))
            .Join(shine.Node.TweenScale(scale * 0.8f, duration))
            .WithTarget(node);
    }

    public void StopAnimation()
    {
        tween?.Kill();
        tween = null;
    }

    protected override void AfterRemovedFromStage()
    {
        StopAnimation();
        base.AfterRemovedFromStage();
    }

    /// <summary>A chest of its kind on its rays.</summary>
    public static UiNode Build<T>(out T view, float size)
        where T : DailyTaskInteractiveImage, new()
    {
        var node = Ui.Box("Chest", Kit.Rays(out var rays, size * 1.6f), Kit.ClickablePicture(out view, size));
        view.shine = rays;
        return node.Sized(size);
    }
}
