namespace Furrowdale.Social;

/// <summary>Asks whether to set off on a visit while the avatar still has things to do.</summary>
public class VisitNeighbourConfirm(VisitHandler visitHandler, NeighbourModel target, int locationId) : IConfirmData
{
    public string descriptionText => Library.Translate("ui_confirm_descr_visit");
    public string confirmButtonDescription => Library.Translate("ui_button_confirm");
    public string cancelButtonDescription => Library.Translate("ui_button_cancel");

    // What was to follow the arrival is not carried through the question, as with a journey between one's own.
    public void ConfirmAction() => visitHandler.ConfirmVisit(target, locationId, null);

    public void CancelAction() { }
}
