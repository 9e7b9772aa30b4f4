/*
 * Converts a modifier's raw per-resource bonuses into objects that can be looked up by resource
 * id. The library data holds the list, and the running model forwards its lookups there.
 */
namespace Furrowdale.Data;

/// <summary>A boost with its own bonus for each of several resources.</summary>
public abstract class ResourceModifierData(RawModifierData data) : AbstractModifierData(data)
{
    /// <summary>
    /// A missing raw list becomes an empty one, so lookups need no null check.
    /// </summary>
    public List<ResourceProbabilityData> resources { get; } =
    [.. (data.attributes.resources ?? []).Select(raw => new ResourceProbabilityData(raw))];

    /// <summary>
    /// Gives null for a resource without a bonus, and the first entry if an id occurs twice.
    /// </summary>
    public ResourceProbabilityData? GetResourceModifier(int resourceId) =>
        resources.Find(bonus => bonus.resourceId == resourceId);
}

/// <summary>The bonus for one resource; the probability is a fraction.</summary>
public class ResourceProbabilityData(RawModifierDataResource data)
{
    public int resourceId { get; } = data.resource_id;
    /// <summary>
    /// A raw value of 15 becomes 0.15.
    /// </summary>
    public float probabilityBonus { get; } = data.probability_bonus / 100;
    public int capacityBonus { get; } = data.capacity_bonus;
}

public class ResourceModifierModel(RawUserModifierData data, UserData userData, ResourceModifierData kind)
    : ModifierModel<ResourceModifierData>(data, userData, kind)
{
    public ResourceProbabilityData? GetResourceModifier(int resourceId) => staticData.GetResourceModifier(resourceId);

    public bool HasResourceBonus(int resourceId) => GetResourceModifier(resourceId) != null;
}
