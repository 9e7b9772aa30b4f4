using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.Engine.Device;

/// <summary>
/// The device and the outside services. <see cref="Start"/> installs their desktop forms; a test then puts in
/// whatever it wants to control. The clipboard belongs to the <see cref="Host"/>.
/// </summary>
public static class Platform
{
    private static readonly string Scratch = Path.Combine(Path.GetTempPath(), $"furrowdale-{Guid.NewGuid():N}");

    static Platform()
    {
        NativeHeap.ReturnLargeBlocks();
        Start(Scratch);
        Statics.OnReset(() =>
        {
            LinkCopied = null;
            if (Directory.Exists(Scratch))
                AtomicFile.Try(Scratch, () => Directory.Delete(Scratch, recursive: true));
            Start(Scratch);
        });
    }

    /// <summary>Where the game keeps its files. Until one is named, and after a reset, it is a temporary folder.</summary>
    public static string DataDirectory { get; private set; }
    public static SettingsStore Settings { get; private set; }
    public static INetworkStatus Network { get; set; }
    public static IDeviceInfo Info { get; set; }
    public static IVibrator Vibrator { get; set; }
    public static INotificationScheduler Notifications { get; set; }
    public static IAnalytics Analytics { get; set; }
    public static ICrashReports CrashReports { get; set; }
    public static IHelpDesk HelpDesk { get; set; }
    public static ISharing Sharing { get; set; }
    public static IAppStore Store { get; set; }
    public static ISignIn SignIn { get; set; }

    [MemberNotNull(nameof(DataDirectory), nameof(Settings), nameof(Network), nameof(Info), nameof(Vibrator))]
    [MemberNotNull(nameof(Notifications), nameof(Analytics), nameof(CrashReports), nameof(HelpDesk))]
    [MemberNotNull(nameof(Sharing), nameof(Store), nameof(SignIn))]
    public static void Start(string dataDirectory)
    {
        DataDirectory = Path.GetFullPath(dataDirectory);
        AtomicFile.RemoveDrafts(DataDirectory);
        Settings = new(PathOf("settings.json"));

        // Apart from the settings, so that clearing those does not lose the player's account.
        var identity = new SettingsStore(PathOf("device.json"));
        var device = new DesktopDevice(DataDirectory, identity);
        var reports = new LocalReports(PathOf("Reports"));
        (Network, Info, Vibrator, Store) = (device, device, device, device);
        (Analytics, CrashReports) = (reports, reports);
        Notifications = new NotificationFile(new(PathOf("notifications.json"), waitsForTheDisk: false));
        HelpDesk = new MailHelpDesk();
        Sharing = new ClipboardSharing(PathOf("Shared"));
        SignIn = new SimulatedSignIn(identity);
    }

    /// <summary>
    /// Raised with what was put on the clipboard because no program took a link, so that the game can say so. Its
    /// listeners are dropped by a reset.
    /// </summary>
    public static event Action<string>? LinkCopied;

    /// <summary>
    /// Opens a web or mail link. Links come from servers too, so nothing else is passed to the system. When no
    /// browser or mail program takes it, the address goes on the clipboard instead, so that the player can still
    /// paste it where they read the web or their mail.
    /// </summary>
    public static void OpenLink(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            ConsoleLog.Write(LogLevel.Warning, $"Not a web or mail link: {url}");
            return;
        }
        if (Host.Current.OpenUrl(url!))
            return;
        // Of a mail link, the address is what one pastes into a mail program.
        var copied = link.Scheme == "mailto" ? Uri.UnescapeDataString(url![7..].Split('?')[0]) : url!;
        Host.Current.Clipboard = copied;
        ConsoleLog.Write(
            LogLevel.Warning,
            $"No browser or mail program took the link, so it is on the clipboard: {url}"
        );
        LinkCopied?.Invoke(copied);
    }

    private static string PathOf(string name) => Path.Combine(DataDirectory, name);
}
