/*
 * Turns raw modifier records into typed objects, split into two families that share no base class:
 * social modifiers and basic ones. PetModifierFactory picks the class from the string constants
 * declared here, and each constructor copies what it needs from the record. Resource kinds also
 * look up their resource while they are built, so the ResourceDataHelper must already be able to
 * answer by then.
 */
namespace Furrowdale.Characters.Looks;

// The bonuses of a pet's level. The server works them out; the client only names them and shows their rewards.

public static class PetSocialModifierType
{
    public const string TYPE_RESOURCE = "resource";
    public const string TYPE_GENERATOR = "generator";
}

public static class PetBasicModifierType
{
    public const string ON_EVENT_RANDOM_REWARD = "on_event_random_reward";
}

public static class BasicModifierEventType
{
    public const string RESOURCE_SPEND = "resource-spend";
    public const string OBJECT_USE = "object-use";
}

public static class RewardMode
{
    public const string AUTO = "auto";
    public const string MANUAL = "manual";
}

/// <summary>A bonus on other players' objects, while the pet follows its owner there.</summary>
public abstract class AbstractPetSocialModifier(RawPetModifierData data)
{
    public string type { get; } = data.type;
    /// <summary>
    /// A record without ids gives an empty list, so readers need no null check.
    /// </summary>
    public List<int> objectIds { get; } = [.. data.object_ids ?? []];
    public int chance { get; } = data.chance;
}

public class PetGeneratorSocialModifier(RawPetModifierData data) : AbstractPetSocialModifier(data);

public class PetResourceSocialModifier(RawPetModifierData data, ResourceDataHelper resources)
    : AbstractPetSocialModifier(data)
{
    public int amount { get; } = data.amount;
    /// <summary>
    /// A record without a resource id is looked up as id 0; the result may be null, so check it
    /// before use.
    /// </summary>
    public AbstractResourceData? resource { get; } = resources.GetResourceData(data.resource_id ?? 0);
}

/// <summary>A random reward that the pet finds after a number of the player's deeds.</summary>
public abstract class AbstractPetBasicModifier(RawPetModifierData data)
{
    public string type { get; } = data.type;
    public string eventType { get; } = data.eventType;
    public int eventCount { get; } = data.count;
    public int index { get; } = data.index;
    public List<string> randomSets { get; } = [.. data.random_sets ?? []];
    public string? rewardMode { get; } = data.reward_mode;
    List<RandomSetChoice>? randomChoices;

    /// <summary>
    /// Built from randomSets on the first call and kept; later changes to randomSets do not reach
    /// the list already made.
    /// </summary>
    public List<RandomSetChoice> GetRandoms() =>
        randomChoices ??= RandomSetChoice.GetRandomChoices(randomSets, $"in the modifier {index} of a pet");
}

public class ObjectPetBasicModifier(RawPetModifierData data) : AbstractPetBasicModifier(data)
{
    public List<int> objectIds { get; } = [.. data.object_ids ?? []];
}

public class ResourcePetBasicModifier(RawPetModifierData data, ResourceDataHelper resources)
    : AbstractPetBasicModifier(data)
{
    public AbstractResourceData? resource { get; } = resources.GetResourceData(data.resource_id ?? 0);
}

/// <summary>Makes the modifiers of a level from its records, leaving out the kinds that it does not know.</summary>
public static class PetModifierFactory
{
    /// <summary>
    /// Chosen by type alone: "generator" gives a PetGeneratorSocialModifier, which needs no
    /// resource lookup. Another type gives null, which the caller must handle.
    /// </summary>
    public static AbstractPetSocialModifier? CreatePetSocialModifier(
        RawPetModifierData data,
        ResourceDataHelper resources
    ) =>
        data.type switch
        {
            PetSocialModifierType.TYPE_GENERATOR => new PetGeneratorSocialModifier(data),
            PetSocialModifierType.TYPE_RESOURCE => new PetResourceSocialModifier(data, resources),
            _ => null,
        };

    /// <summary>
    /// Type is tested before eventType, and both must match: "on_event_random_reward" with
    /// "object-use" gives an ObjectPetBasicModifier, while "object-use" under another type gives
    /// null.
    /// </summary>
    public static AbstractPetBasicModifier? CreatePetBasicModifier(
        RawPetModifierData data,
        ResourceDataHelper resources
    ) =>
        data.type != PetBasicModifierType.ON_EVENT_RANDOM_REWARD
            ? null
            : data.eventType switch
            {
                BasicModifierEventType.OBJECT_USE => new ObjectPetBasicModifier(data),
                BasicModifierEventType.RESOURCE_SPEND => new ResourcePetBasicModifier(data, resources),
                _ => null,
            };
}
