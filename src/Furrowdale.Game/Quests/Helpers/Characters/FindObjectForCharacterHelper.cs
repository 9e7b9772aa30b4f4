/*
 * Holds what guidance about characters has in common: the ids and tags that name them, the search
 * among the player's own and in the library, and the next step if one is missing or needs a home.
 * That step comes from another helper, built on the spot with the same ids and tags. The second
 * class adds the tests for any or all.
 */
namespace Furrowdale.Quests;

/// <summary>Guidance towards an object that depends on which of certain characters the player has.</summary>
public abstract class FindObjectForCharacterHelper(
    List<int> characterIds,
    int[]? charTags,
    List<int>? ids,
    int[]? tags,
    UserData user
) : FindObjectHelper(ids, tags, user)
{
    protected List<int> characterIds { get; } = characterIds;
    protected int[]? charTags { get; } = charTags;

    protected List<CharacterModel> GetCharacters() =>
        locations.GetCharactersByCategory(new CharacterIdsTagsStrategy(characterIds, charTags));

    /// <summary>
    /// Goes by ids alone and drops those the library doesn't know, so a helper given only tags gets
    /// an empty list.
    /// </summary>
    protected List<AbstractCharacterData> GetLibraryCharacters() =>
        [.. characterIds.Select(Library.Instance.GetCharacterData).OfType<AbstractCharacterData>()];

    protected IAction? GetUnlockAction() => ActionOf(new CharacterUnlockHelper(characterIds, charTags, userData));

    /// <summary>
    /// Gives no mode, so the settle helper works with ANY.
    /// </summary>
    protected IAction? GetSettleAction(int locationId) =>
        ActionOf(new CharacterSettleLocationHelper(characterIds, charTags, [locationId], userData, null));
}

/// <summary>The same, where either any or all of the characters are needed.</summary>
public abstract class FindObjectForCharacterWCompareModeHelper(
    List<int> characters,
    int[]? characterTags,
    List<int>? ids,
    int[]? tags,
    UserData user,
    string? mode
) : FindObjectForCharacterHelper(characters, characterTags, ids, tags, user)
{
    public const string ANY = "any";
    public const string ALL = "all";

    /// <summary>
    /// Null or empty becomes ANY. Another unknown word is kept, and both tests below then answer
    /// false.
    /// </summary>
    protected string compareMode { get; } = string.IsNullOrEmpty(mode) ? ANY : mode;

    /// <summary>
    /// ALL goes through the wanted ids, not the owned characters: with ids 3 and 5, owning two of
    /// kind 3 isn't enough.
    /// </summary>
    protected bool IsCharactersUnlocked(List<CharacterModel> owned) =>
        compareMode switch
        {
            ANY => owned.Count > 0,
            ALL => characterIds.TrueForAll(id => owned.Exists(character => character.libraryId == id)),
            _ => false,
        };

    /// <summary>
    /// ALL looks only at the characters passed in, so an empty list passes; whether they are owned
    /// is for IsCharactersUnlocked to tell.
    /// </summary>
    protected bool IsCharactersOnTargetLocation(List<CharacterModel> owned, int targetLocationId) =>
        compareMode switch
        {
            ANY => owned.Exists(character => character.locationId == targetLocationId),
            ALL => owned.TrueForAll(character => character.locationId == targetLocationId),
            _ => false,
        };
}

public class CharacterIdsTagsStrategy(List<int>? ids, int[]? tags) : ICategoryStrategy<CharacterModel>
{
    public List<CharacterModel> GetItems(List<CharacterModel> data) =>
        data.FindAll(character => character.IsSatisfactoryCharacter(ids ?? [], tags ?? []));

    /// <summary>
    /// The ids passed in are ignored, as the strategy's own ids and tags decide.
    /// </summary>
    public List<CharacterModel> GetConcreteItems(List<CharacterModel> data, IReadOnlyCollection<int> unused) =>
        GetItems(data);
}
