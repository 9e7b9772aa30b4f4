namespace Furrowdale.App;

/// <summary>A card with a message and the time left until something happens.</summary>
public class RestartNotificationView : UIComponent
{
    /// <summary>Raised once, when the timer has run out.</summary>
    public readonly Signal<BaseTimer> triggerSignal = new();

    private SimpleTimerView timerView = null!;
    private TextBox messageView = null!;
    private RestartIcon icon = null!;
    private BaseTimer? _timer;

    public void Init(BaseTimer timer, string message)
    {
        Release();
        _timer = timer;
        messageView.text = message;
        timer.tickSignal.Add(DrawTime);
        timer.triggerSignal.Add(OnTrigger);
        DrawTime();
    }

    protected override void AfterAddedToStage() => icon.Animate();

    protected override void OnDestroyed()
    {
        Release();
        base.OnDestroyed();
    }

    private void DrawTime() => timerView.SetTimerText(_timer?.GetTimeActiveFormat());

    private void OnTrigger()
    {
        Release();
        triggerSignal.Invoke(_timer!);
    }

    private void Release()
    {
        _timer?.tickSignal.Remove(DrawTime);
        _timer?.triggerSignal.Remove(OnTrigger);
    }

    [Template("Prefabs/View/Notification/RestartNotificationView")]
    private Node Build() =>
        Kit.Row(
                16,
                Kit.Icon(out icon, 56, "ui_icon_rotate"),
                Kit.Line(out messageView, TextStyles.Light),
                Kit.Timer(out timerView)
            )
            .Padded(new(24, 10))
            .Background(Shapes.Plate)
            .NoHits();
}

/// <summary>An icon that spins and throbs, then rests.</summary>
public class RestartIcon : AnimatedIcon
{
    private const float SPIN_SECONDS = 2.6f;
    private const float REST_SECONDS = 7;

    public override void Animate()
    {
        if (!IsActive)
            return;
        Node.KillTweens();
        var picture = image.UiNode.Scaled(1).Rotated(0);
        var spin = Tween.Sequence();
        foreach (var scale in (float[])[1.4f, 0.7f, 1])
            spin.Append(picture.TweenScale(scale, SPIN_SECONDS / 3).WithEase(Ease.InOutQuad));
        spin.Insert(0, picture.TweenRotation(-3600, SPIN_SECONDS).WithEase(Ease.InOutQuad))
            .Wait(REST_SECONDS)
            .WithLoops(Tween.Forever)
            .WithTarget(Node);
    }
}
