/*
 * Answers the engine's questions about a desktop machine. Only the id is kept, in the settings
 * store; the rest is a constant or is asked of the system at each read.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Furrowdale.Engine.Device;

/// <summary>A desktop computer: it has no vibration and no store, and loopback makes it always reachable.</summary>
internal sealed class DesktopDevice(string dataDirectory, SettingsStore identity)
    : IDeviceInfo,
        INetworkStatus,
        IVibrator,
        IAppStore
{
    private const string IdKey = "device_id";
    private const int IdLength = 32;
    private const int BytesPerMegabyte = 1024 * 1024;

    /// <summary>
    /// Made on the first read and stored, so later reads give the same 32 hex digits for as long as
    /// the key stays in the store.
    /// </summary>
    public string Id
    {
        get
        {
            if (!identity.Has(IdKey))
                identity.Set(IdKey, RandomNumberGenerator.GetHexString(IdLength, lowercase: true));
            return identity.GetString(IdKey);
        }
    }

    public string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string Language => SystemLanguage.Current;

    /// <summary>
    /// Creates the data folder if it is missing, even on a mere read. Whole megabytes only:
    /// 1,572,864 free bytes give 1.
    /// </summary>
    public long FreeMegabytes =>
        new DriveInfo(Directory.CreateDirectory(dataDirectory).FullName).AvailableFreeSpace / BytesPerMegabyte;

    public Reachability Reachability => Reachability.LocalNetwork;

    public bool CanVibrate => false;

    public void Vibrate(Vibration kind) { }

    public Task<int?> GetAvailableBuild() => Task.FromResult<int?>(null);

    public Task<bool> RequestReview() => Task.FromResult(false);
}
