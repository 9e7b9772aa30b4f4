/*
 * Gives other features one place to ask, and mostly passes the question on to the objects handler,
 * the characters handler or the current location model. It matters which model a method uses:
 * locationModel is the player's own location, while activeModel is the drawn one and becomes the
 * visited player's during a visit. Queries use the first, the camera methods at the end use the
 * second. Some methods accept that there is no location model yet and return null, others read it
 * directly and may be called only once it exists.
 */
namespace Furrowdale.World;

// How the other features find things. All of it is about the player's own world, also during a visit.
public partial class LocationsHandler
{
    public WorkersController workerController => characters.workerController;

    /// <param name="ignoreEvent">Also finds a location whose event or episode is not running.</param>
    public UserLocationModel? GetUserLocation(int locationId, bool ignoreEvent = false) =>
        locations.Find(location => location.id == locationId && (ignoreEvent || location.alive));

    /// <summary>
    /// Goes through GetUserLocation without ignoreEvent, so an unlocked location whose event or
    /// episode is not running counts as locked, as does an unknown id.
    /// </summary>
    public bool IsLocationUnlocked(int id) => GetUserLocation(id) is { unlocked: true };

    /// <summary>
    /// Location id 0 fits every location. Before a location model exists the right side is null, so
    /// only 0 matches.
    /// </summary>
    public bool IsActiveLocation(int id) => id == 0 || id == locationModel?.id;

    /// <summary>
    /// Does not look at alive, unlike GetUserLocation, so it also finds a location whose event is
    /// over. Null when no location has the area.
    /// </summary>
    public UserLocationModel? GetLocationModelByArea(int areaId) =>
        locations.Find(location => location.ContainsArea(areaId));

    public string? GetLocationContextImageUrl(bool isWaterObject = false) =>
        locationModel.GetLocationContextImageUrl(isWaterObject);

    public string? GetRecruitsImageUrl() => locationModel.GetRecruitsImageUrl();

    /// <summary>
    /// Without onlyThisLocation the location id 0 is passed on. A null result becomes an empty
    /// list, which lets callers such as HasUnlocker and GetBuiltHere chain on it directly.
    /// </summary>
    public List<ObjectModel> GetObjectsByType(
        string objectType,
        bool isConstructed = false,
        bool onlyThisLocation = false
    ) => objects.GetObjectsByType(objectType, isConstructed, onlyThisLocation ? locationModel.id : 0) ?? [];

    public ObjectModel? GetObjectByStrategy(IObjectStrategy<ObjectModel> strategy) =>
        objects.GetObjectByStrategy(strategy);

    /// <summary>
    /// May return null, unlike GetObjectsByType, so callers have to check.
    /// </summary>
    public List<ObjectModel>? GetObjectsByStrategy(IObjectStrategy<ObjectModel> strategy) =>
        objects.GetObjectsByStrategy(strategy);

    /// <summary>
    /// GetMainLocation uses this to find the avatar's dwelling and treats null as having no home.
    /// </summary>
    public ObjectModel? GetObjectInstance(int id) => objects.GetObjectInstance(id);

    public ObjectModel? GetRandomObject() => objects.GetRandomObject();

    public bool IsObjectOnLocation(ObjectModel model) => objects.IsObjectOnLocation(model);

    /// <summary>
    /// Null before a location model exists.
    /// </summary>
    public TownHallModel? GetTownHall() => locationModel?.GetTownHall();

    /// <summary>
    /// Reads the location model directly, so it needs a loaded location; GetOptimalAreaUnlocker
    /// falls back on these objects when the player owns no fitting unlocker.
    /// </summary>
    public List<DefaultObjectModel> GetDefaultObjects() => locationModel.GetDefaultObjects();

    public int GetPaidTaxesAmount(int locationId) => objects.GetPaidTaxesAmount(locationId);

    /// <summary>
    /// The parameter hides the objects handler of the same name, hence the "this".
    /// </summary>
    public void UpdatePlacedObject(ObjectModel objectModel, Dictionary<int, RawUserObjectData?>? objects) =>
        this.objects.UpdatePlacedObject(objectModel, objects);

    /// <summary>
    /// Unlike UpdatePlacedObject it has no model to start from, so the data is matched by position.
    /// </summary>
    public void UpdateSpawnObject(Dictionary<int, RawUserObjectData?>? objects) =>
        this.objects.UpdateObjectsByPosition(objects);

    /// <summary>
    /// Objects with location id 0 are kept too, because IsActiveLocation accepts 0. Null gives an
    /// empty list.
    /// </summary>
    public List<ObjectModel> FilterProductionsForActiveLocation(List<ObjectModel>? prodObjects) =>
        prodObjects?.FindAll(model => IsActiveLocation(model.locationId)) ?? [];

    /// <summary>The best by the comparison (positive keeps the first); of equals, the one nearest to the avatar.</summary>
    public T? SelectOptimalObject<T>(IEnumerable<T>? objectModels, Comparison<T>? compare = null)
        where T : class, IPositioned =>
        BaseLocationModel.SelectOptimalObject(objectModels, GetAvatarPosition(), compare);

    /// <summary>
    /// Sorts the caller's own list and returns that same list, not a copy. The sort is not stable,
    /// so items that compare equal may change places.
    /// </summary>
    public static List<T> SortObjects<T>(List<T> productionObjects, Comparison<T> compare)
    {
        productionObjects.Sort(compare);
        return productionObjects;
    }

    /// <summary>The objects of those kinds on this location, nearest first.</summary>
    public List<ObjectModel> FindNearestObjectsOnMap(IEnumerable<int> libObjectIds, Vector2 targetPosition) =>
        [
            .. locationModel
                .GetLocationObjects()
                .Where(model => libObjectIds.Contains(model.libraryId))
                .OrderBy(model => Vector2.Distance(model.GetPosition(), targetPosition)),
        ];

    /// <summary>
    /// Null before a location model exists. ChangeLocationModel takes the avatar from here and
    /// gives it to the model being entered, so a visit uses the player's own avatar.
    /// </summary>
    public AvatarModel? GetAvatar() => locationModel?.GetAvatar();

    public PetModel? GetPlayerPet() => locationModel?.GetPet();

    /// <summary>
    /// Needs a location model with an avatar. SelectOptimalObject calls it before looking at its
    /// candidates, so that method needs one as well, even for an empty list.
    /// </summary>
    public Vector2 GetAvatarPosition() => locationModel.avatar.GetPosition();

    public string GetAvatarName() => locationModel.avatar.GetName();

    public string GetAvatarTitle() => locationModel.avatar.title;

    /// <summary>
    /// An avatar without a determiner gives an empty string, so the result can go straight into a
    /// text.
    /// </summary>
    public string GetAvatarGenderDeterminer() => locationModel.avatar.possessiveDeterminer ?? "";

    /// <summary>
    /// ChangeLocation asks this to decide whether the player must first confirm leaving the
    /// avatar's work.
    /// </summary>
    public bool IsAvatarGoalsEmpty() => !locationModel.avatar.HasGoal();

    /// <summary>
    /// Runs before a location is cleared, both for a journey and at the start of a visit.
    /// </summary>
    public void ClearAvatarGoals() => locationModel.ClearAvatarGoals();

    public CharacterModel? GetCharacter(int id) => characters.GetCharacterInstance(id);

    /// <summary>
    /// Asks the location model, whereas the other character queries here ask the characters
    /// handler.
    /// </summary>
    public List<CharacterModel> GetAllCharacters() => locationModel.GetAllCharacters();

    public List<CharacterModel> GetCharactersByLibraryId(int id) => characters.GetCharacterModelsByLibraryId(id);

    public List<CharacterModel> GetSettlers() => characters.GetSettlers();

    public List<CharacterModel> GetCustomizationCharacters() => characters.GetCustomizationCharacters();

    public List<CharacterModel> GetSettledCharactersInDwelling(int dwellingId) =>
        characters.GetSettledCharactersInDwelling(dwellingId);

    public List<CharacterModel> GetWorkingCharactersInObject(int objectId) =>
        characters.GetWorkingCharactersInObject(objectId);

    public List<CharacterModel> GetWorkingCharactersInArea(int areaId) => characters.GetWorkingCharactersInArea(areaId);

    public int GetTaxpayerCharacterAmount(int locationId) => characters.GetTaxpayerCharacterAmount(locationId);

    public bool IsOutfitLocked(int outfitId) => characters.IsOutfitLocked(outfitId);

    /// <summary>
    /// As in UpdatePlacedCharacter, "this" is needed because the parameter hides the characters
    /// handler.
    /// </summary>
    public List<CharacterModel> AddNewCharacters(
        Dictionary<int, RawCharacterLocationData?>? characters,
        Point? characterStartPoint
    ) => this.characters.AddNewCharacters(characters, characterStartPoint);

    public void UpdatePlacedCharacter(CharacterModel target, Dictionary<int, RawCharacterLocationData?>? characters) =>
        this.characters.UpdatePlacedCharacter(target, characters);

    public void RemoveFromLocationCharacters(CharacterModel model) => characters.RemoveFromLocationCharacters(model);

    public List<CharacterModel> GetCharactersByCategory(ICategoryStrategy<CharacterModel> strategy) =>
        characters.GetCharactersByCategory(strategy);

    public void ShowInfoWindowForChangedStatusCharacters(IEnumerable<ICharacterQuestAction> actions) =>
        characters.ShowInfoWindowForChangedStatusCharacters(actions);

    public void CreateFakeCharacterGoal(string action, FakeCharacterGoalsConfig? goalConfig, ObjectModel obj)
    {
        // During a visit the drawn location is not the player's own, so no goal is made and the
        // call has no effect.
        if (!visitHandler.isVisiting)
            characters.CreateFakeCharacterGoal(action, goalConfig, obj);
    }

    /// <summary>
    /// Has no check for a visit, unlike the creation above, so goals made earlier can still be
    /// cleared during one.
    /// </summary>
    public void ClearFakeCharacterGoals(int objectId) => characters.ClearFakeCharacterGoals(objectId);

    public List<CharacterModel> GetWishingCharacters() => wishController.wishingCharacters;

    /// <summary>A neighbour who visited comes in on the drawn location; none while visiting, or without a location.</summary>
    public VisitorModel? CreateVisitor(NeighbourModel neighbour) =>
        visitHandler.isVisiting || activeModel != locationModel || locationModel == null
            ? null
            : characters.CreateVisitor(neighbour, locationModel.id);

    /// <summary>The visitors go, and the portal that they came through with them.</summary>
    public void RemoveVisitors()
    {
        // Without a location model neither the visitors nor the portal are touched.
        if (locationModel == null)
            return;
        characters.RemoveVisitors();
        objects.RemoveVisitPortal();
    }

    /// <summary>
    /// Moves the camera on the drawn location, which during a visit is the visited one; without an
    /// active model nothing happens.
    /// </summary>
    public void ShowPointOnMap(Point point, bool showPointer) => activeModel?.MoveCameraToPoint(point, showPointer);

    public void MoveCameraToAvatar(bool showPointer) => activeModel?.MoveCameraToAvatar(showPointer);
}
