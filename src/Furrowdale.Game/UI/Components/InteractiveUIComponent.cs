namespace Furrowdale.UI;

/// <summary>A view that the player can click, that may carry a hint, and that can pulse to draw the eye.</summary>
public class InteractiveUIComponent : UIComponent, IHintTarget, IPointerClick
{
    private const float HIGHLIGHT_BRIGHTNESS = 0.12f;
    private static readonly Color HIGHLIGHT_COLOR = Color.FromRgb(0xf0a020);

    public UiShine? shiny;

    /// <summary>For subclasses, which decide by it whether a click acts.</summary>
    public bool clickEventEnabled = true;

    protected IHintView? hint;
    protected float highlightWithDelayDuration = 0.25f;
    protected Tween? highlightTween;
    protected Tween? delayHighlightTween;

    /// <summary>The colour that the pulse glows in.</summary>
    protected virtual Color highlightColor => HIGHLIGHT_COLOR;

    public bool useButtonCursor { get; set; } = true;

    /// <summary>The inactive child that keeps the hint while it is not shown.</summary>
    protected UiNode cacheContainer => field ??= Node.AddChild(Ui.Box("HintContainer").IgnoreLayout().Hidden());

    public static Tween DelayedCall(Action callback, float delay) => Tween.After(delay, callback);

    public override void Init()
    {
        base.Init();
        handleMouseEvents = true;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            OnMouseClickHandler();
    }

    public void OnComponentMouseClick() => OnMouseClickHandler();

    public ISoundActionData? GetSoundActionData(string alias) =>
        Library.Instance.GetDefaultSounds(SoundType.BASE)?.GetValueOrDefault(alias);

    public virtual IHintView? GetHintInstance()
    {
        if (hint == null && (hint = CreateHint()) != null)
        {
            hint.visible = false;
            hint.Node.SetParent(cacheContainer);
        }
        InitHint();
        return hint;
    }

    public virtual void ShowHint()
    {
        if (GetHintInstance() is { } view)
            HintController.Instance.AddHint(view, this);
    }

    public virtual void HideHint(IHintView? hintView)
    {
        if (IsDestroyed)
            hintView?.Node.Destroy();
        else
            hintView?.Node.SetParent(cacheContainer);
    }

    /// <summary>Pulses the shine; each repeat is one direction. Null without a shine.</summary>
    public virtual Tween? Highlight(int repeat)
    {
        if (shiny is not { } shine)
            return null;
        StopHighLightWithDelayComplete();
        var (position, brightness, color, glows) = (shine.Position, shine.Brightness, shine.Color, shine.Glows);
        // A white band is lost on parchment: the card glows warm instead, pulsing with the brightness.
        (shine.Position, shine.Color, shine.Glows) = (0.5f, highlightColor, true);
        return highlightTween = Tween
            .Between(brightness, HIGHLIGHT_BRIGHTNESS, highlightWithDelayDuration, value => shine.Brightness = value)
            .WithLoops(repeat, LoopMode.Yoyo)
            .OnKill(() =>
                (shine.Position, shine.Brightness, shine.Color, shine.Glows) = (position, brightness, color, glows)
            );
    }

    /// <summary>Leaving the stage does not cancel the delay: kill the returned tween for that.</summary>
    public Tween HighlightWithDelay(float delay, int repeat) =>
        shiny == null
            ? throw new InvalidOperationException($"{GetType().Name}. Unable to start highlight. Shiny si null")
            : delayHighlightTween = DelayedCall(
                () => Highlight(repeat)?.OnComplete(StopHighLightWithDelayComplete),
                delay
            );

    /// <summary>Puts out a pulse under way or still waiting for its delay.</summary>
    public void StopHighlight()
    {
        delayHighlightTween?.Kill();
        delayHighlightTween = null;
        StopHighLightWithDelayComplete();
    }

    /// <summary>Ends a running pulse, or forgets one that has played out, and gives the shine back its look.</summary>
    public void StopHighLightWithDelayComplete()
    {
        highlightTween?.Kill();
        highlightTween = null;
    }

    protected virtual IHintView? CreateHint() => null;

    /// <summary>Fills the hint before every showing.</summary>
    protected virtual void InitHint() { }

    protected virtual void OnMouseClickHandler() => SoundManager.PlayClickSound();

    protected override void OnRemovedFromStage()
    {
        AfterRemovedFromStage();
        StopHighLightWithDelayComplete();
    }
}
