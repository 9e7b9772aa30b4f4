namespace Furrowdale.App;

/// <summary>Asks the player to accept the terms of use and the privacy policy, with a link to each.</summary>
public class AppPolicyConfirmWindow : SystemNotification
{
    private ActionButtonSmall termsButton = null!;
    private ActionButtonSmall privacyPolicyButton = null!;

    protected override void SetButtonLabel(string? alias) => button.SetLabel(Translator.Translate(alias));

    protected override void OnCreated()
    {
        base.OnCreated();
        headerTextBox.text = Translator.Translate("ui_mobile_app_confirmation_header");
        ListenForLife(termsButton.onClick, AppPolicyHandler.TermsOfUseHandler);
        ListenForLife(privacyPolicyButton.onClick, AppPolicyHandler.PrivacyPolicyHandler);
        Platform.LinkCopied += SayLinkCopied;
    }

    protected override void OnDestroyed()
    {
        Platform.LinkCopied -= SayLinkCopied;
        base.OnDestroyed();
    }

    // The loading waits on the player here, as it does where it has stopped, so Escape leaves the game here too:
    // the terms cannot be put aside, and nothing has been agreed to yet.
    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
            ApplicationBase.Exit();
    }

    // Before the village there are no notices yet, so the window itself says where the link went, under the request
    // to read and accept, which the player still has to answer.
    private void SayLinkCopied(string copied) =>
        messageTextBox.text =
            $"{Translator.Translate("ui_mobile_app_confirmation_description")}\n{Translator.Translate("ui_notification_link_copied")}";

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        hideCallback?.Invoke();
    }

    [Template("Prefabs/Windows/AppPolicyConfirmWindow")]
    private Node Build() =>
        Frame(
            Kit.Row(
                Kit.Button(out termsButton, ButtonStyle.Wood, "ui_btn_terms"),
                Kit.Button(out privacyPolicyButton, ButtonStyle.Wood, "ui_btn_privacy_policy")
            ),
            Kit.Divider()
        );
}
