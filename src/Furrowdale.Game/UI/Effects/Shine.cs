namespace Furrowdale.UI;

/// <summary>The slowly turning rays behind a reward.</summary>
public class ShineEffect : UIComponent
{
    private const float DEGREES_PER_SECOND = 14;

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation - DEGREES_PER_SECOND * Clock.Delta) % 360;
}

/// <summary>Rays that can be shown, hidden and faded.</summary>
public class ShineEffectView : UIComponent
{
    public ShineEffect shine = null!;

    public float alpha
    {
        get => canvasGroup.Opacity;
        set => SetAlpha(value);
    }

    public void Show() => visible = true;

    public void Hide() => visible = false;

    public Tween Fade(float value, float duration) => canvasGroup.TweenAlpha(value, duration);
}

/// <summary>A sweep of light that goes back and forth, with a rest of some seconds between sweeps if asked.</summary>
public class UIShinyExtended : UiShine
{
    private bool rests;

    public void Play(bool isLoop, float playDelay)
    {
        (InitialDelay, Loops, rests) = (1, isLoop, playDelay > 0);
        Play();
    }

    protected override void OnSwept()
    {
        Rotation -= Math.Sign(Rotation) * 180;
        LoopDelay = rests ? float.Lerp(5, 10, MathUtils.Looks.NextSingle()) : 0;
    }
}

/// <summary>The rim that marks the chosen item of a list.</summary>
public class SelectedItemView : UIContainer
{
    public UiGraphic innerGlow = null!;

    public void DrawActiveView() => innerGlow.Enabled = true;

    public void DrawInactiveView() => innerGlow.Enabled = false;
}
