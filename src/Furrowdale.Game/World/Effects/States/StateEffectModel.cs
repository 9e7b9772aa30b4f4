/*
 * Describes an emitter attached to targetModel as an entity of its own, with a generated id and a
 * footprint of one cell. State names and ids are checked against the config's ignore lists, and a
 * changed result goes out through changeEffectEnabledSignal, which the view turns into the
 * emitter's alpha. Preference changes are passed on as changeGraphicQualitySignal.
 */
namespace Furrowdale.World;

/// <summary>An emitter that follows an entity, and is hidden in some of that entity's states.</summary>
public class StateEffectModel(EffectConfig config, LocationEntityModel target, PlayerPreferences? preferences)
    : LocationEntityModel(MathUtils.GenerateInstanceId(), preferences, 0, 0, 1, 1)
{
    public Signal changeGraphicQualitySignal { get; } = new();
    public Signal<bool> changeEffectEnabledSignal { get; } = new();
    /// <summary>
    /// Throws InvalidDataException when the library lacks the particle. As an initializer it runs
    /// before the base constructor subscribes to the preferences.
    /// </summary>
    public ParticleData particleConfig { get; } = new(config.particle_id);
    public LocationEntityModel targetModel => target;
    public float offsetX => config.offset_x;
    public float offsetY => config.offset_y;
    public bool effectEnabled { get; private set; } = true;

    public override SoundData? sounds
    {
        get
        {
            Logger.Log($"Sounds is not implemented for {GetType().Name}");
            return null;
        }
    }

    public void CheckEnabledForStateName(string name)
    {
        // Without a list there is no rule, and effectEnabled stays as it was. With both lists the
        // latest check wins: an effect hidden by name shows again once an id outside the other
        // list is checked.
        if (config.ignore_state_names != null)
            UpdateEnabled(!config.ignore_state_names.Contains(name));
    }

    public void CheckEnabledForStateId(int id)
    {
        if (config.ignore_state_ids != null)
            UpdateEnabled(!config.ignore_state_ids.Contains(id));
    }

    public void UpdateEnabled(bool enabled)
    {
        // Assigned within the argument, so effectEnabled already holds the new value when
        // listeners run; a repeated value sends nothing.
        if (enabled != effectEnabled)
            changeEffectEnabledSignal.Invoke(effectEnabled = enabled);
    }

    public void UpdateLocationId(int id) => _locationId = id;

    public override ViewRenderer GetViewRenderer(Node parentLayer) => new SkinEffectViewRenderer(this);

    protected override void OnPreferencesChange() => changeGraphicQualitySignal.Invoke();

    protected override void ClearSpecifiedSignals()
    {
        changeGraphicQualitySignal.RemoveAll();
        changeEffectEnabledSignal.RemoveAll();
    }
}
