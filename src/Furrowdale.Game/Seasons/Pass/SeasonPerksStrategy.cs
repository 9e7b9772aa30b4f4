/*
 * A resource passes when it is a perk of the given season, is alive and is not hidden by its
 * modifier.
 */
namespace Furrowdale.Seasons;

/// <summary>Picks a season's perks from the player's resources, whatever their amount.</summary>
public class SeasonPerksStrategy(string category, int seasonId) : ResourceCategoryStrategy(category)
{
    public int seasonId { get; } = seasonId;

    protected override bool CheckResource(GameResource resource) =>
        CheckCategory(resource) && resource.alive && !IsHidden(resource);

    protected override bool CheckCategory(GameResource resource) =>
        resource.seasonId == seasonId && resource is PerkGameResource;

    /// <summary>
    /// A perk with no modifier data does not match the pattern and counts as not hidden, and so
    /// does a resource of another type.
    /// </summary>
    public static bool IsHidden(GameResource resource) =>
        resource is PerkGameResource perk && perk.GetModifierData() is { hidden: true };
}
