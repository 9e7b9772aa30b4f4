namespace Furrowdale.Social;

/// <summary>
/// The visited player's one location, built from the visit's record: it answers what its objects and characters ask
/// of their world from its own model, and turns away all that would change the player's locations, place things or
/// involve the player's own avatar.
/// </summary>
public class VisitedLocationHandler : ILocationHandler
{
    readonly IUserData userData;
    readonly AreasHandler _areasHandler;
    readonly CustomDecorationHandler _customDecorationHandler = new();

    public VisitedLocationHandler(IUserData visitedUserData, LocationIsometricLayout isometricLayout)
    {
        userData = visitedUserData;
        _areasHandler = new(visitedUserData);
        locationModel = new(visitedUserData, isometricLayout, new VisitPopulationHandler(), null);
        locationModel.drawCompleteSignal.Add(OnVisitLocationDrawComplete);
        inboxObjects = new(locationModel, isometricLayout, visitedUserData);
    }

    public BaseLocationModel locationModel { get; }
    public VisitedInboxObjectsHandler inboxObjects { get; }

    ObjectsHandler objects => locationModel.objectsHandler;
    CharactersHandler characters => locationModel.charactersHandler;

    public Signal townHallConstructedSignal { get; } = new();
    public AreasHandler areasHandler => _areasHandler;
    public WorkersController workerController => characters.workerController;
    public EpisodesAccessHandler? episodesAccessHandler => null;
    public CustomDecorationHandler customDecorationHandler => _customDecorationHandler;

    /// <summary>Builds the location from the visit's record: its areas, its objects and characters, its gifts waiting.</summary>
    public void Init(ILocationData? data)
    {
        if (data == null)
            return;
        try
        {
            _areasHandler.Init(data.areas);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"Init areas error. {e.Message}", e);
        }
        Attempt.OrLog("Init entities error: ", () => locationModel.InitEntities(data));
        try
        {
            inboxObjects.Init(data.inbox_objects);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"Init inbox objects error. {e.Message}", e);
        }
    }

    void OnVisitLocationDrawComplete()
    {
        userData.visitHandler.OnVisitLocationDrawComplete();
        // The avatar that found no start point here came through a portal, which stands where it arrived.
        if (locationModel.avatar is { requiredVisitPortal: true } avatar)
            objects.InitVisitPortal((int)avatar.isoX, (int)avatar.isoY, avatar.name, locationModel.id);
        locationModel.ShowClosestToAvatarInteractableObject();
    }

    public BaseLocationModel? GetActiveLocationModel() => locationModel;

    public string? GetLocationContextImageUrl(bool isWaterObject = false) =>
        locationModel.GetLocationContextImageUrl(isWaterObject);

    public string? GetRecruitsImageUrl() => locationModel.GetRecruitsImageUrl();

    public UserLocationModel? GetUserLocation(int locationId, bool ignoreEvent = false) => null;

    public UserLocationModel? GetLocationModelByArea(int areaId) => null;

    public bool IsLocationUnlocked(int id) => false;

    public bool IsActiveLocation(int id) => id == locationModel.id;

    public Point? GetAreaAvgPoint(int areaId) => null;

    public void ShowPointOnMap(Point point, bool showPointer) { }

    // What answers bring never changes another player's location.

    public void UpdateLocations(Dictionary<int, RawUserLocationData>? locations) { }

    public void UpdateAreas(Dictionary<int, RawUserAreaData?>? data) { }

    public void UpdateObjects(Dictionary<int, RawUserObjectData?>? objects) { }

    public void UpdatePlacedObject(ObjectModel objectModel, Dictionary<int, RawUserObjectData?>? objects) { }

    public void UpdateSpawnObject(Dictionary<int, RawUserObjectData?>? objects) { }

    public void AddInboxObjects(Dictionary<string, RawInboxObject>? data) { }

    public void HandleObjectsAfterAreaUnlock(Dictionary<int, RawUserObjectData?>? updatedObjects) { }

    public void UpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters) =>
        this.characters.UpdateCharacters(characters);

    public void UpdatePlacedCharacter(CharacterModel target, Dictionary<int, RawCharacterLocationData?>? characters) =>
        this.characters.UpdatePlacedCharacter(target, characters);

    public List<CharacterModel> AddNewCharacters(
        Dictionary<int, RawCharacterLocationData?>? characters,
        Point? characterStartPoint
    ) => this.characters.AddNewCharacters(characters, characterStartPoint);

    public void UpdateCharacterAppearances(Dictionary<int, RawAppearancesLocationData>? appearances) =>
        characters.UpdateCharacterAppearances(appearances);

    public void UpdateLocationCharacterCount() { }

    public ObjectModel? GetObjectByStrategy(IObjectStrategy<ObjectModel> strategy) =>
        objects.GetObjectByStrategy(strategy);

    public List<ObjectModel>? GetObjectsByStrategy(IObjectStrategy<ObjectModel> strategy) =>
        objects.GetObjectsByStrategy(strategy);

    /// <summary>Nothing of another player's counts as the player's kind of object.</summary>
    public List<ObjectModel> GetObjectsByType(
        string objectType,
        bool isConstructed = false,
        bool onlyThisLocation = false
    ) => [];

    public ObjectModel? GetObjectInstance(int id) => objects.GetObjectInstance(id);

    public ObjectModel? GetRandomObject() => objects.GetRandomObject();

    public bool IsObjectOnLocation(ObjectModel model) => objects.IsObjectOnLocation(model);

    public TownHallModel? GetTownHall() => locationModel.GetTownHall();

    public int GetPaidTaxesAmount(int locationId) => objects.GetPaidTaxesAmount(locationId);

    // The player's own avatar walks here, but the visited location has none of its own.

    public AvatarModel? GetAvatar() => null;

    // No text of a visit names an avatar: the placeholders for the player's name ask the player's own locations.
    public string GetAvatarName() => "";

    public string GetAvatarTitle() => "";

    public Vector2 GetAvatarPosition() => Vector2.Zero;

    public string GetAvatarGenderDeterminer() => "";

    public PetModel? GetPlayerPet() => locationModel.pet;

    public bool IsAvatarGoalsEmpty() => false;

    public void ClearAvatarGoals() => locationModel.ClearAvatarGoals();

    public CharacterModel? GetCharacter(int id) => characters.GetCharacterInstance(id);

    public List<CharacterModel> GetCharactersByLibraryId(int id) => [];

    public void PrepareToPlaceCharacter(CharacterWareModel ware, string mode, HiringPlanModel? plan) { }

    public List<CharacterModel> GetSettlers() => characters.GetSettlers();

    /// <summary>Nobody wishes for anything on a visit, and nothing there asks.</summary>
    public List<CharacterModel> GetWishingCharacters() =>
        throw new NotSupportedException("There are no wishes on a visited location.");

    public List<CharacterModel> GetCustomizationCharacters() => characters.GetCustomizationCharacters();

    public bool IsOutfitLocked(int outfitId) => characters.IsOutfitLocked(outfitId);

    public List<CharacterModel> GetSettledCharactersInDwelling(int dwellingId) =>
        characters.GetSettledCharactersInDwelling(dwellingId);

    public List<CharacterModel> GetWorkingCharactersInObject(int objectId) =>
        characters.GetWorkingCharactersInObject(objectId);

    public List<CharacterModel> GetWorkingCharactersInArea(int areaId) => characters.GetWorkingCharactersInArea(areaId);

    public int GetTaxpayerCharacterAmount(int locationId) => characters.GetTaxpayerCharacterAmount(locationId);

    public List<CharacterModel> GetCharactersByCategory(ICategoryStrategy<CharacterModel> strategy) =>
        characters.GetCharactersByCategory(strategy);

    public void RemoveFromLocationCharacters(CharacterModel model) => characters.RemoveFromLocationCharacters(model);

    public void CreateFakeCharacterGoal(string action, FakeCharacterGoalsConfig? goalConfig, ObjectModel obj) { }

    public void ClearFakeCharacterGoals(int objectId) { }

    // Nothing is built, placed or restored on another player's location from here; gifts are placed by the
    // player's own locations, which draw this one.

    public void PrepareToPlaceObject(ObjectWareModel objectWareModel, string placeMode, bool? flipped, Point? iso) { }

    public void PrepareToPlaceSocialGiftObject(
        ObjectWareModel objectWareModel,
        string placeMode,
        string cursorTextureName,
        bool? flipped,
        Point? iso
    ) { }

    public void PrepareToRestoreObject(StoredObjectResource resource, bool? flipped, Point? iso) { }

    public void ShowNearestStockObject(ObjectModel stockModel) { }

    public void InitVisitPortal(int isoX, int isoY, string? characterName) { }

    /// <summary>No visitors come to a location that the player is visiting.</summary>
    public VisitorModel? CreateVisitor(NeighbourModel neighbour) => null;

    public void RemoveVisitors() { }

    public void OnVisitStart() { }

    public void HandleVisitNeighbour(int locationId, ILocationData? data, int groupId, Action? onLocationReady) { }

    /// <summary>
    /// The player leaves the location: the portal the avatar came through goes; the locations' handler then clears
    /// the views of the location on screen, this one.
    /// </summary>
    public void ClearActiveLocation() => objects.RemoveVisitPortal();

    /// <summary>What the visit brought goes, so that the next visit builds its location afresh.</summary>
    public void DisposeVisitedLocation()
    {
        _areasHandler.Clear();
        inboxObjects.Clear();
        locationModel.Dispose();
    }

    public void InitEventEntities() { }

    public void RemoveEventEntities() { }

    public void AddEpisodeEntities(int episodeId) { }

    public void RemoveEpisodeEntities(int episodeId) { }

    public void AfterEpisodeProlong(int episodeId) { }

    public void AddSeasonEntities(int id) { }

    public void RemoveSeasonEntities(int id) { }

    /// <summary>Another player's pets are looked at, never looked after.</summary>
    public PetHouseWindowModel? GetPetsWindowModel(PetHouseModel? petHouse) => null;
}
