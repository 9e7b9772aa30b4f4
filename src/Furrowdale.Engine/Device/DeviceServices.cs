namespace Furrowdale.Engine.Device;

public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}

public interface INetworkStatus
{
    /// <summary>Cheap enough to ask every frame.</summary>
    Reachability Reachability { get; }
}

/// <summary>A network whose state is set by hand.</summary>
public sealed record FixedNetwork(Reachability Reachability) : INetworkStatus;

public interface IDeviceInfo
{
    /// <summary>Tells this installation from all others; the game logs in with it.</summary>
    string Id { get; }
    string Model { get; }
    string OperatingSystem { get; }

    /// <summary>The user's language as a culture name, such as "en-GB"; empty when unknown.</summary>
    string Language { get; }

    /// <summary>The free space of the data folder's disk.</summary>
    long FreeMegabytes { get; }
}

public enum Vibration
{
    Standard,
    Pop,
    Peek,
    Nope,
}

public interface IVibrator
{
    /// <summary>Whether the device has anything to vibrate: where it has not, nothing offers to switch it.</summary>
    bool CanVibrate { get; }

    void Vibrate(Vibration kind);
}

/// <summary>Reminders that the system shows while the game is closed.</summary>
public interface INotificationScheduler
{
    /// <returns>The id to cancel it by.</returns>
    int Schedule(string title, string body, DateTimeOffset time);
    void Cancel(int id);
    void CancelAll();
}
