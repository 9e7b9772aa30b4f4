namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public static class SoundManager
{
    public static void PlaySound(ISoundActionData? sound) { }

    public static void PlayClickSound() { }

    public static void PlayActionDataSound(ISoundActionData? sound) { }

    public static void WindowSoundVolumeChange(bool value) { }
}
