/*
 * Asks for consent when the player is below the event's recommended level. Confirming executes the
 * action EventModel passed in, which sends the start command; cancelling does nothing.
 */
namespace Furrowdale.Seasons;

/// <summary>The start of an event below its recommended level.</summary>
public class EventStartConfirmData(IAction confirm) : IConfirmData
{
    public string descriptionText => Translator.Translate("ui_confirm_event_start");
    public string confirmButtonDescription => Translator.Translate("ui_btn_ok");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public Signal? goneSignal => null;

    public void ConfirmAction() => confirm.Execute();

    public void CancelAction() { }
}
