namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// The wooden bar of a quest set of either kind: a fill picture that shows from the left as far as the amount drawn,
/// which it moves to in a short tween.
/// </summary>
public sealed class QuestSetBar
{
    ImageLoader fill = null!;
    UiNode fillMask = null!;
    Tween? tween;

    /// <summary>The amount drawn, in the units that its caller gives.</summary>
    public float amount { get; private set; }

    public void LoadFill(string? url) => fill.LoadImage(url).Forget();

    /// <summary>
    /// Draws the amount, at <paramref name="widthOf"/> of it: in a tween that ends with <paramref name="onMoved"/>, or
    /// at once, and without it, where the amount is 0 or already drawn. Tells whether it tweens.
    /// </summary>
    public bool Draw(float target, float seconds, Func<float, float> widthOf, Action onMoved)
    {
        tween?.Kill();
        if (target == 0 || target == amount)
        {
            amount = target;
            fillMask.Width = widthOf(amount);
            return false;
        }
        tween = Tween
            .To(
                () => amount,
                value =>
                {
                    amount = value;
                    fillMask.Width = widthOf(value);
                },
                target,
                seconds
            )
            .WithTarget(fillMask)
            .OnComplete(onMoved);
        return true;
    }

    public void Reset() => amount = 0;

    public void Stop() => tween?.Kill();

    /// <summary>The bar, its fill named for what it counts, and over the fill what else it shows.</summary>
    public static UiNode Build(out QuestSetBar bar, float width, float height, string name, Node? over = null)
    {
        bar = new();
        var node = Ui.Shape(
                new(Palette.Wood.Darker(0.1f), ShapeStyle.Round) { Stroke = Palette.WoodDark, StrokeWidth = 3 },
                Ui.Box(name, Kit.Picture(out bar.fill, width, height - 8).Pin(Place.Left))
                    .Ref(out bar.fillMask)
                    .Pin(Place.Left, 4, 0)
                    .Sized(0, height - 8)
                    .Clipped((height - 8) / 2),
                over
            )
            .Sized(width + 8, height);
        bar.fill.preserveAspect = false;
        return node;
    }
}
