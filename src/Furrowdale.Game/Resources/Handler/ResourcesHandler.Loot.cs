namespace Furrowdale.Resources;

// Rewards that fall on the location, and are credited as they are collected.
public partial class ResourcesHandler
{
    /// <summary>Asks the location to drop loot: the pieces, a <see cref="DropLootPosition"/> and its point, if any.</summary>
    public readonly Signal<List<LootModel>, string, Vector2?> lootAddedSignal = new();
    public readonly Signal<List<PetCoinLootView>, string> petCoinAddedSignal = new();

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
            DispatchDropLootSignal(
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

    /// <summary>
    /// What of a resource lies on the drawn map still to be collected: the server counts it already, the amount here
    /// only once a pickup is taken up.
    /// </summary>
    public static int GetUncollectedLoot(GameResource resource) =>
        LocationViewController.worldView?.lootRenderer.Uncollected(resource) ?? 0;

    public void DispatchDropLootSignal(List<LootModel> loot, string position, Vector2? point = null) =>
        lootAddedSignal.Invoke(loot, position, point);

    public void DropInterfaceLoot(List<LootModel>? loot)
    {
        if (loot is not null)
            DispatchDropLootSignal(loot, DropLootPosition.WORLD_CENTER);
    }

    /// <summary>Shows a unit of reputation falling at a visitor. It is never credited.</summary>
    public void DropSocialFakeLoot()
    {
        if (mainResources.social is { } social)
            DispatchDropLootSignal([new(CostModel.Create(social, 1))], DropLootPosition.VISITOR);
    }

    public void DropPetCoinFakeLoot(int amount, string position, PetModel pet)
    {
        var view = new Node("PetCoinLootView").Add<PetCoinLootView>();
        view.Init(amount, pet);
        petCoinAddedSignal.Invoke([view], position);
    }

    public List<LootModel>? DropShareWindowLoot(IReadOnlyCollection<Cost>? costs) =>
        costs is { Count: > 0 } ? CreateLootModels(costs) : null;

    /// <summary>Credits the lines at once. The loot that it returns is only to be shown.</summary>
    public List<LootModel> HandleExtraRewardLoot(IReadOnlyCollection<Cost>? costs)
    {
        UpdateResourceArray(costs);
        return CreateLootModels(costs);
    }

    public void CollectResourceLoot(GameResource resource, int delta, bool collectWindowRequired)
    {
        resource.OnCollectLoot(delta, collectWindowRequired);
        OnResourcesChange();
    }
}
