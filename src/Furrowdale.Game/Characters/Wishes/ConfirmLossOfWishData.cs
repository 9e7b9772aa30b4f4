namespace Furrowdale.Characters;

/// <summary>
/// Asks before a character is sent to work, which costs it its wish. The question goes unanswered once the wish is over
/// or the character has left: there is nothing left to lose, nor to see.
/// </summary>
public class ConfirmLossOfWishData(CharacterModel target, Action confirm, Action cancel) : IConfirmData
{
    public string descriptionText =>
        Translator.Translate("ui_window_confirm_loss_of_wish_description", new() { ["name"] = target.name });
    public string confirmButtonDescription => Translator.Translate("ui_window_confirm_loss_of_wish_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_window_confirm_loss_of_wish_cancel");
    public Signal? goneSignal => target.wishGoneSignal;

    public void ConfirmAction() => confirm();

    public void CancelAction() => cancel();
}

/// <summary>Closing this question is neither of its answers.</summary>
public class ConfirmLossOfWishWindowModel(ConfirmLossOfWishData data) : ConfirmWindowBaseModel(data, "confirm_decline")
{
    public override bool cancelOnClose => false;
}
