/*
 * Answers lookups over the handler's shared lists without changing them. Simple lookups search
 * `characters` directly, while role queries such as settlers, workers and taxpayers pass a
 * strategy to GetCharactersByStrategy and may filter its result further. The lookup by grid
 * position instead uses the drawn location's list and then the satellites.
 */
namespace Furrowdale.Characters;

// What other features ask about the characters.
public partial class CharactersHandler
{
    /// <summary>The handler's own list.</summary>
    public List<CharacterModel> GetCharacters() => characters;

    /// <summary>The handler's own list of those on the drawn location.</summary>
    public List<CharacterModel> GetLocationCharacters() => locationCharacters;

    public CharacterModel? GetCharacterModel(int id) => characters.Find(model => model.instanceId == id);

    public CharacterModel? GetCharacterInstance(int id) => GetCharacterModel(id);

    public List<CharacterModel> GetCharacterModelsByLibraryId(int id) =>
        characters.FindAll(model => model.libraryId == id);

    /// <summary>
    /// The first avatar in list order, or null when none is loaded.
    /// </summary>
    public AvatarModel? GetAvatar() => characters.Find(model => model is AvatarModel) as AvatarModel;

    /// <summary>
    /// A pet that does not follow is skipped, so null does not mean that the player has no pets.
    /// </summary>
    public PetModel? GetPet() => characters.Find(model => model is PetModel { isFollower: true }) as PetModel;

    public List<CharacterModel> GetCharactersByStrategy(ICharacterStrategy strategy)
    {
        // Stays empty if the strategy throws, so callers get an empty list with the error logged,
        // not an exception or null.
        List<CharacterModel> found = [];
        Attempt.OrLog("Error CharacterHandler GetCharactersByStrategy", () =>
            found = strategy.GetCharacters(characters)
        );
        return found;
    }

    public List<CharacterModel> GetSettlers() => GetCharactersByStrategy(new SettlerStrategy());

    public List<CharacterModel> GetSettledCharactersInDwelling(int dwellingId) =>
        GetSettlers().FindAll(settler => settler.IsSettledInDwelling(dwellingId));

    public List<CharacterModel> GetWorkers() => GetCharactersByStrategy(new WorkerStrategy());

    public List<CharacterModel> GetWorkingCharactersInObject(int objectId) =>
        GetWorkers().FindAll(worker => worker.IsWorkingInObject(objectId));

    public List<CharacterModel> GetWorkingCharactersInArea(int areaId) =>
        GetWorkers().FindAll(worker => worker.IsWorkingInArea(areaId));

    public List<CharacterModel> GetCustomizationCharacters() =>
        GetCharactersByStrategy(new CustomizationCharactersStrategy());

    public List<CharacterModel> GetCharactersByCategory(ICategoryStrategy<CharacterModel> strategy)
    {
        List<CharacterModel> found = [];
        Attempt.OrLog("", () => found = [.. strategy.GetItems(characters)]);
        return found;
    }

    public int GetTaxpayerCharacterAmount(int locationId) =>
        GetCharactersByStrategy(new TaxpayerCharacterStrategy(locationId)).Count;

    /// <summary>A worker who is hidden in a building also hides any animal on its cell.</summary>
    public CharacterModelBase? GetCharacterAtCords(float gridX, float gridY)
    {
        // Characters go first, tested by whole cell: (4.6, 2.9) is truncated to (4, 2). The first
        // match settles the answer, so a hidden one returns null before any satellite is looked
        // at.
        foreach (var model in locationCharacters)
            if (model.AtPoint((int)gridX, (int)gridY))
                return model.visible ? model : null;
        foreach (var satellite in satelliteCharacters)
            if (satellite.isoX == gridX && satellite.isoY == gridY)
                return satellite;
        return null;
    }
}
