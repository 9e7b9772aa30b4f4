namespace Furrowdale.UI;

/// <summary>An icon that asks for attention: it crouches, jumps, wobbles and rests, again and again.</summary>
public class AnimatedIcon : Icon
{
    private const float STEP = 0.3f;
    private const float WOBBLE = 9;

    private Sequence? tween;
    private Vector2 originPosition;
    private float originRotation;
    private Vector2 originScale = Vector2.One;
    private bool storedOriginal;

    public override void Animate()
    {
        if (!IsActive)
            return;
        if (!storedOriginal)
            StoreOriginal();
        if (tween is { IsAlive: true })
            return;
        RestoreOriginal();
        var picture = image.UiNode;
        var ground = picture.AnchoredPosition.Y;
        tween = Tween
            .Sequence()
            .Append(picture.TweenScale(new Vector2(1.3f, 0.5f), STEP))
            .Join(picture.TweenAnchoredY(ground, STEP))
            .Append(picture.TweenScale(new Vector2(0.8f, 1.1f), STEP))
            .Join(picture.TweenAnchoredY(ground + 0.4f * height, STEP))
            .Append(picture.TweenScale(new Vector2(1.3f, 0.5f), STEP))
            .Join(picture.TweenAnchoredY(ground, STEP))
            .Append(picture.TweenScale(1, STEP))
            .Append(picture.TweenRotation(WOBBLE, 0.1f))
            .Append(picture.TweenRotation(-WOBBLE, 0.1f))
            .Append(picture.TweenRotation(0, 0.1f))
            .Wait(float.Lerp(5, 9, MathUtils.Looks.NextSingle()))
            .WithLoops(Tween.Forever)
            .WithTarget(Node);
    }

    /// <summary>Remembers where the picture stands before it first moves.</summary>
    public void StoreOriginal()
    {
        var picture = image.UiNode;
        (originPosition, originRotation, originScale) = (picture.AnchoredPosition, picture.Rotation, picture.Scale);
        storedOriginal = true;
    }

    /// <summary>Ends the animation and puts the picture back where it stood.</summary>
    public void RestoreOriginal()
    {
        tween?.Kill();
        var picture = image.UiNode;
        (picture.AnchoredPosition, picture.Rotation, picture.Scale) = (originPosition, originRotation, originScale);
    }

    protected override void AfterAddedToStage() => tween?.IsPaused = false;

    protected override void AfterRemovedFromStage() => tween?.IsPaused = true;
}

/// <summary>The exclamation mark on something that has news.</summary>
public class ExclamationIcon : AnimatedIcon
{
    public ExclamationIcon() => defaultSprite = UIAssets.GetFrame("ui_icon_exclamation");
}

/// <summary>The tick on something that is done.</summary>
public class TickIcon : AnimatedIcon
{
    public TickIcon() => defaultSprite = UIAssets.GetFrame("ui_icon_tick_with_stroke");

    /// <summary>With or without the rim that sets it off from a picture.</summary>
    public void Init(bool withFilter) => Render(withFilter ? defaultSprite : UIAssets.GetFrame("ui_ico_tick"));
}
