/*
 * Builds tweens that move, fade, fill or recolour what is drawn, by handing Tween.To a getter, a
 * setter, an end value and a duration. The object whose property is written is then attached with
 * WithTarget, and KillTweens passes such an object to Tween.KillAll to stop them.
 */
using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tweens;

/// <summary>Tweens of what is drawn. The target is the node or component that they are called on.</summary>
public static class ViewTweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this UiNode node, Vector2 end, float duration) =>
        Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, duration).WithTarget(node);

    /// <summary>
    /// Only X is written, onto the position as it stands at that moment, so a tween of Y can run
    /// alongside. With the node at (10, 40), a step to 25 gives (25, 40).
    /// </summary>
    public static ValueTween<float> TweenAnchoredX(this UiNode node, float end, float duration) =>
        Tween
            .To(
                () => node.AnchoredPosition.X,
                x => node.AnchoredPosition = node.AnchoredPosition with { X = x },
                end,
                duration
            )
            .WithTarget(node);

    public static ValueTween<float> TweenAnchoredY(this UiNode node, float end, float duration) =>
        Tween
            .To(
                () => node.AnchoredPosition.Y,
                y => node.AnchoredPosition = node.AnchoredPosition with { Y = y },
                end,
                duration
            )
            .WithTarget(node);

    public static ValueTween<float> TweenAlpha(this UiGroup group, float end, float duration) =>
        Tween.To(() => group.Opacity, value => group.Opacity = value, end, duration).WithTarget(group);

    public static ValueTween<float> TweenAlpha(this UiGraphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, duration).WithTarget(graphic);

    public static ValueTween<Color> TweenColor(this UiGraphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration).WithTarget(graphic);

    /// <summary>
    /// The setter of FillAmount clamps to 0 to 1, so with an end of 1.5 the graphic stays full once
    /// the value passes 1.
    /// </summary>
    public static ValueTween<float> TweenFill(this FillableGraphic graphic, float end, float duration) =>
        Tween.To(() => graphic.FillAmount, value => graphic.FillAmount = value, end, duration).WithTarget(graphic);

    public static ValueTween<float> TweenAlpha(this SpriteRenderer sprite, float end, float duration) =>
        Tween.To(() => sprite.Alpha, value => sprite.Alpha = value, end, duration).WithTarget(sprite);

    public static ValueTween<Color> TweenColor(this SpriteRenderer sprite, Color end, float duration) =>
        Tween.To(() => sprite.Color, value => sprite.Color = value, end, duration).WithTarget(sprite);

    /// <summary>
    /// Matches by the component itself. The anchored position tweens have the node as their target,
    /// not a component on it.
    /// </summary>
    public static int KillTweens(this Component component, bool complete = false) => Tween.KillAll(component, complete);
}
