namespace Furrowdale.App;

/// <summary>Reminders that the system shows while the game is closed. A key holds at most one.</summary>
public interface IPushNotificationsHandler
{
    /// <summary>A delay below one second cancels the reminder.</summary>
    void ScheduleNotification(string notificationKey, int delay);
    void CancelNotification(string notificationKey);
}
