/*
 * Adds developer switches and a speed mode to the player's preferences. InitSettings fills the
 * fields from the saved record and GetSettingsData writes them back, so a new option has to appear
 * in both. In between, the property setters store a value, announce the change and then ask for a
 * save. The speed getters only pass on what the current DebugSpeedMode object answers.
 */
namespace Furrowdale.App;

/// <summary>A developer's settings: the player's, and the developer options that travel in the same record.</summary>
public class DeveloperPreferences : PlayerPreferences
{
    private bool _developerTipsVisible;
    private bool _seasonDeveloperMode;

    /// <summary>
    /// The current mode is set here because SetSpeedMode reads its index before choosing another.
    /// Activating the console shows nothing yet; it only lets InGameConsole.Toggle open it.
    /// </summary>
    public DeveloperPreferences()
    {
        speedModes = [speedModeNormal, speedModeFast, speedModeUltra];
        currentSpeedMode = speedModeNormal;
        InGameConsole.Activate();
    }

    public DebugSpeedMode speedModeNormal { get; } = new();
    public DebugSpeedMode speedModeFast { get; } = new DebugSpeedFast();
    public DebugSpeedMode speedModeUltra { get; } = new DebugSpeedUltra();
    public IReadOnlyList<DebugSpeedMode> speedModes { get; }
    public DebugSpeedMode currentSpeedMode { get; private set; }

    public string speedModeName => currentSpeedMode.GetName();

    public override bool isDeveloper => true;
    public override bool analyticsEnabled => false;

    public override bool debugPanelVisible
    {
        get => _debugPanelVisible;
        set => Switch(ref _debugPanelVisible, value);
    }

    public override bool developerTipsVisible
    {
        get => _developerTipsVisible;
        set => Switch(ref _developerTipsVisible, value);
    }

    public override bool seasonDeveloperMode
    {
        get => _seasonDeveloperMode;
        set => Switch(ref _seasonDeveloperMode, value);
    }

    public override bool showAliases
    {
        get => _showAliases;
        set => Switch(ref _showAliases, value);
    }

    public int speedMode
    {
        get => currentSpeedMode.index;
        // Both signals go out even when the mode stays the same.
        set
        {
            SetSpeedMode(value);
            DispatchChangeSignal();
            DispatchSaveSettingsSignal();
        }
    }

    public override float GetCharacterSpeedMultiplier() => currentSpeedMode.GetCharacterSpeedMultiplier();

    public override int GetAvatarAnimationDelay() => currentSpeedMode.GetAvatarAnimationDelay();

    /// <summary>
    /// A null record counts as an empty one. The fields are written directly, not through the
    /// properties, so that loading does not ask for a save per option. A switch is on only when its
    /// stored value is 1.
    /// </summary>
    public override void InitSettings(RawSettingsData? data)
    {
        data ??= new();
        base.InitSettings(data);
        _debugPanelVisible = data.debugPanelVisible == 1;
        _developerTipsVisible = data.developerTipsVisible == 1;
        _showAliases = data.showAliases == 1;
        _seasonDeveloperMode = data.seasonDeveloperMode == 1;
        SetSpeedMode(data.speedMode ?? 0);
        DispatchChangeSignal();
    }

    public override RawSettingsData GetSettingsData()
    {
        var data = base.GetSettingsData();
        data.debugPanelVisible = Flag(_debugPanelVisible);
        data.developerTipsVisible = Flag(_developerTipsVisible);
        data.showAliases = Flag(_showAliases);
        data.seasonDeveloperMode = Flag(_seasonDeveloperMode);
        // Saved as an index, so renumbering the modes would change what existing records mean.
        data.speedMode = currentSpeedMode.index;
        return data;
    }

    /// <summary>Normal, fast, ultra, and round again.</summary>
    public void ChangeSpeedMode() => speedMode = currentSpeedMode.index + 1;

    /// <summary>An index past the last mode means the normal one.</summary>
    public void SetSpeedMode(int index)
    {
        if (currentSpeedMode.index == index)
            return;
        // From ultra, ChangeSpeedMode passes 3, which is above 2 and so becomes 0, the normal
        // mode.
        if (index > speedModeUltra.index)
            index = speedModeNormal.index;
        currentSpeedMode = GetSpeedMode(index);
    }

    /// <summary>
    /// An index that no mode has, such as -1, gives the normal mode.
    /// </summary>
    private DebugSpeedMode GetSpeedMode(int index) =>
        speedModes.FirstOrDefault(mode => mode.index == index) ?? speedModeNormal;

    /// <summary>
    /// The field is set before the signals, so listeners already read the new value. Setting the
    /// same value signals again, which is why DebugPanelModel compares before it reacts.
    /// </summary>
    private void Switch(ref bool setting, bool value)
    {
        setting = value;
        DispatchChangeSignal();
        DispatchSaveSettingsSignal();
    }
}

/// <summary>How fast a developer's villagers walk and work.</summary>
public class DebugSpeedMode
{
    /// <summary>
    /// Identifies the mode in the saved record and in the cycle. Ultra's index is the upper limit
    /// in SetSpeedMode, so a mode numbered above it could not be selected.
    /// </summary>
    public virtual int index => 0;

    public virtual string GetName() => "NORMAL (x1)";

    public virtual float GetCharacterSpeedMultiplier() => 1;

    /// <summary>In milliseconds.</summary>
    public virtual int GetAvatarAnimationDelay() => 1000;

    public virtual int GetMouseHoldActionRepeatCount() => 0;
}

public class DebugSpeedFast : DebugSpeedMode
{
    public override int index => 1;

    public override string GetName() => "FAST (x2)";

    public override float GetCharacterSpeedMultiplier() => 2;

    public override int GetAvatarAnimationDelay() => 300;

    public override int GetMouseHoldActionRepeatCount() => 2;
}

/// <summary>
/// The x5 in the name is the walking multiplier alone; the animation delay drops much further, from
/// 1000 milliseconds to 1.
/// </summary>
public class DebugSpeedUltra : DebugSpeedMode
{
    public override int index => 2;

    public override string GetName() => "ULTRA (x5)";

    public override float GetCharacterSpeedMultiplier() => 5;

    public override int GetAvatarAnimationDelay() => 1;

    public override int GetMouseHoldActionRepeatCount() => 5;
}
