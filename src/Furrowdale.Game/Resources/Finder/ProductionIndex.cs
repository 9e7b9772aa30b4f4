namespace Furrowdale.Resources;

/// <summary>Objects by the resources that they give. An object leaves it when it leaves the map.</summary>
sealed class ProductionIndex
{
    readonly Dictionary<int, List<ObjectModel>> byResource = [];
    readonly HashSet<ObjectModel> watched = [];

    public IReadOnlyList<ObjectModel> this[GameResource resource] =>
        byResource.GetValueOrDefault(resource.instanceId) ?? [];

    public void Add(ObjectModel model, IEnumerable<int> resourceIds, Action<ObjectModel> onRemoved)
    {
        foreach (int id in resourceIds)
            if (!byResource.TryAdd(id, [model]) && !byResource[id].Contains(model))
                byResource[id].Add(model);

        if (watched.Add(model))
            model.removeEntitySignal.AddOnce(() =>
            {
                watched.Remove(model);
                onRemoved(model);
            });
    }

    /// <summary>Looks under every resource, as the object may no longer give what it was entered for.</summary>
    public void Remove(ObjectModel model)
    {
        foreach (var producers in byResource.Values)
            producers.Remove(model);
    }
}
