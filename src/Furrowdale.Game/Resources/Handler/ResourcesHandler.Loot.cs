namespace Furrowdale.Resources;

// TODO(resources): order loot, the loot of shared rewards, and the display-only loot of visitors and pets.
public partial class ResourcesHandler
{
    /// <summary>Asks the location to drop loot: the pieces, a <see cref="DropLootPosition"/> and its point, if any.</summary>
    public readonly Signal<List<LootModel>, string, Vector2?> lootAddedSignal = new();

    public static List<Cost> MergeCostsForLoot(IEnumerable<Cost> costs) => AppliedCostData.Merge(costs);

    public static List<Cost> FilterResourcesForLoot(Dictionary<string, List<Cost>> costs) =>
        [.. costs.Values.SelectMany(lines => lines)];

    /// <summary>One piece for each line; a line of an unknown resource is logged and left out.</summary>
    public List<LootModel> CreateLootModels(IEnumerable<Cost>? costs, bool collectWindowRequired = false)
    {
        List<LootModel> loot = [];
        foreach (var cost in costs ?? [])
        {
            if (GetResource(cost.resource_id) is { } resource)
                loot.Add(new(CostModel.Create(resource, cost.delta)) { collectWindowRequired = collectWindowRequired });
            else
                Logger.LogError($"[resources] unable to add loot. Resource model not found. {cost.resource_id}");
        }

        return loot;
    }

    /// <summary>One piece for each resource; null when there are no lines.</summary>
    public List<LootModel>? GetLootModelsForLoot(IReadOnlyCollection<Cost>? costs, bool collectWindowRequired) =>
        costs is { Count: > 0 } ? CreateLootModels(MergeCostsForLoot(costs), collectWindowRequired) : null;

    public List<LootModel>? GetLootModelsForLoot(Dictionary<string, List<Cost>> costs, bool collectWindowRequired) =>
        GetLootModelsForLoot(FilterResourcesForLoot(costs), collectWindowRequired);

    /// <summary>Lets the lines fall on the location, unmerged. They are credited as the player collects them.</summary>
    public void ProcessDropLocationLoot(
        IReadOnlyCollection<Cost>? costs,
        string? dropLootPosition,
        bool collectWindowRequired,
        Vector2? point = null
    )
    {
        if (costs is { Count: > 0 })
            lootAddedSignal.Invoke(
                CreateLootModels(costs, collectWindowRequired),
                dropLootPosition ?? DropLootPosition.AVATAR,
                point
            );
    }

    public void ProcessDropLocationLoot(
        Dictionary<string, List<Cost>> costs,
        string? dropLootPosition,
        bool collectWindowRequired,
        Vector2? point = null
    ) => ProcessDropLocationLoot(FilterResourcesForLoot(costs), dropLootPosition, collectWindowRequired, point);

    public void DropInterfaceLoot(List<LootModel>? loot)
    {
        if (loot is not null)
            lootAddedSignal.Invoke(loot, DropLootPosition.WORLD_CENTER, null);
    }

    /// <summary>Credits the lines, merged, when their reward window closes, and then calls back.</summary>
    public void ProcessDropWindowLoot(
        IReadOnlyCollection<Cost>? costs,
        string? message = null,
        Action? onCollected = null
    )
    {
        // TODO(resources): show the loot and the message in the "frameless_reward" window first, and return its model.
        foreach (var loot in GetLootModelsForLoot(costs, false) ?? [])
            CollectResourceLoot(loot.resource, loot.delta, false);
        onCollected?.Invoke();
    }

    /// <summary>Shows the lines in a chest that the player opens; then they fall at the avatar.</summary>
    public void ProcessDropInteractiveWindowLoot(
        List<Cost> costs,
        string message,
        string? closedImageFileUrl,
        string? openedImageFileUrl
    ) =>
        // TODO(resources): show the open-box window first.
        ProcessDropLocationLoot(costs, DropLootPosition.AVATAR, true);

    public void CollectResourceLoot(GameResource resource, int delta, bool collectWindowRequired)
    {
        resource.OnCollectLoot(delta, collectWindowRequired);
        OnResourcesChange();
    }
}
