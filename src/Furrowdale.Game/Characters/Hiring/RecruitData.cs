/*
 * Holds the library settings of a hired worker, chiefly the limit, texts and plans for extending
 * the stay. The values are read once from the raw record at construction, and CreateCharacterModel
 * pairs them with a location record in a RecruitModel.
 */
namespace Furrowdale.Characters;

/// <summary>A worker who is hired for a time.</summary>
[LibraryType(CharacterType.TYPE_RECRUIT)]
public class RecruitData(RawCharacterData data) : AbstractCharacterData(data)
{
    public override bool canGenerateWish => false;
    public bool isEventRecruit { get; } = data.event_recruit;
    public int prolongLimit { get; } = data.prolong_limit;
    public string? prolongPreviewUrl { get; } = Library.Instance.GetFileUrl(data.prolong_preview_file_id);
    public string? prolongDescriptionAlias { get; } = data.prolong_description;
    /// <summary>
    /// Translated at each read, while the alias itself is kept as it came and may be null.
    /// </summary>
    public string prolongDescription => Library.Translate(prolongDescriptionAlias);

    /// <summary>Shortest first; null when the stay cannot be extended.</summary>
    public List<ProlongEntityPlanData>? prolongPlans { get; } =
        data.prolong_hiring_plans is { Length: > 0 } plans
            ? [.. plans.Select(raw => new ProlongEntityPlanData(raw)).OrderBy(plan => plan.time)]
            : null;

    public override CharacterModel CreateCharacterModel(
        RawCharacterLocationData record,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler handler
    ) => new RecruitModel(record, this, appearance, userData, handler);
}
