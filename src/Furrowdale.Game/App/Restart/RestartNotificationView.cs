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
        // The card counts, and goes at the end, while it is hidden behind the account's deletion too.
        ListenTo(ref _timer, timer, Follow);
        messageView.text = message;
        DrawTime();
    }

    protected override void AfterAddedToStage() => icon.Animate();

    private void DrawTime() => timerView.SetTimerText(_timer?.GetTimeActiveFormat());

    private void Follow(BaseTimer timer)
    {
        ListenForLife(timer.tickSignal, DrawTime);
        ListenForLife(timer.triggerSignal, OnTrigger);
    }

    private void OnTrigger()
    {
        var ended = _timer!;
        StopListeningTo(ref _timer);
        triggerSignal.Invoke(ended);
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
