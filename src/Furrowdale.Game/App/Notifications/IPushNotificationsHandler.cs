namespace Furrowdale.App;

// TODO(app): declare its members.
public interface IPushNotificationsHandler;
