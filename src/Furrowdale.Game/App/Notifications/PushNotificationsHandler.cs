/*
 * Schedules and cancels reminders through the platform's notification scheduler. The public
 * ScheduleNotification checks the delay, looks up the key's config in the library and picks a
 * text; the private overload replaces the key's earlier reminder and stores the new id in
 * Platform.Settings, where CancelNotification finds it. The library has to be loaded before a
 * reminder is scheduled, as GetConfig reads it.
 */
namespace Furrowdale.App;

/// <summary>A reminder, due in so many seconds.</summary>
public readonly record struct PushNotificationData(string title, string body, int delay);

/// <summary>Schedules reminders with the texts that the library gives their key. Every start cancels the earlier ones.</summary>
public class PushNotificationsHandler : IPushNotificationsHandler
{
    public const string LOGIN_NOTIFICATION_KEY = "daily_login";

    private readonly INotificationScheduler notificationsManager = Platform.Notifications;
    private bool applicationStartHandled;

    public PushNotificationsHandler() => notificationsManager.CancelAll();

    /// <summary>No platform of the game asks for permission.</summary>
    public void RequestAuthorization() { }

    public void OnLocationInitialized()
    {
        // A config without a delay gives 0, which ScheduleNotification treats as a cancel. The
        // flag is set below even without a config, so later calls on this handler schedule
        // nothing.
        if (!applicationStartHandled && GetConfig(LOGIN_NOTIFICATION_KEY) is { } config)
            ScheduleNotification(LOGIN_NOTIFICATION_KEY, config.delay ?? 0);
        applicationStartHandled = true;
    }

    public void ScheduleNotification(string notificationKey, int delay)
    {
        if (delay < 1)
        {
            CancelNotification(notificationKey);
            Logger.LogWarn($"[push notification] schedule {notificationKey} error. Delay must be greater than 0.");
            return;
        }
        if (GetConfig(notificationKey) is not { } config)
            return;
        // The pattern fails on null as well as on an empty list, so the random pick below has at
        // least one alias to choose from.
        if (config.aliases is not [_, ..] aliases)
        {
            Logger.LogWarn($"[push notification] schedule {notificationKey} error. Aliases not found.");
            return;
        }
        var body = Translator.Translate(aliases[MathUtils.Random.Next(aliases.Length)]);
        ScheduleNotification(notificationKey, new PushNotificationData(AppInfo.NAME, body, delay));
    }

    public void CancelNotification(string notificationKey)
    {
        if (!Platform.Settings.Has(notificationKey))
            return;
        notificationsManager.Cancel(Platform.Settings.GetInt(notificationKey));
        Logger.LogInfo($"[push notification] cancel notification {notificationKey}");
    }

    private void ScheduleNotification(string key, PushNotificationData data)
    {
        // The old reminder goes first, because storing the new id overwrites the one by which it
        // could be cancelled.
        CancelNotification(key);
        var time = Clock.LocalNow.AddSeconds(data.delay);
        Platform.Settings.Set(key, notificationsManager.Schedule(data.title, data.body, time));
        Logger.LogInfo($"[push notification] schedule notification {key}, delay:{data.delay}");
    }

    private static RawPushNotificationData? GetConfig(string notificationKey)
    {
        var config = Library.Instance.config.pushNotifications?.GetValueOrDefault(notificationKey);
        if (config == null)
            Logger.LogWarn($"[push notification] notification {notificationKey} config not found.");
        return config;
    }
}
