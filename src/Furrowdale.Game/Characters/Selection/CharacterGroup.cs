/*
 * Sorts characters into named groups by comparing their groupName with the group's type. The order
 * of a returned group list matters: CharacterGroupLoader joins the groups' characters in that
 * order, so settlers show the avatar, then heroes, then peasants.
 */
namespace Furrowdale.Characters;

/// <summary>A kind of character, by which a list is filtered and ordered.</summary>
public class CharacterGroup(string type)
{
    public const string AVATAR = "avatar";
    public const string HEROES = "heroes";
    public const string PEASANTS = "peasants";
    public const string PETS = "pets";

    public string type { get; } = type;
    public CharacterGroupStrategy strategy { get; } = new(type);
    public string groupName => Translator.Translate($"character_group_{type}");

    public static List<CharacterGroup> GetWorkerGroups() => [new(HEROES), new(PEASANTS)];

    public static List<CharacterGroup> GetSettlerGroups() => [new(AVATAR), new(HEROES), new(PEASANTS)];

    public static List<CharacterGroup> GetCustomGroups() => GetSettlerGroups();

    public static List<CharacterGroup> GetPetGroups() => [new(PETS)];

    public List<CharacterModel> GetCharacters(IReadOnlyList<CharacterModel> characters) =>
        strategy.GetCharacters(characters);
}

public class CharacterGroupStrategy(string groupType) : ICharacterStrategy
{
    /// <summary>
    /// An exact, case-sensitive match that keeps the incoming order; without a match the list is
    /// empty, not null.
    /// </summary>
    public List<CharacterModel> GetCharacters(IReadOnlyList<CharacterModel> characters) =>
        [.. characters.Where(one => one.groupName == groupType)];
}
