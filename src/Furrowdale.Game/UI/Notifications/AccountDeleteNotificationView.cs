namespace Furrowdale.UI;

/// <summary>The card that says that the account is about to be deleted, with a button for the details.</summary>
public class AccountDeleteNotificationView : UIComponent
{
    private TextBox messageView = null!;
    private BaseButton infoButton = null!;
    private Action? interactionCallback;

    public void Init(Action? interactionCallback, string message)
    {
        (this.interactionCallback, messageView.text) = (interactionCallback, message);
        Listen(infoButton.onClick, OnInfoButtonClick);
    }

    private void OnInfoButtonClick() => interactionCallback?.Invoke();

    [Template("Prefabs/View/Notification/AccountDeleteNotificationView")]
    private Node Build() =>
        Kit.Plate(
                Kit.Line(out messageView, TextStyles.Light),
                Kit.RoundButton(out infoButton, Glyphs.INFO, ButtonStyle.Blue, 56)
            )
            .Padded(new(28, 10, 10, 10));
}
