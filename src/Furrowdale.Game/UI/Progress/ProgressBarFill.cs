namespace Furrowdale.UI;

/// <summary>The filled part of a bar and its text. It grows smoothly, and by default falls at once.</summary>
public class ProgressBarFill : UIComponent
{
    public TextBox progressTF = null!;

    /// <summary>As long as the whole bar. It slides in under a clip, so that its end stays round.</summary>
    public UiShape fillMask = null!;

    /// <summary>The downloaded picture that may take the place of the plain colour.</summary>
    public ImageLoader fill = null!;

    public bool isVertical;
    public bool animatedFill = true;
    public bool rollbackAnimationRequired;
    public float animationDuration = 1;

    private Tween? tween;
    private Tween? blend;

    public virtual float percentValue
    {
        get;
        set
        {
            field = fill.image.FillAmount = value;
            var missing = (isVertical ? Vector2.UnitY : Vector2.UnitX) * (1 - value);
            fillMask.UiNode.SetAnchors(-missing, Vector2.One - missing);
        }
    }

    public override void Init()
    {
        animationDuration = 1;
        ShowBarFill(true);
    }

    public void ShowBarFill(bool value) => fillMask.Node.Parent!.Active = value;

    public virtual void SetProgress(float percentage, Action? onAnimationComplete = null)
    {
        var (start, end) = (percentValue, Math.Clamp(percentage, 0, 1));
        var animated = animatedFill && (end >= start || rollbackAnimationRequired);
        var previous = tween;
        previous?.Kill(complete: animated);
        if (tween != previous)
            tween?.Kill();
        percentValue = animated ? start : end;
        if (animated)
            tween = Tween
                .Between(start, end, animationDuration, value => percentValue = value)
                .OnComplete(onAnimationComplete)
                .WithTarget(this);
        else
            onAnimationComplete?.Invoke();
    }

    /// <summary>An empty text changes nothing.</summary>
    public void SetText(string? value)
    {
        if (!string.IsNullOrEmpty(value))
            progressTF.text = value;
    }

    public void SetTextStroke(TextEffect? strokeFilter) => progressTF.ChangeOutline(strokeFilter);

    public void SetGradientColor(ColorRamp colors)
    {
        var old = fillMask.Gradient ?? fillMask.Style.Fill;
        (fillMask.Gradient, fillMask.Style) = (old, fillMask.Style with { Fill = Color.White });
        blend?.Kill();
        blend = Tween
            .Between(0, 1, animationDuration, t =>
                fillMask.Gradient = new(Color.Lerp(old.From, colors.From, t), Color.Lerp(old.To, colors.To, t))
            )
            .WithTarget(this);
    }

    public void SetSkin(Texture? skin)
    {
        fill.Render(skin);
        fillMask.Node.Active = !fill.hasIcon;
        animatedFill = false;
    }

    /// <summary>Shortens the coloured part from its far end, where the others slide it in.</summary>
    protected void ResizeMask(float value, bool vertical)
    {
        fill.image.FillAmount = value;
        fillMask.UiNode.SetAnchors(Vector2.Zero, vertical ? new(1, value) : new(value, 1));
    }
}

/// <summary>A fill that grows along either axis by the size of its coloured part, a fraction of its whole length.</summary>
public class ProgressBarFillLoadable : ProgressBarFill
{
    public UiNode fillMaskRect => fillMask.UiNode;

    /// <summary>The whole length along the fill's axis.</summary>
    public float originalFillValue =>
        fillMaskRect.Parent is UiNode whole
            ? isVertical
                ? whole.Height
                : whole.Width
            : 0;

    public override float percentValue
    {
        get => isVertical ? fillMaskRect.AnchorMax.Y : fillMaskRect.AnchorMax.X;
        set => ResizeMask(value, isVertical);
    }
}

/// <summary>A fill whose coloured part widens from the left, a fraction of its whole width.</summary>
public class ProgressBarMaskFill : ProgressBarFill
{
    public UiNode mask => fillMask.UiNode;

    public float maxSize => mask.Parent is UiNode whole ? whole.Width : 0;

    public override float percentValue
    {
        get => mask.AnchorMax.X;
        set => ResizeMask(value, vertical: false);
    }
}
