namespace Furrowdale.UI;

// TODO(ui): the system alerts on systemAlertLayer; hints on rootLayer, pointer arrows, notifications on notificationLayer.
public partial class InterfaceView
{
    private void InitSystemAlerts() { }

    private void InitWidgets() { }
}
