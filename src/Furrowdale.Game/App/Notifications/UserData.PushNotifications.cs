/*
 * Gives access to the notifications handler, by its class and, through IUserData, its interface.
 */
namespace Furrowdale.Data;

// The device's notifications.
public partial class UserData
{
    public PushNotificationsHandler pushNotificationsHandler => Handler<PushNotificationsHandler>()!;
    IPushNotificationsHandler? IUserData.pushNotificationsHandler => pushNotificationsHandler;
}
