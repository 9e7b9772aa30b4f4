namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public class LocationSoundController
{
    public LocationSoundController(PlayerPreferences preferences) { }

    public bool enable { get; set; }

    public void AddSound(int soundId) { }

    public void SetLocationParams(float cameraSize) { }

    public void WindowSoundChange(bool windowOpen) { }

    public void AddLocationSoundPoint(SoundPoint sound) { }

    public void RemoveLocationSoundPoint(SoundPoint sound) { }
}
