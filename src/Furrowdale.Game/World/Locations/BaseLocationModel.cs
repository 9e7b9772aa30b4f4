/*
 * Builds the objects, characters and particles handlers and routes their signals through its own
 * methods, which filter or wrap them before raising the signals declared here. InitEntities fills
 * the handlers for all locations; SetStaticModel then chooses one, InitLayout loads its grid, and
 * Init builds what stands on it. Init also needs the avatar to be set. OnDrawViewComplete ends the
 * first-draw state and starts the sound, and Clear empties the handlers before another location is
 * chosen.
 */
namespace Furrowdale.World;

/// <summary>
/// One player's world: the objects and characters of all their locations, pointed at one location at a time. It turns
/// what happens in its handlers into the signals that the view follows.
/// </summary>
public partial class BaseLocationModel
{
    readonly IUserData userData;
    readonly IPopulationHandler populationHandler;
    readonly CharacterWishHandler? wishController;
    readonly LocationParticlesHandler particlesHandler;

    public BaseLocationModel(
        IUserData userData,
        LocationIsometricLayout isometricLayout,
        IPopulationHandler populationHandler,
        CharacterWishHandler? wishController
    )
    {
        // Comes first, because the eventsHandler property read below goes through this field.
        this.userData = userData;
        this.isometricLayout = isometricLayout;
        this.populationHandler = populationHandler;
        this.wishController = wishController;
        // Without an events handler at this moment nothing is subscribed, and one that appears
        // later in userData is not picked up here.
        eventsHandler?.moveCameraToPosition.Add(MoveCameraToPoint);

        objectsHandler = new ObjectsHandler(userData, isometricLayout);
        objectsHandler.showObjectSignal.Add(OnMoveCameraToEntity);
        objectsHandler.cameraEffectSignal.Add(OnShowCameraEffect);
        objectsHandler.effectSignal.Add(OnEntityEffect);
        // The signal's bool arrives as force. With id 3, an unforced model of location 7 is
        // dropped, while one with locationId 3 or 0 reaches the view.
        objectsHandler.objectAddedSignal.Add(AddEntityToLocation);
        // The lambda drops the signal's second argument; the method raises entityRemoveSignal only
        // for a model whose locationId equals the current id.
        objectsHandler.objectRemovedSignal.Add((model, _) => RemoveEntityFromLocation(model));
        objectsHandler.showHintSignal.Add(OnShowHint);
        // Property initialisers run before the constructor body, so this model's own signal
        // already exists when its Invoke is bound.
        objectsHandler.townHallConstructedSignal.Add(townHallConstructedSignal.Invoke);

        // Takes objectsHandler as an argument, so that one has to be built first.
        charactersHandler = new CharactersHandler(
            userData,
            objectsHandler,
            isometricLayout,
            populationHandler,
            wishController
        );
        charactersHandler.effectSignal.Add(OnEntityEffect);
        charactersHandler.characterAddedSignal.Add(AddEntityToLocation);
        charactersHandler.characterRemovedSignal.Add((model, _) => RemoveEntityFromLocation(model));
        charactersHandler.showCharacterSignal.Add(OnMoveCameraToEntity);

        // Starts without location data, which SetStaticModel hands over later.
        particlesHandler = new LocationParticlesHandler(userData);
    }

    public Signal<bool> clearViewSignal { get; } = new();
    public Signal drawCompleteSignal { get; } = new();
    public Signal<LocationEntityModel> entityAddSignal { get; } = new();
    public Signal<LocationEntityModel> entityRemoveSignal { get; } = new();
    public Signal<AbstractVisualEffect, Vector2, Rect> entityEffectSignal { get; } = new();
    public Signal<List<LootModel>, string, Vector2?> lootDropSignal { get; } = new();
    public Signal<List<PetCoinLootView>, string> petCoinDropSignal { get; } = new();
    /// <summary>
    /// The action has been wrapped by OnMoveCameraToEntity, so it checks again on arrival whether
    /// it may still run. It is null when nothing is to follow.
    /// </summary>
    public Signal<LocationEntityModel, bool, IAction?> moveCameraToEntitySignal { get; } = new();
    public Signal<Point, bool> moveCameraToPointSignal { get; } = new();
    public Signal<MovableEntityParams> setMovableEntitySignal { get; } = new();
    public Signal<string, string?> showCameraEffectSignal { get; } = new();
    public Signal<LocationEntityModel> showHintSignal { get; } = new();

    /// <summary>Raised when the menu of what the arrow pointed at on the map has taken over its pointing.</summary>
    public Signal pointerTakenSignal { get; } = new();
    public Signal townHallConstructedSignal { get; } = new();
    public Signal touchEnabledChangeSignal { get; } = new();

    public LocationIsometricLayout isometricLayout { get; }
    public ObjectsHandler objectsHandler { get; }
    public CharactersHandler charactersHandler { get; }
    public EventsHandler? eventsHandler => userData.eventsHandler;

    /// <summary>Null until the first location is entered.</summary>
    public LocationData staticModel { get; private set; } = null!;
    /// <summary>
    /// Reads 0 while no location is set; AddEntityToLocation then drops unforced models that have a
    /// positive locationId.
    /// </summary>
    public int id => staticModel?.id ?? 0;
    public PetModel? pet { get; set; }

    /// <summary>True until the first draw is complete.</summary>
    public bool isFirstInit { get; private set; } = true;

    /// <summary>
    /// The setter refuses null, but the initialiser writes the backing field directly, so the
    /// getter yields null until the first assignment.
    /// </summary>
    public AvatarModel avatar
    {
        get;
        set => field = value ?? throw new ArgumentException("Avatar model must be not null");
    } = null!;

    /// <summary>
    /// The signal is raised on each assignment, even of an unchanged value, but not for the initial
    /// true.
    /// </summary>
    public bool touchEnabled
    {
        get;
        set
        {
            field = value;
            touchEnabledChangeSignal.Invoke();
        }
    } = true;

    /// <summary>
    /// 0 means that no event is active, which AddEventSounds tests for.
    /// </summary>
    int activeEventId => eventsHandler?.activeEventId ?? 0;

    /// <summary>Makes the objects and characters of all locations.</summary>
    public void InitEntities(ILocationData data)
    {
        Attempt.OrThrow("[BaseLocationModel] InitEntities error ", () => objectsHandler.Init(data.objects));
        charactersHandler.Init(data);
    }

    /// <summary>
    /// Must run before InitLayout and Init, which both read staticModel. The id changes with it,
    /// and so does the filtering of added and removed entities.
    /// </summary>
    public void SetStaticModel(LocationData? model)
    {
        if (model == null)
            Logger.LogError(" setStaticModel staticModel == null");
        // One chained assignment gives the particles handler the same data as this model.
        particlesHandler.locationData = staticModel = model!;
    }

    /// <summary>
    /// Must run before Init, since InitDefaultObjects asks the layout which areas are unlocked.
    /// </summary>
    public void InitLayout()
    {
        isometricLayout.worldSize = staticModel.layoutSize;
        isometricLayout.SetLayout(staticModel.isometricLayout, staticModel.areasLayout);
        isometricLayout.startPoints = staticModel.startPoints;
    }

    /// <summary>Picks and builds what is on the location, once its atlases are loaded.</summary>
    public void Init()
    {
        Attempt.OrThrow("Init hire plans error. $", () => charactersHandler.InitHirePlans(id));
        Attempt.OrThrow("Init default objects error. $", InitDefaultObjects);
        Attempt.OrThrow("Init location objects error. $", () => objectsHandler.InitLocationObjects(id));
        Attempt.OrThrow("Init particles error.", particlesHandler.Init);
        Attempt.OrThrow("Init location sound points error. ", () => AddLocationSoundsPoint(staticModel.GetSounds()));
        // Adds to the location's own sound points, and does nothing when no event is active.
        AddEventSounds();
        Attempt.OrThrow("Init characters error. ", () => charactersHandler.InitLocationCharacters(id, avatar, pet));
        // Receives GetAllCharacters, not GetLocationCharacters, together with the id of the
        // location to populate.
        Attempt.OrThrow("Init populations handler error. ", () =>
            populationHandler.InitPopulation(id, GetAllCharacters())
        );
    }

    public void InitCharactersBeforeDraw() => charactersHandler.InitCharactersBeforeDraw();

    /// <summary>
    /// Listeners of drawCompleteSignal still read isFirstInit as true on the first draw, because
    /// the flag falls only after the signal.
    /// </summary>
    public void OnDrawViewComplete()
    {
        ParticleController.Instance.RemoveDestroyedViews();
        drawCompleteSignal.Invoke();
        isFirstInit = false;
        MoveCameraToAvatar(showPointer: false);
        SoundManager.PlayBackgroundSound(staticModel.bgrSoundFileId);
        SoundManager.enable = true;
    }

    public void AfterFirstInit()
    {
        objectsHandler.AfterLocationFirstInit(0);
        charactersHandler.AfterLocationFirstInit();
    }

    /// <summary>Leaves the location. The objects and characters of all locations stay in their handlers.</summary>
    public void Clear()
    {
        // Otherwise the delayed arrival hint could still fire for an object of the location just
        // left.
        CancelClosestObjectHint();
        pointedOut = null;
        // The view is told while the handlers still hold their contents; they are cleared below.
        // staticModel stays, so id keeps the old location's number until the next SetStaticModel.
        clearViewSignal.Invoke(true);
        SoundManager.StopBackgroundSound();
        userData.ClearGiftObjectHandler();
        populationHandler.Clear();
        charactersHandler.Clear();
        objectsHandler.Clear();
        particlesHandler.Clear();
        isometricLayout.CleanPathFinder();
    }

    public void Dispose()
    {
        Logger.Log("[location] dispose location model");
        // Stops the pending timeout and takes the press listener off the input handler, which
        // belongs to userData and not to this model.
        CancelClosestObjectHint();
        charactersHandler.Dispose();
        objectsHandler.Dispose();
    }

    /// <summary>
    /// Here id is an area's number and hides the location's id property. An area of another
    /// location is ignored, and containsArea is also false without a static model, so the
    /// dereference is not reached then.
    /// </summary>
    public void AddDefaultObjectsFromArea(int id)
    {
        if (containsArea(id))
            objectsHandler.PlaceDefaultObjects(staticModel.GetAreaDefaultObjects(id));
    }

    public void RemoveDefaultObjectsFromArea(int id)
    {
        if (containsArea(id))
            objectsHandler.DeleteDefaultObjects(id);
    }

    /// <summary>
    /// Call it while the event is still active: its sounds are looked up by activeEventId, which
    /// reads 0 once there is no event.
    /// </summary>
    public void RemoveEventEntities()
    {
        objectsHandler.RemoveEventEntities();
        charactersHandler.RemoveEventEntities();
        particlesHandler.RemoveEventEntities();
        RemoveEventSounds(activeEventId);
    }

    /// <summary>
    /// A null list adds nothing, so locations and events without sounds need no check by the
    /// caller.
    /// </summary>
    static void AddLocationSoundsPoint(List<SoundPoint>? sounds) => sounds?.ForEach(SoundManager.AddLocationSoundPoint);

    void AddEventSounds()
    {
        if (activeEventId != 0)
            AddLocationSoundsPoint(staticModel.GetEventSounds(activeEventId));
    }

    void RemoveEventSounds(int eventId) =>
        staticModel?.GetEventSounds(eventId)?.ForEach(SoundManager.RemoveLocationSoundPoint);

    /// <summary>
    /// Only locked areas get default objects. With areas 4 and 5 locked, 6 unlocked and the event
    /// in area 5, area 4 gets its ordinary set, area 5 the event's set and area 6 none. Without an
    /// events handler the comparison is with null, so each locked area gets its ordinary set.
    /// </summary>
    void InitDefaultObjects()
    {
        // Gives a missing SetStaticModel call a clear error instead of a null reference in the
        // loop.
        if (staticModel == null)
            throw new InvalidOperationException("[BaseLocationModel]initDefaultObjects staticModel == null");
        foreach (var area in staticModel.areas.Where(area => !isometricLayout.IsAreaUnlocked(area.id)))
            objectsHandler.AddDefaultObjects(
                eventsHandler?.activeEventAreaId == area.id
                    ? area.GetEventDefaultObjects(activeEventId)
                    : area.defaultObjects
            );
    }
}
