namespace Furrowdale.UI;

/// <summary>An arrow that also reports being pressed and released.</summary>
public class ArrowButton : BaseButton
{
    public Signal onDown => button.onDown;
    public Signal onUp => button.onUp;

    protected override Sprite CreateBackground() => UIAssets.GetFrame("ui_btn_arrow");
}

public class ButtonArrow : BaseButton;

/// <summary>An arrow that can wear a "!" and bob, to say that there is news in its direction.</summary>
public class ArrowButtonWithNotification : ArrowButton, IBadgeOwner
{
    private const float BOB_HEIGHT = 5;

    private Tween? bob;
    private float startPositionY;

    public NotificationCircle? notificationView { get; set; }

    public override void Init() => notificationView?.titleTF.text = "!";

    public void Animate(bool animate)
    {
        notificationView?.visible = animate;
        if (!animate)
            ClearAnimation();
        else if (bob == null)
        {
            startPositionY = UiNode.AnchoredPosition.Y;
            bob = UiNode
                .TweenAnchoredY(startPositionY + (startPositionY > 0 ? BOB_HEIGHT : -BOB_HEIGHT), 0.3f)
                .WithLoops(Tween.Forever, LoopMode.Yoyo)
                .WithDelay(1);
        }
    }

    public void ClearAnimation()
    {
        if (bob == null)
            return;
        bob.Kill();
        bob = null;
        UiNode.At(UiNode.AnchoredPosition.X, startPositionY);
    }
}
