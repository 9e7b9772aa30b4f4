namespace Furrowdale.App;

/// <summary>Makes the device's scheduled notifications, and readies them once the village is on the screen.</summary>
[Handler(made = 3500, located = 2400)]
sealed class PushNotificationsPart : HandlerPart<PushNotificationsHandler>
{
    protected override PushNotificationsHandler? Make(UserData user) => new();

    public override void OnLocationReady(UserData user) => user.pushNotificationsHandler.OnLocationInitialized();
}
