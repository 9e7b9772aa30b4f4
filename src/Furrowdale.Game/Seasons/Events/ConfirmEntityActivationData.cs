/*
 * Feeds the confirm window for an event-bound activity. EventsHandler keeps one instance and
 * overwrites its name and action before each showing, so the description is built on read and
 * confirming runs the action set last.
 */
namespace Furrowdale.Seasons;

/// <summary>An event-bound activity that may not be done before the event ends.</summary>
public class ConfirmEntityActivationData : IConfirmData
{
    public string entityName { get; set; } = "";
    public IAction? confirmAction { get; set; }

    public string descriptionText =>
        Translator.Translate("ui_confirm_event_entity_activation", new() { ["target_name"] = entityName });
    public string confirmButtonDescription => Translator.Translate("ui_btn_ok");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public Signal? goneSignal => null;

    public void ConfirmAction() => confirmAction?.Execute();

    public void CancelAction() { }
}
