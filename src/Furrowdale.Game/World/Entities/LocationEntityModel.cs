/*
 * Adds ids, a StateRenderer and a set of signals to the geometry of IsoObjectModel. Changes are
 * announced through the signals, to which views listen. Construction subscribes to the preferences
 * and calls InitRenderer. Remove marks the entity, runs its hooks around removeEntitySignal and,
 * unless told otherwise, disposes of it, which ends the subscription and drops listeners.
 * Subclasses shape all this through the virtual members, many of which return null or do nothing
 * here.
 */
namespace Furrowdale.World;

/// <summary>An object, character or effect on a location: its identity, its renderer and the signals its view follows.</summary>
public class LocationEntityModel : IsoObjectModel
{
    protected readonly PlayerPreferences? playerPreferences;
#pragma warning disable IDE1006 // as the game's design names it
    protected int _instanceId;
    protected int _libraryId;
    protected int _locationId;
    protected StateRenderer _renderer = null!;
#pragma warning restore IDE1006

    public LocationEntityModel(
        int id,
        PlayerPreferences? playerPreferences,
        float x,
        float y,
        float width,
        float height
    )
        : base(x, y, width, height)
    {
        _instanceId = id;
        this.playerPreferences = playerPreferences;
        // The preferences' signal holds this handler until Dispose removes it, so an entity
        // dropped without Dispose goes on receiving changes.
        playerPreferences?.changePropertySignal.Add(OnPreferencesChange);
        // A virtual call from a constructor: an override runs after the subclass's field
        // initializers but before its constructor body, so it can't rely on anything set there.
        InitRenderer();
    }

    public Signal rollOverSignal { get; } = new();
    public Signal rollOutSignal { get; } = new();
    public Signal<string, LocationEntityModel> entityEffectSignal { get; } = new();
    public Signal<LocationEntityModel> showHintSignal { get; } = new();
    public Signal removeEntitySignal { get; } = new();
    public Signal setMovableViewSignal { get; } = new();
    public Signal unsetMovableViewSignal { get; } = new();
    public Signal changeStateSignal { get; } = new();
    public Signal changeSoundSignal { get; } = new();
    public Signal redrawGroundSignal { get; } = new();

    /// <summary>The server's id; 0 or less while only the client knows the entity.</summary>
    public virtual int instanceId => _instanceId;
    public virtual int libraryId => _libraryId;

    /// <summary>0 stands for every location.</summary>
    public virtual int locationId => _locationId;
    public bool isFakeObject => instanceId < 1;
    public virtual bool isActive => instanceId > 0;
    public bool visible { get; protected set; } = true;
    public bool hasMovableView { get; private set; }
    public virtual float selectionIsoX => isoX;
    public virtual float selectionIsoY => isoY;
    public virtual GraphicStateData? state => null;
    public virtual SoundData? sounds => null;
    public virtual bool isoCursorViewRequired => true;
    public virtual bool requiredEngageNodes => false;

    public float volume
    {
        set => _renderer.volume = value;
    }

    /// <summary>
    /// Puts a new renderer in place of the old one. A volume set earlier is not passed on here, and
    /// a reference taken from GetRenderer still points to the old one.
    /// </summary>
    public void CreateRenderer() => InitRenderer();

    public StateRenderer GetRenderer() => _renderer;

    /// <summary>
    /// An entity that is to be drawn must override this, as StateEffectModel does.
    /// </summary>
    public virtual ViewRenderer GetViewRenderer(Node parentLayer) =>
        throw new NotSupportedException($"{GetType().Name} has no view");

    public virtual GraphicStateData? GetGraphicState() => null;

    public virtual ISoundActionData? GetSoundActionData(string alias) => null;

    public virtual IAction? GetLongPressAction() => null;

    public void SetVisible(bool value)
    {
        // Setting the same value again sends no signal, so views don't redraw for nothing.
        if (visible == value)
            return;
        visible = value;
        changeStateSignal.Invoke();
    }

    public void SetInstanceId(int value)
    {
        if (_instanceId == value)
            return;
        _instanceId = value;
        // A change from -5 to 12 activates the entity, and so does one from 12 to 13; a change
        // from 12 to 0 only stores the id.
        if (value > 0)
            OnEntityActivate();
    }

    public virtual void SetMovableView()
    {
        // Set before the signal, so that listeners read the new value.
        hasMovableView = true;
        setMovableViewSignal.Invoke();
    }

    public virtual void RemoveMovableView()
    {
        hasMovableView = false;
        unsetMovableViewSignal.Invoke();
    }

    public virtual void DispatchChangeStateSignal() => changeStateSignal.Invoke();

    /// <summary>
    /// Only tells the listeners; isRemoved, the hooks and the disposal are left to Remove.
    /// </summary>
    public void DispatchRemoveSignal() => removeEntitySignal.Invoke();

    /// <summary>
    /// The entity has left the map and has not been put back on it. Most leave for good; a pet that follows the avatar
    /// elsewhere, or a villager whom a quest sends away and later brings back, comes back as the same model.
    /// </summary>
    public bool isRemoved { get; private set; }

    /// <summary>An entity that left the map undisposed stands on it again.</summary>
    protected void ReturnToMap() => isRemoved = false;

    public void Remove(bool dispose = true)
    {
        // Set first, so that the hooks and the listeners already see the entity as removed.
        isRemoved = true;
        BeforeRemove();
        // Has to come before Dispose, which drops the very listeners that must hear it.
        removeEntitySignal.Invoke();
        AfterRemove();
        // Without disposal the listeners and the preferences subscription stay, so the same model
        // can come back through ReturnToMap.
        if (dispose)
            Dispose();
    }

    public virtual void Dispose()
    {
        playerPreferences?.changePropertySignal.Remove(OnPreferencesChange);
        // Behaviors are cleared while the signals still have their listeners; the subclass's own
        // signals go last.
        ClearBehaviors();
        ClearBaseSignals();
        ClearSpecifiedSignals();
    }

    public virtual void OnViewInit() { }

    public virtual void InitLocationSound() { }

    public virtual void AfterViewRemove() { }

    public string GetDebugInfo() =>
        $"id: {instanceId}, depth: {GetDepth()}, state: {GetStateDebugInfo()}, {GetStaticModelDebug()}";

    public string GetStateDebugInfo() => $"{_renderer.GetDebugInfo()} , flatten:{_flattenObject}";

    public virtual string GetStaticModelDebug() => $"lib id: {libraryId}, location id: {locationId}";

    /// <summary>Called by the constructor.</summary>
    protected virtual void InitRenderer() => _renderer = new StateRenderer();

    protected virtual void OnPreferencesChange() { }

    /// <summary>The entity has received its id from the server.</summary>
    protected virtual void OnEntityActivate() { }

    protected virtual void BeforeRemove() { }

    protected virtual void AfterRemove() { }

    protected virtual void ClearBehaviors() { }

    /// <summary>
    /// A subclass that declares signals of its own empties them here, as StateEffectModel does with
    /// its two.
    /// </summary>
    protected virtual void ClearSpecifiedSignals() { }

    protected virtual void ClearBaseSignals()
    {
        rollOverSignal.RemoveAll();
        rollOutSignal.RemoveAll();
        removeEntitySignal.RemoveAll();
        entityEffectSignal.RemoveAll();
        setMovableViewSignal.RemoveAll();
        unsetMovableViewSignal.RemoveAll();
        // Inherited from IsoObjectModel. This also cuts off outside followers, such as the
        // StateEffectView of an effect attached to this entity.
        changePositionSignal.RemoveAll();
        changeStateSignal.RemoveAll();
        changeSoundSignal.RemoveAll();
        redrawGroundSignal.RemoveAll();
        showHintSignal.RemoveAll();
    }
}
