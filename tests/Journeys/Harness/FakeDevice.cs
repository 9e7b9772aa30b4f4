namespace Furrowdale.Journeys;

/// <summary>The device of a journey. It is the same on every machine, lasts through relaunches and notes what it is asked.</summary>
public sealed class FakeDevice
    : IDeviceInfo,
        INetworkStatus,
        IAppStore,
        IVibrator,
        IAnalytics,
        INotificationScheduler,
        IHelpDesk
{
    int lastNotificationId;

    /// <summary>What the server knows the device by: a second player's device has an id of its own.</summary>
    public string Id { get; init; } = "journey";
    public string Model => "Test bench";
    public string OperatingSystem => "None";
    public string Language { get; set; } = "en-GB";
    public long FreeMegabytes { get; set; } = 10_000;
    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    /// <summary>The newest build that the store offers.</summary>
    public int? StoreBuild { get; set; }

    /// <summary>As on the desktop, nothing vibrates unless a journey gives the device a motor.</summary>
    public bool CanVibrate { get; set; }

    public List<Vibration> Vibrations { get; } = [];
    public List<(string Name, IReadOnlyDictionary<string, object?>? Parameters)> Events { get; } = [];
    public Dictionary<int, (string Body, DateTimeOffset Time)> Notifications { get; } = [];

    /// <summary>The names of the sounds that were started, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The answers of support that the player has not read yet.</summary>
    public int UnreadSupportMessages { get; set; }

    /// <summary>The subjects of the conversations with support that were opened.</summary>
    public List<string> SupportContacts { get; } = [];

    public void Install()
    {
        (Platform.Info, Platform.Network, Platform.Store) = (this, this, this);
        (Platform.Vibrator, Platform.Analytics, Platform.Notifications, Platform.HelpDesk) = (this, this, this, this);
        AudioMixer.Started += (_, clip) => Sounds.Add(clip.Name);
    }

    Task<int?> IAppStore.GetAvailableBuild() => Task.FromResult(StoreBuild);

    Task<bool> IAppStore.RequestReview() => Task.FromResult(false);

    void IVibrator.Vibrate(Vibration kind) => Vibrations.Add(kind);

    void IAnalytics.Send(string name, IReadOnlyDictionary<string, object?>? parameters) =>
        Events.Add((name, parameters));

    int INotificationScheduler.Schedule(string title, string body, DateTimeOffset time)
    {
        Notifications[++lastNotificationId] = (body, time);
        return lastNotificationId;
    }

    void INotificationScheduler.Cancel(int id) => Notifications.Remove(id);

    void INotificationScheduler.CancelAll() => Notifications.Clear();

    void IHelpDesk.Contact(string address, string subject, IReadOnlyDictionary<string, string> details) =>
        SupportContacts.Add(subject);

    Task<int> IHelpDesk.CountUnreadMessages() => Task.FromResult(UnreadSupportMessages);
}
