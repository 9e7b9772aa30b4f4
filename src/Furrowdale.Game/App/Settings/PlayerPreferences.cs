/*
 * Holds the player's settings in memory: InitSettings fills them from the server's record and
 * GetSettingsData writes them back into one. Setters built on Store ask for a save, and those
 * built on Change also tell the views. Both signals go through Dispatch, which is silent while
 * InitSettings is filling. PreferencesController answers the save signal by sending the record.
 * The virtual members give an ordinary player's answers, which a subclass may override.
 */
namespace Furrowdale.App;

/// <summary>The player's settings from login to the next reload. The server keeps them; the device keeps none.</summary>
public class PlayerPreferences
{
#pragma warning disable IDE1006 // as the game's design names it
    /// <summary>
    /// Written by the setter of debugPanelVisible, whose getter here answers false regardless;
    /// being protected, it can be read by a subclass.
    /// </summary>
    protected bool _debugPanelVisible;
    protected bool _showAliases;
#pragma warning restore IDE1006

    private readonly RawSettingsData _settings = new();
    /// <summary>
    /// True only while InitSettings assigns the loaded values. Without it each setter would raise
    /// its signals, and the settings just received would be sent straight back, half filled.
    /// </summary>
    private bool filling;

    /// <summary>A setting that views react to has changed.</summary>
    public Signal changePropertySignal { get; } = new();

    /// <summary>The settings must be sent to the server.</summary>
    public Signal saveSettingsSignal { get; } = new();
    public Signal switchHiddenStateSignal { get; } = new();

    public string graphicQuality { get; private set; } = GraphicQuality.HIGH;
    public bool isHighGraphicQuality => graphicQuality == GraphicQuality.HIGH;
    public int fps { get; private set; } = TargetFrameRate.HIGH;
    /// <summary>
    /// Assigning this raises no signal, so a caller that wants views told or the value saved must
    /// dispatch that itself.
    /// </summary>
    public float musicVolume { get; set; }
    public bool hiddenStateEnabled { get; private set; }

    /// <summary>
    /// The six notification switches raise nothing on their own; SetNotificationEnabled changes
    /// them and then raises both signals once.
    /// </summary>
    public bool visitorNotificationEnabled { get; private set; }
    public bool collectionNotificationEnabled { get; private set; }
    public bool giftNotificationEnabled { get; private set; }
    public bool questNotificationEnabled { get; private set; }
    public bool orderNotificationEnabled { get; private set; }
    public bool objectNotificationEnabled { get; private set; }

    /// <summary>
    /// The last-seen values ask for a save but do not tell the views. Each assignment asks for one,
    /// even when the value is the same.
    /// </summary>
    public int lastSeenSeason
    {
        get;
        private set => Store(out field, value);
    }
    public int lastSeenLocalRating
    {
        get;
        private set => Store(out field, value);
    }
    public int lastSeenPiggyBank
    {
        get;
        private set => Store(out field, value);
    }

    /// <summary>The server's record has no place for this one, so it is forgotten at a reload.</summary>
    public int lastSeenEventMilestone
    {
        get;
        private set => Store(out field, value);
    }

    /// <summary>
    /// Assigning any of the switches built on Change tells the views and asks for a save, even if
    /// the value is unchanged.
    /// </summary>
    public bool soundEnabled
    {
        get;
        set => Change(out field, value);
    }
    public bool musicEnabled
    {
        get;
        set => Change(out field, value);
    }
    public bool vibrationEnabled
    {
        get;
        set => Change(out field, value);
    }

    /// <summary>Whether to ask before a large amount of premium currency is spent.</summary>
    public bool confirmWindowRequired
    {
        get;
        set => Change(out field, value);
    }
    public bool inviteEnabledInGroup
    {
        get;
        set => Change(out field, value);
    }
    public bool hintsRolleUpEnabled
    {
        get;
        set => Store(out field, value);
    }

    public float soundVolume
    {
        get;
        set
        {
            // Only the views are told here. The new volume reaches the server with the next save,
            // because the record is filled from the current values.
            field = value;
            DispatchChangeSignal();
        }
    }

    public bool anonymousGifts
    {
        get;
        set
        {
            // An equal value is dropped, so setting it again sends nothing to the server.
            if (field != value)
                Store(out field, value);
        }
    }

    public bool disabledConfirmLossOfWish
    {
        get;
        set
        {
            if (field != value)
                Change(out field, value);
        }
    }

    public virtual bool isDeveloper => false;
    public virtual bool analyticsEnabled => true;

    public virtual bool debugPanelVisible
    {
        get => false;
        set => _debugPanelVisible = value;
    }

    public virtual bool developerTipsVisible
    {
        get => false;
        // Callers must make sure that the player is a developer before assigning this.
        set => throw new NotSupportedException("Only a developer has developer tips.");
    }

    public virtual bool seasonDeveloperMode
    {
        get => false;
        set { }
    }

    /// <summary>For developers: translation aliases in place of their texts.</summary>
    public virtual bool showAliases
    {
        get => _showAliases;
        set => _showAliases = value;
    }

    /// <summary>How many extra times a held press on the map repeats its action.</summary>
    public virtual int GetMouseHoldActionCallRepeatCount() => 0;

    public virtual float GetCharacterSpeedMultiplier() => 1;

    /// <summary>The interval of the avatar's work animation, in milliseconds.</summary>
    public virtual int GetAvatarAnimationDelay() => 1000;

    public virtual void InitSettings(RawSettingsData? data)
    {
        // A missing record counts as an empty one, so that the defaults below apply.
        data ??= new();
        // Must come before the first assignment, since the setters below raise signals.
        filling = true;
        // Anything but LOW, null included, becomes HIGH; the frame rate below is treated the same
        // way.
        graphicQuality = data.graphicQuality == GraphicQuality.LOW ? GraphicQuality.LOW : GraphicQuality.HIGH;
        fps = data.fps == TargetFrameRate.LOW ? TargetFrameRate.LOW : TargetFrameRate.HIGH;
        (soundEnabled, soundVolume) = (data.sound ?? true, data.soundVolume);
        (musicEnabled, musicVolume) = (data.music ?? true, data.musicVolume ?? 0.5f);
        vibrationEnabled = data.vibration ?? true;
        // The record keeps switches as numbers: only 1 is on, so 0 and null are both off.
        confirmWindowRequired = data.confirmWindowRequired == 1;
        // The record holds the ban and the property the permission, so 1 gives false, while 0 or
        // null gives true.
        inviteEnabledInGroup = data.disableInviteWhileInGroup != 1;
        anonymousGifts = data.anonymousGifts == 1;
        // Unlike the other switches, this one is on when the record has no value; only a number
        // other than 1 turns it off.
        hintsRolleUpEnabled = data.hintsRolleUpEnabled is null or 1;
        disabledConfirmLossOfWish = data.disabledConfirmLossOfWish == 1;
        visitorNotificationEnabled = data.visitorNotificationEnabled == 1;
        collectionNotificationEnabled = data.collectionNotificationEnabled == 1;
        giftNotificationEnabled = data.giftNotificationEnabled == 1;
        questNotificationEnabled = data.questNotificationEnabled == 1;
        orderNotificationEnabled = data.orderNotificationEnabled == 1;
        objectNotificationEnabled = data.objectNotificationEnabled == 1;
        lastSeenSeason = data.lastSeenSeason ?? 0;
        lastSeenLocalRating = data.lastSeenLocalRating ?? 0;
        lastSeenPiggyBank = data.lastSeenPiggyBank ?? 0;
        filling = false;

        // Filling raised no signals, so the frame rate has to be applied here explicitly.
        UpdateApplicationFps(fps);
        ParticleController.Instance.SetPlayerPreferences(this);
    }

    /// <summary>Always the same record, so that a queued command carries the settings as they are when it leaves.</summary>
    public virtual RawSettingsData GetSettingsData()
    {
        var data = _settings;
        (data.graphicQuality, data.fps) = (graphicQuality, fps);
        (data.sound, data.soundVolume) = (soundEnabled, soundVolume);
        (data.music, data.musicVolume) = (musicEnabled, musicVolume);
        data.vibration = vibrationEnabled;
        data.confirmWindowRequired = Flag(confirmWindowRequired);
        // Inverted again to match InitSettings: invitations allowed are written as 0, which is
        // read back as true.
        data.disableInviteWhileInGroup = Flag(!inviteEnabledInGroup);
        data.anonymousGifts = Flag(anonymousGifts);
        data.hintsRolleUpEnabled = Flag(hintsRolleUpEnabled);
        data.disabledConfirmLossOfWish = Flag(disabledConfirmLossOfWish);
        data.visitorNotificationEnabled = Flag(visitorNotificationEnabled);
        data.collectionNotificationEnabled = Flag(collectionNotificationEnabled);
        data.giftNotificationEnabled = Flag(giftNotificationEnabled);
        data.questNotificationEnabled = Flag(questNotificationEnabled);
        data.orderNotificationEnabled = Flag(orderNotificationEnabled);
        data.objectNotificationEnabled = Flag(objectNotificationEnabled);
        data.lastSeenSeason = lastSeenSeason;
        data.lastSeenLocalRating = lastSeenLocalRating;
        data.lastSeenPiggyBank = lastSeenPiggyBank;
        return data;
    }

    public void SetGraphicQuality(string value)
    {
        // Kept as given, so pass one of the GraphicQuality values; isHighGraphicQuality is true
        // for HIGH alone.
        graphicQuality = value;
        DispatchSaveSettingsSignal();
        DispatchChangeSignal();
    }

    public void SetFrameRate(string id)
    {
        // Takes the option's text id, not a number of frames; any id other than HIGH_ID selects
        // LOW.
        fps = id == TargetFrameRate.HIGH_ID ? TargetFrameRate.HIGH : TargetFrameRate.LOW;
        UpdateApplicationFps(fps);
        DispatchSaveSettingsSignal();
        DispatchChangeSignal();
    }

    public void UpdateApplicationFps(int value) => ApplicationBase.SetApplicationFps(value);

    /// <summary>Flips the notification switch of that name.</summary>
    public void SetNotificationEnabled(string key)
    {
        // The key must be the exact property name. XOR with true flips a switch and with false
        // leaves it: for "giftNotificationEnabled" the gift switch goes from true to false while
        // the other five stay. An unknown key flips nothing, yet both signals are still raised.
        visitorNotificationEnabled ^= key == nameof(visitorNotificationEnabled);
        collectionNotificationEnabled ^= key == nameof(collectionNotificationEnabled);
        giftNotificationEnabled ^= key == nameof(giftNotificationEnabled);
        questNotificationEnabled ^= key == nameof(questNotificationEnabled);
        orderNotificationEnabled ^= key == nameof(orderNotificationEnabled);
        objectNotificationEnabled ^= key == nameof(objectNotificationEnabled);
        DispatchChangeSignal();
        DispatchSaveSettingsSignal();
    }

    public void SaveLastSeenSeason(int id) => lastSeenSeason = id;

    public void SaveLastSeenLocalRating(int id) => lastSeenLocalRating = id;

    public void SaveLastSeenPiggyBank(int id) => lastSeenPiggyBank = id;

    public void SaveLastSeenEventMilestone(int id) => lastSeenEventMilestone = id;

    public void SwitchHiddenStateHandler()
    {
        // This state is not part of the server's record, so no save is asked for; it has a signal
        // of its own, which does not pass through Dispatch.
        hiddenStateEnabled = !hiddenStateEnabled;
        switchHiddenStateSignal.Invoke();
    }

    public void DispatchChangeSignal() => Dispatch(changePropertySignal);

    public void DispatchSaveSettingsSignal() => Dispatch(saveSettingsSignal);

    /// <summary>
    /// The counterpart of the "== 1" tests in InitSettings.
    /// </summary>
    protected static int Flag(bool on) => on ? 1 : 0;

    /// <summary>
    /// The out parameter lets a property pass its own backing field. The value must be in place
    /// before the signal, because the listener builds the record from the properties at once.
    /// </summary>
    private void Store<T>(out T setting, T value)
    {
        setting = value;
        DispatchSaveSettingsSignal();
    }

    /// <summary>
    /// Like Store, but tells the views first and then asks for the save.
    /// </summary>
    private void Change<T>(out T setting, T value)
    {
        setting = value;
        DispatchChangeSignal();
        DispatchSaveSettingsSignal();
    }

    private void Dispatch(Signal signal)
    {
        // A signal suppressed during filling is dropped, not raised later.
        if (!filling)
            signal.Invoke();
    }
}
