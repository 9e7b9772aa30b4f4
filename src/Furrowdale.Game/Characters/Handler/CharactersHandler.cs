namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public class CharactersHandler
{
    public CharactersHandler(
        IUserData userData,
        ObjectsHandler objectsHandler,
        LocationIsometricLayout isometricLayout,
        IPopulationHandler populationController,
        CharacterWishHandler? wishController
    ) { }

    public Signal<LocationEntityModel, bool, IAction?> showCharacterSignal { get; } = new();
    public Signal<string, LocationEntityModel?> effectSignal { get; } = new();
    public Signal<LocationEntityModel, bool> characterAddedSignal { get; } = new();
    public Signal<LocationEntityModel, bool?> characterRemovedSignal { get; } = new();
    public WorkersController workerController => null!;
    public CharacterModel? activeCharacter => null;

    public void Init(ILocationData data) { }

    public void InitHirePlans(int locationId) { }

    public void InitLocationCharacters(int locationId, AvatarModel avatar, PetModel? pet) { }

    public void InitCharactersBeforeDraw() { }

    public void AfterLocationFirstInit() { }

    public void UpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters) { }

    public void UpdatePlacedCharacter(CharacterModel model, Dictionary<int, RawCharacterLocationData?>? characters) { }

    public List<CharacterModel> AddNewCharacters(
        Dictionary<int, RawCharacterLocationData?>? characters,
        Point? startPoint
    ) => [];

    public void UpdateCharacterAppearances(Dictionary<int, RawAppearancesLocationData>? appearances) { }

    public void UpdateAppearancesByLevel(int level) { }

    public void ProcessChangedStatusCharacters(Dictionary<int, RawUserQuestData> quests) { }

    public void RemoveFromLocationCharacters(CharacterModel model) { }

    public void UpdateCharacterPositions(float enterFrameMultiplier) { }

    public void MoveCharactersToRandomPosition() { }

    public void OnStageClick() { }

    public void SetActiveCharacter(CharacterModel? character) { }

    public void MoveActiveCharacter(float x, float y) { }

    public IEnumerable<LocationEntityModel> CreateLocationSatelliteCharacters(
        List<LocationSatelliteCharacterTarget> targets
    ) => [];

    public AvatarModel? GetAvatar() => new();

    public PetModel? GetPet() => null;

    public LocationEntityModel? GetVisitor() => null;

    public CharacterModel? GetCharacterInstance(int id) => null;

    public CharacterModel? GetCharacterAtCords(float gridX, float gridY) => null;

    public List<CharacterModel> GetCharacters() => [];

    public List<CharacterModel> GetLocationCharacters() => [];

    public List<CharacterModel> GetCharacterModelsByLibraryId(int id) => [];

    public List<CharacterModel> GetSettlers() => [];

    public List<CharacterModel> GetCustomizationCharacters() => [];

    public List<CharacterModel> GetSettledCharactersInDwelling(int dwellingId) => [];

    public List<CharacterModel> GetWorkingCharactersInObject(int objectId) => [];

    public List<CharacterModel> GetWorkingCharactersInArea(int areaId) => [];

    public int GetTaxpayerCharacterAmount(int locationId) => 0;

    public bool IsOutfitLocked(int outfitId) => false;

    public void InitEventEntities() { }

    public void RemoveEventEntities() { }

    public void AddEpisodeEntities(int episodeId) { }

    public void RemoveEpisodeEntities(int episodeId) { }

    public void AddSeasonEntities(int id) { }

    public void RemoveSeasonEntities(int id) { }

    public void AfterEpisodeProlong(List<int> locationIds) { }

    public void Clear() { }

    public void Dispose() { }
}
