/*
 * Forwards the location's sound calls to one LocationSoundController, which
 * SoundManager.Initialize creates and the stage's unload sets back to null. While there is none,
 * the calls do nothing and AddLocationInterfaceSound returns null. Adding or removing a sound
 * point, and adding an entity's sound, log an exception instead of passing it on; the other calls
 * let it through.
 */
namespace Furrowdale.App;

// The sounds that have a place in the location.
public static partial class SoundManager
{
    private static LocationSoundController? locationChannel;

    /// <summary>Whether the location's sounds are on.</summary>
    public static bool enable
    {
        // A value set while there is no channel is dropped, not kept for the one created later.
        set => locationChannel?.enable = value;
    }

    public static void PlaySound(int soundId) => locationChannel?.AddSound(soundId);

    public static void SetLocationSoundParams(float cameraSize) => locationChannel?.SetLocationParams(cameraSize);

    /// <summary>The location is quieter while a window is open.</summary>
    public static void WindowSoundVolumeChange(bool value) => locationChannel?.WindowSoundChange(value);

    public static void AddLocationSoundPoint(SoundPoint target) =>
        OnLocationChannel(channel => channel.AddLocationSoundPoint(target), "[sound] add location sound point {0}");

    public static void RemoveLocationSoundPoint(SoundPoint target) =>
        OnLocationChannel(
            channel => channel.RemoveLocationSoundPoint(target),
            "[sound] remove location sound point {0}."
        );

    public static LocationSoundInterface? AddLocationInterfaceSound(Point point) =>
        locationChannel?.AddLocationInterfaceSound(point);

    public static void RemoveLocationSoundTarget(LocationEntityModel target) =>
        locationChannel?.RemoveLocationSound(target);

    public static void AddLocationSoundTarget(LocationEntityModel target)
    {
        try
        {
            locationChannel?.AddLocationObjectSound(target);
        }
        catch (Exception e)
        {
            Logger.LogError($"[sound] add location sound error. Target {target.GetDebugInfo()}. {e.Message}");
        }
    }

    /// <summary>
    /// Runs the action only while a channel exists. If it throws, the exception's message replaces
    /// {0} in errorFormat and the caller carries on.
    /// </summary>
    private static void OnLocationChannel(Action<LocationSoundController> action, string errorFormat)
    {
        try
        {
            if (locationChannel != null)
                action(locationChannel);
        }
        catch (Exception e)
        {
            Logger.LogError(string.Format(errorFormat, e.Message));
        }
    }
}
