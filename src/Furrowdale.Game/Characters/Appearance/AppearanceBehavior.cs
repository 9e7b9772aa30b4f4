/*
 * Holds what a character wears (appearance and skin) and the graphic state it shows, and signals
 * when these change. The base class takes both from the character's default look;
 * AppearanceBehavior takes the ids from a CharacterAppearanceHandler and applies them again
 * whenever that handler signals a change. Every change of skin goes through SetSkin, which looks
 * up the current state name in the new skin, so changeStateSignal fires before changeSkinSignal.
 * Construction already applies a skin, before anyone outside can listen, so a new listener has to
 * read the current values itself.
 */
namespace Furrowdale.Characters;

/// <summary>Which skin a walker wears and which of its poses shows. By itself it wears its kind's default look.</summary>
public class BaseAppearanceBehavior
{
    protected readonly AbstractCharacterData characterData;
    protected AppearanceData appearanceData = null!;
    /// <summary>
    /// Null only until the constructor's first SetSkin; from then on it is a state of a worn skin.
    /// </summary>
    GraphicStateData? state;

    public BaseAppearanceBehavior(CharacterAppearanceHandler? handler, AbstractCharacterData characterData)
    {
        this.characterData = characterData;
        // The handler goes first because an overriding Init reads its appearance and outfit ids.
        // Both calls are virtual and run before the body of a derived constructor, so overrides
        // must not count on anything set there.
        SetAppearanceHandler(handler);
        Init();
    }

    public Signal changeStateSignal { get; } = new();
    public Signal changeSignal { get; } = new();

    /// <summary>The new skin, and the atlases that only the old one used.</summary>
    public Signal<SkinData, List<int>?> changeSkinSignal { get; } = new();

    public SkinData skin { get; private set; } = null!;
    /// <summary>
    /// The name last asked for, even if the skin lacks it. It starts as "idle" because the first
    /// SetSkin looks this name up.
    /// </summary>
    public string? stateName { get; private set; } = "idle";

    /// <summary>The pose is one that makes the work's target shake.</summary>
    public bool animateTarget => state is { animateTarget: true };
    public string? previewUrl => skin.previewFileUrl;
    public string? iconUrl => appearanceData.miniatureFileUrl;
    public int miniatureFileId => appearanceData.miniatureFileId;
    public string? panelIconUrl => appearanceData.panelIconUrl;
    public string? gender => appearanceData.gender;
    public bool hasStateSounds => skin.hasStateSounds;
    public bool hasLayerSounds => skin.hasLayerSounds;

    public virtual bool canChangeAppearance => false;
    public virtual bool canChangeSkin => false;
    public virtual bool canChangeGender => false;
    public virtual bool canChangeName => false;
    public virtual bool canChangeTitle => false;

    /// <summary>
    /// Gives the ids in the old list that the new one lacks: old 1, 2, 3 and new 2, 4 give 1, 3.
    /// </summary>
    public static List<int> GetAtlasesDiff(List<int> oldAtlasIds, List<int> newAtlasIds) =>
        oldAtlasIds.FindAll(id => !newAtlasIds.Contains(id));

    public virtual void SetAppearanceHandler(CharacterAppearanceHandler? handler) { }

    public virtual List<AppearanceModel>? GetAppearancesByGender(string? gender) => null;

    public virtual AppearanceModel? GetAppliedAppearance() => null;

    public virtual AppearanceModel? GetAppearanceByOutfitId(int outfitId) => null;

    public virtual int GetAppliedOutfitId() => 0;

    public GraphicStateData? GetGraphicState() => state;

    /// <summary>
    /// Asking again for the current name does nothing unless forced. A name the skin lacks is
    /// logged and shown as the idle state, but stateName keeps it, so the next skin is tried with
    /// the same name and may show the real pose.
    /// </summary>
    public void SetState(string? name, bool force = false)
    {
        if (name == stateName && !force)
            return;
        stateName = name;
        var found = skin.GetState(name);
        if (found == null)
            Logger.LogError($"[character] character id {characterData.id} state {name} not found");
        SetGraphicState(found ?? skin.stateIdle, force);
    }

    public void SetIdleState(bool isWaterUnderCharacter) => SetState(skin.GetIdleStateName(isWaterUnderCharacter));

    public void SetHungryState() => SetState(skin.GetHungryStateName());

    /// <summary>
    /// Plays the action's own water state if the skin has one, else the idle state for standing in
    /// water.
    /// </summary>
    public void SetWaterWork(string? actionStateAlias) =>
        SetState(skin.hasWaterWorkState(actionStateAlias) ? actionStateAlias : skin.GetIdleStateName(true));

    /// <summary>Takes the atlases that the skin needs out of the list.</summary>
    public void FilterUsedAtlases(List<int> atlasIds) => skin.atlasIds.ForEach(id => atlasIds.Remove(id));

    public virtual void Clear()
    {
        changeStateSignal.RemoveAll();
        changeSignal.RemoveAll();
        changeSkinSignal.RemoveAll();
    }

    /// <summary>Called by the constructor.</summary>
    protected virtual void Init()
    {
        var appearance = characterData.GetDefaultAppearance();
        SetSkin(appearance, appearance?.GetDefaultSkin());
    }

    /// <summary>
    /// Throws on a missing appearance or skin before anything is changed, so the old look stays
    /// whole. A skin that is already worn is ignored, and no signal fires.
    /// </summary>
    protected void SetSkin(AppearanceData? appearance, SkinData? newSkin)
    {
        if (appearance == null || newSkin == null)
            throw new InvalidDataException("BaseAppearanceBehavior. Set skin error. Skin data must be not null");
        if (newSkin == skin)
            return;
        // Must be worked out before the skin is replaced. Null, not an empty list, marks the first
        // skin, which has no predecessor.
        var unused = skin == null ? null : GetAtlasesDiff(skin.atlasIds, newSkin.atlasIds);
        (appearanceData, skin) = (appearance, newSkin);
        // Forced because the name is the same as before while the graphic state belongs to the old
        // skin; without it SetState would return at once and leave the old pose.
        SetState(stateName, force: true);
        changeSkinSignal.Invoke(skin, unused);
    }

    void SetGraphicState(GraphicStateData newState, bool force)
    {
        // Two names can lead to the same state, for example a missing name while idle already
        // shows; listeners are then not called again.
        if (newState == state && !force)
            return;
        state = newState;
        changeStateSignal.Invoke();
    }
}

/// <summary>Wears what the server says, and changes when its handler does.</summary>
public class AppearanceBehavior(CharacterAppearanceHandler? handler, AbstractCharacterData characterData)
    : BaseAppearanceBehavior(handler, characterData)
{
    protected CharacterAppearanceHandler? appearance;

    public override void SetAppearanceHandler(CharacterAppearanceHandler? handler)
    {
        // Replacing a handler, also by null, clears the earlier one, so whoever passes handlers in
        // must not go on using the replaced one.
        if (appearance != handler)
            appearance?.Clear();
        appearance = handler;
        if (handler == null)
            Logger.LogError($"AppearanceBehavior. Appearance must be not null. Character id {characterData.id}");
        handler?.changeSignal.Add(OnAppearanceChange);
        // A character placed in its kind's default look wears what the kind wears once the server has confirmed it;
        // a look that cannot be read leaves the skin it had.
        if (handler != null && skin != null)
            Attempt.OrLog($"AppearanceBehavior. Apply appearance error. Character id {characterData.id}. ", Init);
    }

    public override List<AppearanceModel>? GetAppearancesByGender(string? gender) =>
        appearance?.GetAppearancesByGender(gender);

    public override AppearanceModel? GetAppliedAppearance() => appearance?.GetAppliedAppearance();

    /// <summary>
    /// Searches within the gender of the look worn now, so the same outfit id can give another
    /// appearance after a change of gender.
    /// </summary>
    public override AppearanceModel? GetAppearanceByOutfitId(int outfitId) =>
        appearance?.GetAppearanceByOutfitId(outfitId, gender);

    public override int GetAppliedOutfitId() => appearance?.outfitId ?? 0;

    public override void Clear()
    {
        base.Clear();
        // Only this object's listener is taken off; the handler itself is left uncleared, unlike
        // when it is replaced.
        appearance?.changeSignal.Remove(OnAppearanceChange);
    }

    protected override void Init()
    {
        // Without a handler both ids are 0. If the data has no match for either id, SetSkin
        // throws, which during construction reaches the creator.
        var applied = characterData.GetAppearance(appearance?.appearanceId ?? 0);
        SetSkin(applied, applied?.GetSkinByOutfitId(GetAppliedOutfitId()));
    }

    void OnAppearanceChange()
    {
        // The look is applied first so that listeners of changeSignal read the new one. They are
        // called even if the skin turned out the same, but not if Init throws.
        Init();
        changeSignal.Invoke();
    }
}
