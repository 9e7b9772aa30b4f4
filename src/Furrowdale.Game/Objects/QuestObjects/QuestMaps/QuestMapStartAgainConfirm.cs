namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// Asks before a failed phase is played again from the beginning of its chain. The question belongs to the map: it
/// closes unanswered when the map goes.
/// </summary>
public class QuestMapStartAgainConfirm(QuestMapPhaseModel phase) : IConfirmData
{
    public string descriptionText => Translator.Translate("ui_confirm_quest_map_chain_start_again");
    public string confirmButtonDescription => Translator.Translate("ui_btn_ok");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public Signal? goneSignal => phase.objectModel.removeEntitySignal;

    public void ConfirmAction() => phase.Start(0, false);

    public void CancelAction() { }
}
