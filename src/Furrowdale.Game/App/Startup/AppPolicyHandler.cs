namespace Furrowdale.App;

/// <summary>Holds the start until the player has accepted the terms of use and the privacy policy.</summary>
public class AppPolicyHandler(UserData userData)
{
    public static void PrivacyPolicyHandler() => Platform.OpenLink(LocalSetting.policy_url);

    public static void TermsOfUseHandler() => Platform.OpenLink(LocalSetting.terms_url);

    public Task CheckPolicyAgreement(int termsAndPrivacyConfirmed)
    {
        if (termsAndPrivacyConfirmed == 1)
            return Task.CompletedTask;
        var confirmed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        userData.uiModel.ShowPolicyWindow(
            new SystemNotificationData
            {
                message = Translator.Translate("ui_mobile_app_confirmation_description"),
                button_label_alias = "ui_button_confirm",
                callback = Confirm,
                hideCallback = userData.uiModel.systemAlertController.HideAlert,
            }
        );
        return confirmed.Task;

        // If the request fails, the next start simply asks again.
        void Confirm()
        {
            if (confirmed.TrySetResult())
                _ = Api.Post<object>("user/confirm-terms-privacy", []);
        }
    }
}
