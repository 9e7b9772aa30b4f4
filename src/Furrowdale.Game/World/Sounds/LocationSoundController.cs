/*
 * Keeps one source per entity in soundModels and the free-standing ones in soundPoints, and gives
 * them a common volume. That volume is the zoom level times the window multiplier, or 0 while
 * sound is off in the preferences. Changes of zoom, window or preferences go through UpdateVolume,
 * which does nothing while enable is false. Removal ends in RemoveSoundPoint, which silences the
 * source and destroys its node.
 */
namespace Furrowdale.World;

/// <summary>Owns the location's sound sources. They get quieter as the camera zooms out and while a window is open.</summary>
public class LocationSoundController
{
    const float MIN_VOLUME = 0.1f;
    const float WINDOW_OPEN_VOLUME = 0.2f;

    readonly Dictionary<LocationEntityModel, LocationSoundObject> soundModels = [];
    readonly List<AbstractLocationSound> soundPoints = [];
    readonly PlayerPreferences preferences;
    readonly Node soundControllerContainer = Stage.Root.AddChild(new Node("LocationSoundController"));
    readonly Node soundPointsContainer;
    float volume = MIN_VOLUME;
    float _windowOpenVolumeMultiplier = 1;

    public LocationSoundController(PlayerPreferences preferences)
    {
        this.preferences = preferences;
        preferences.changePropertySignal.Add(UpdateVolume);
        soundPointsContainer = soundControllerContainer.AddChild(new Node("SoundPoints"));
    }

    /// <summary>Turning it off removes all sources.</summary>
    public bool enable
    {
        get;
        set
        {
            // Stored first, because UpdateVolume reads enable and would return early.
            field = value;
            if (value)
                UpdateVolume();
            else
                Clear();
        }
    }

    public void SetLocationParams(float cameraSize)
    {
        var (minZoom, maxZoom) = (Library.Instance.config.mobileZoomMin, Library.Instance.config.mobileZoomMax);
        // With zoom limits of 2 and 6, a camera size of 4 gives 1 - 2 / 4 = 0.5, and 6 gives 0,
        // raised to 0.1.
        volume = Math.Clamp(1 - (cameraSize - minZoom) / (maxZoom - minZoom), MIN_VOLUME, 1);
        UpdateVolume();
    }

    public void WindowSoundChange(bool windowOpen)
    {
        // Applied after the clamp, so the product can fall below MIN_VOLUME: 0.1 * 0.2 = 0.02.
        _windowOpenVolumeMultiplier = windowOpen ? WINDOW_OPEN_VOLUME : 1;
        UpdateVolume();
    }

    public void AddSound(int soundId)
    {
        // Held in neither collection: its volume is set here once, by Create, and its removal
        // comes from soundCompleteSignal.
        var sound = Create<GeneralLocationSound>(soundControllerContainer);
        sound.soundCompleteSignal.Add(RemoveSoundPoint);
        sound.Play(soundId).Forget();
    }

    public LocationSoundInterface AddLocationInterfaceSound(Point point)
    {
        var sound = Create<LocationSoundInterface>(soundPointsContainer);
        sound.Init(point);
        sound.soundCompleteSignal.Add(RemoveSoundPoint);
        soundPoints.Add(sound);
        return sound;
    }

    public void AddLocationSoundPoint(SoundPoint point)
    {
        var sound = Create<LocationSoundPoint>(soundPointsContainer);
        sound.Init(point);
        soundPoints.Add(sound);
    }

    public void RemoveLocationSoundPoint(SoundPoint point)
    {
        var position = IsometricUtil.WorldToScreen(point.x, point.y);
        // Matches by exact position, whatever the kind of source. FindAll returns a new list, so
        // RemoveSoundPoint can shorten soundPoints meanwhile.
        soundPoints.FindAll(sound => sound.Node.Position == position).ForEach(RemoveSoundPoint);
    }

    public void RemoveSoundPoint(AbstractLocationSound target)
    {
        // Clear also counts a stop, so a replay that OnComplete has just begun to load is not
        // played.
        target.Clear();
        soundPoints.Remove(target);
        target.Node.Destroy();
    }

    public void AddLocationObjectSound(LocationEntityModel model)
    {
        if (soundModels.ContainsKey(model))
            return;
        var sound = soundModels[model] = Create<LocationSoundObject>(soundPointsContainer);
        sound.Init(model);
        sound.removeSignal.Add(RemoveLocationSound);
    }

    public void RemoveLocationSound(LocationEntityModel model)
    {
        // The entry leaves the dictionary before the cleanup, so a failure there does not keep it
        // registered.
        if (soundModels.Remove(model, out var sound))
            Attempt.OrLog("[sound] clear location sound error. ", () => RemoveSoundPoint(sound));
    }

    public void Clear()
    {
        // Copied before the collections are emptied, since RemoveSoundPoint itself edits
        // soundPoints.
        List<AbstractLocationSound> all = [.. soundModels.Values, .. soundPoints];
        soundModels.Clear();
        soundPoints.Clear();
        all.ForEach(RemoveSoundPoint);
    }

    T Create<T>(Node parent)
        where T : AbstractLocationSound, new()
    {
        var sound = parent.AddChild(new Node(typeof(T).Name)).Add<T>();
        UpdateDistanceVolume(sound);
        return sound;
    }

    void UpdateVolume()
    {
        if (!enable)
            return;
        foreach (var sound in soundModels.Values)
            UpdateDistanceVolume(sound);
        foreach (var sound in soundPoints)
            UpdateDistanceVolume(sound);
    }

    /// <summary>
    /// Muting sets the volume to 0 without stopping the source, so it can be heard again once sound
    /// is turned on.
    /// </summary>
    void UpdateDistanceVolume(AbstractLocationSound sound) =>
        sound.distanceVolume = preferences.soundEnabled ? volume * _windowOpenVolumeMultiplier : 0;
}
