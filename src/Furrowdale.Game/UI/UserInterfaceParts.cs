namespace Furrowdale.UI;

/// <summary>
/// Makes the model of the interface, and shows the quick access button where it has something to show.
/// </summary>
[Handler(made = 600, located = 1400)]
sealed class UserInterfacePart : HandlerPart<UserInterfaceModel>
{
    protected override UserInterfaceModel? Make(UserData user) =>
        new(user.dataAccessLayer, user.Handler<PreferencesController>()!, user.helpshiftHandler);

    public override void OnLocationReady(UserData user) => user.uiModel.panelModel.CheckQuickAccessButtonVisibility();
}

/// <summary>Lets the game's notifications show once the village is on the screen.</summary>
[Handler(located = 2500)]
sealed class NotificationsPart : HandlerPart
{
    public override void OnLocationReady(UserData user) => user.uiModel.notificationService.Initialize();
}
