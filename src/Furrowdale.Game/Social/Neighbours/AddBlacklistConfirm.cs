/*
 * Words the question asked before blacklisting and carries the answer back: only confirming sends
 * the command, through the handler.
 */
namespace Furrowdale.Social;

/// <summary>The question before a follower goes on the blacklist.</summary>
public class AddBlacklistConfirm(NeighbourModel target, NeighbourHandler neighbourHandler) : IConfirmData
{
    public string? descriptionText => Translator.Translate("ui_confirm_descr_blacklist_add");
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");

    public void ConfirmAction() => neighbourHandler.ConfirmBlacklistAdd(target);

    /// <summary>
    /// No command has been sent, so resetting the flag is enough.
    /// </summary>
    public void CancelAction() => target.isProcessing = false;
}
