namespace Furrowdale.UI;

// TODO(ui): forward to the system alert controller; so far this is inert.
public partial class UserInterfaceModel
{
    public void ShowEscapeWindow() { }

    public void ShowSystemAlert(string message, Action? callback) { }

    public void ShowMaintenanceWindow() { }

    public void ShowMaintenancePersonalWindow(string? reasonAlias, int? timeLeft) { }

    public void ShowNotConnectedWindow() { }
}
