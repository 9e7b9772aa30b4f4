/*
 * Turns the raw character section of a quest into one list of arrivals and departures, which can
 * be searched by character.
 */
namespace Furrowdale.Quests;

/// <summary>A character coming or going because of a quest.</summary>
public interface ICharacterQuestAction
{
    int characterId { get; }
    string? description { get; }
}

public class DeactivateCharacterActionData(RawCharacterQuestActionData data) : ICharacterQuestAction
{
    public int characterId { get; } = data.character_id;
    public string? description { get; } = data.description;
}

public class ActivateCharacterActionData(RawCharacterQuestActionData data) : ICharacterQuestAction
{
    public int characterId { get; } = data.character_id;
    public string? description { get; } = data.description;
    /// <summary>
    /// The casts drop any fraction towards zero, so 3.9 becomes 3.
    /// </summary>
    public Point point { get; } = new((int)data.x, (int)data.y);
}

/// <summary>The characters that a quest brings in or sends away.</summary>
public class QuestActionData(RawQuestActionData data)
{
    /// <summary>
    /// A missing or null section counts as empty. Arrivals are placed before departures, and the
    /// search below depends on that order.
    /// </summary>
    public List<ICharacterQuestAction> characterActions { get; } =
    [
        .. (data.characters.GetValueOrDefault("activate") ?? []).Select(raw => new ActivateCharacterActionData(raw)),
        .. (data.characters.GetValueOrDefault("deactivate") ?? []).Select(raw => new DeactivateCharacterActionData(
            raw
        )),
    ];

    /// <summary>
    /// Returns the first match, so a character listed in both sections is found as an arrival. Null
    /// when it is in neither.
    /// </summary>
    public ICharacterQuestAction? GetActionByCharacterId(int libraryId) =>
        characterActions.Find(action => action.characterId == libraryId);
}
