namespace Furrowdale.Data;

// The interface's model: windows, panels, alerts and the loading screen.
public partial class UserData
{
    public UserInterfaceModel uiModel => Handler<UserInterfaceModel>()!;

    public void ShowObjectNotification(ObjectModel objectModel) =>
        uiModel.notificationService.ShowGameNotification(objectModel.GetNotificationModel());
}
