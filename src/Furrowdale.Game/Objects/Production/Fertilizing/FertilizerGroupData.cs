namespace Furrowdale.Objects.Production;

/// <summary>The fertilizers that work on one kind of plant or animal. One use costs one unit.</summary>
public class FertilizerGroupData(RawFertilizerGroup data) : INamedData
{
    readonly Dictionary<int, CostData> costs = data
        .resource_ids.Distinct()
        .ToDictionary(id => id, id => new CostData(id, -1));

    public string id { get; } = data.id;
    public string? alias { get; } = data.alias;
    public string name { get; set; } = "";
    public List<int> resourceIds { get; } = [.. data.resource_ids.Distinct()];

    public bool HasFertilizer(int resourceId) => costs.ContainsKey(resourceId);

    public CostData? GetFertilizeCost(int resourceId) => costs.GetValueOrDefault(resourceId);
}

/// <summary>Finds fertilizer groups while the library is being built.</summary>
public class FertilizeGroupHelper(List<FertilizerGroupData> groups)
{
    /// <summary>No group for no name, even where a group's record lacks its own.</summary>
    public FertilizerGroupData? GetFertilizerGroup(string? groupId) =>
        groupId is null ? null : groups.Find(group => group.id == groupId);

    public FertilizerGroupData? GetFertilizerGroupByResource(int resourceId) =>
        groups.Find(group => group.HasFertilizer(resourceId));
}
