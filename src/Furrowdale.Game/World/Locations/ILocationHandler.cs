/*
 * Gives features one contract for asking about a world and changing it, without holding its
 * location models themselves. Init takes the starting data, and the Update and Add methods then
 * take later changes as raw records keyed by number or string. Queries return models, with a
 * nullable type where there may be no answer. The PrepareToPlace and PrepareToRestore methods
 * cover putting things down, and the visit, event, episode and season methods bring groups of
 * entities in or take them away.
 */
namespace Furrowdale.World;

/// <summary>How features reach the world that a player state belongs to: the player's own, or a visited one.</summary>
public partial interface ILocationHandler
{
    Signal townHallConstructedSignal { get; }
    AreasHandler areasHandler { get; }
    WorkersController workerController { get; }

    /// <summary>None on a visited location, which leads to no episode.</summary>
    EpisodesAccessHandler? episodesAccessHandler { get; }
    CustomDecorationHandler customDecorationHandler { get; }

    void Init(ILocationData? data);
    /// <summary>
    /// Nullable, so callers must cope with there being no active location.
    /// </summary>
    BaseLocationModel? GetActiveLocationModel();
    /// <summary>
    /// BaseLocationModel answers the same question from its static data: the water picture when the
    /// flag is set, else the land one.
    /// </summary>
    string? GetLocationContextImageUrl(bool isWaterObject = false);
    string? GetRecruitsImageUrl();
    UserLocationModel? GetUserLocation(int locationId, bool ignoreEvent = false);
    UserLocationModel? GetLocationModelByArea(int areaId);
    bool IsLocationUnlocked(int id);
    bool IsActiveLocation(int id);
    Point? GetAreaAvgPoint(int areaId);
    void ShowPointOnMap(Point point, bool showPointer);

    void UpdateLocations(Dictionary<int, RawUserLocationData>? locations);
    /// <summary>
    /// Both the dictionary and a single entry may be null, so an implementation has to handle each
    /// case; the same holds for the object and character updates below.
    /// </summary>
    void UpdateAreas(Dictionary<int, RawUserAreaData?>? data);
    void UpdateObjects(Dictionary<int, RawUserObjectData?>? objects);
    /// <summary>
    /// Unlike UpdateObjects, it is also given the model that was placed, so the raw records can be
    /// matched with an object that already exists.
    /// </summary>
    void UpdatePlacedObject(ObjectModel objectModel, Dictionary<int, RawUserObjectData?>? objects);
    void UpdateSpawnObject(Dictionary<int, RawUserObjectData?>? objects);
    void AddInboxObjects(Dictionary<string, RawInboxObject>? data);
    void HandleObjectsAfterAreaUnlock(Dictionary<int, RawUserObjectData?>? updatedObjects);
    void UpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters);
    void UpdatePlacedCharacter(CharacterModel target, Dictionary<int, RawCharacterLocationData?>? characters);
    /// <summary>
    /// Hands back the characters as a list that is not null, so a caller can go on working with
    /// them; the start point is optional.
    /// </summary>
    List<CharacterModel> AddNewCharacters(
        Dictionary<int, RawCharacterLocationData?>? characters,
        Point? characterStartPoint
    );
    void UpdateCharacterAppearances(Dictionary<int, RawAppearancesLocationData>? appearances);
    void UpdateLocationCharacterCount();

    ObjectModel? GetObjectByStrategy(IObjectStrategy<ObjectModel> strategy);
    /// <summary>
    /// The list itself may be null here, whereas GetObjectsByType promises a list.
    /// </summary>
    List<ObjectModel>? GetObjectsByStrategy(IObjectStrategy<ObjectModel> strategy);
    /// <summary>
    /// With both flags left at false, neither construction nor the current location narrows the
    /// search.
    /// </summary>
    List<ObjectModel> GetObjectsByType(string objectType, bool isConstructed = false, bool onlyThisLocation = false);
    ObjectModel? GetObjectInstance(int id);
    ObjectModel? GetRandomObject();
    bool IsObjectOnLocation(ObjectModel model);
    TownHallModel? GetTownHall();
    int GetPaidTaxesAmount(int locationId);

    /// <summary>
    /// May be null, while the position, name and title getters below return plain values and cannot
    /// report a missing avatar.
    /// </summary>
    AvatarModel? GetAvatar();
    string GetAvatarName();
    string GetAvatarTitle();
    Vector2 GetAvatarPosition();
    string GetAvatarGenderDeterminer();
    PetModel? GetPlayerPet();
    bool IsAvatarGoalsEmpty();
    void ClearAvatarGoals();

    CharacterModel? GetCharacter(int id);
    List<CharacterModel> GetCharactersByLibraryId(int id);
    void PrepareToPlaceCharacter(CharacterWareModel ware, string mode, HiringPlanModel? plan);
    List<CharacterModel> GetSettlers();
    List<CharacterModel> GetWishingCharacters();
    List<CharacterModel> GetCustomizationCharacters();
    bool IsOutfitLocked(int outfitId);
    List<CharacterModel> GetSettledCharactersInDwelling(int dwellingId);
    List<CharacterModel> GetWorkingCharactersInObject(int objectId);
    List<CharacterModel> GetWorkingCharactersInArea(int areaId);
    int GetTaxpayerCharacterAmount(int locationId);
    List<CharacterModel> GetCharactersByCategory(ICategoryStrategy<CharacterModel> strategy);
    void RemoveFromLocationCharacters(CharacterModel model);
    void CreateFakeCharacterGoal(string action, FakeCharacterGoalsConfig? goalConfig, ObjectModel obj);
    void ClearFakeCharacterGoals(int objectId);

    /// <summary>
    /// Null for flipped or iso means that the caller gives no orientation or no cell.
    /// </summary>
    void PrepareToPlaceObject(ObjectWareModel objectWareModel, string placeMode, bool? flipped, Point? iso);
    void PrepareToPlaceSocialGiftObject(
        ObjectWareModel objectWareModel,
        string placeMode,
        string cursorTextureName,
        bool? flipped,
        Point? iso
    );
    void PrepareToRestoreObject(StoredObjectResource resource, bool? flipped, Point? iso);
    void ShowNearestStockObject(ObjectModel stockModel);
    void InitVisitPortal(int isoX, int isoY, string? characterName);
    VisitorModel? CreateVisitor(NeighbourModel neighbour);
    void RemoveVisitors();

    void OnVisitStart();
    /// <summary>
    /// Work that needs the visited location belongs in onLocationReady, which may be null when
    /// nothing is to follow.
    /// </summary>
    void HandleVisitNeighbour(int locationId, ILocationData? data, int groupId, Action? onLocationReady);
    void ClearActiveLocation();
    void DisposeVisitedLocation();

    void InitEventEntities();
    /// <summary>
    /// BaseLocationModel looks up the event's sounds by the active event id in its method of this
    /// name, so the event must still be active when that runs.
    /// </summary>
    void RemoveEventEntities();
    /// <summary>
    /// Pass the same id to RemoveEpisodeEntities to take these out again; the season pair below
    /// works by id too.
    /// </summary>
    void AddEpisodeEntities(int episodeId);
    void RemoveEpisodeEntities(int episodeId);
    void AfterEpisodeProlong(int episodeId);
    void AddSeasonEntities(int id);
    void RemoveSeasonEntities(int id);
}
