namespace Furrowdale.World;

/// <summary>Asks whether to leave while the avatar still has things to do.</summary>
public class ChangeLocationConfirm(UserLocationModel target, LocationsHandler handler) : IConfirmData
{
    public string descriptionText => Library.Translate("ui_confirm_descr_change_location");
    public string confirmButtonDescription => Library.Translate("ui_button_confirm");
    public string cancelButtonDescription => Library.Translate("ui_button_cancel");

    public void ConfirmAction() => handler.ConfirmChangeLocation(target, null);

    public void CancelAction() { }
}
