/*
 * Words the question and runs the given callback on confirmation, so the caller decides who is
 * declined.
 */
namespace Furrowdale.Social;

/// <summary>The question before all the followers shown are turned away.</summary>
public class DeclineAllFollowersConfirm(Action confirmAction) : IConfirmData
{
    public string? descriptionText => Translator.Translate("ui_decline_all_followers_description");
    public string confirmButtonDescription => Translator.Translate("ui_decline_all_followers_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_decline_all_followers_cancel");

    public void ConfirmAction() => confirmAction();

    /// <summary>
    /// Asking marked no follower as processing, so there is nothing to undo.
    /// </summary>
    public void CancelAction() { }
}
