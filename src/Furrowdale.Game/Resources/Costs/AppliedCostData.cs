namespace Furrowdale.Resources;

/// <summary>How an answer changes the player's resources: the lines paid and received, each by its reason.</summary>
public sealed class AppliedCostData
{
    public AppliedCostData(
        IReadOnlyDictionary<string, Cost[]>? appliedCosts = null,
        IReadOnlyDictionary<int, RawResourceParam>? resources = null
    )
    {
        commonParams = resources
            ?.Values.OfType<RawResourceParam>()
            .Select(record => new CommonResourceParam(record))
            .ToList();
        if (appliedCosts is null)
            return;

        foreach (var (reason, lines) in appliedCosts)
        foreach (var line in lines?.OfType<Cost>() ?? [])
        {
            var costs = line.delta < 0 ? negativeCosts : positiveCosts;
            if (!costs.TryAdd(reason, [line]))
                costs[reason].Add(line);
        }
    }

    public Dictionary<string, List<Cost>> negativeCosts { get; } = [];

    /// <summary>The lines with a delta of 0 or more.</summary>
    public Dictionary<string, List<Cost>> positiveCosts { get; } = [];

    /// <summary>Null when the answer has no "resources" section.</summary>
    public List<CommonResourceParam>? commonParams { get; private set; }

    /// <summary>Takes a reason's rewards out, so that the general handling no longer credits them.</summary>
    public List<Cost>? SplitPositiveCosts(string reason) => positiveCosts.Remove(reason, out var lines) ? lines : null;

    /// <summary>All rewards, one line per resource; null when there are none.</summary>
    public List<Cost>? MergePositiveCosts() =>
        positiveCosts.Count == 0 ? null : Merge(positiveCosts.Values.SelectMany(lines => lines));

    /// <summary>New lines with the sum for each resource, in order of first appearance.</summary>
    public static List<Cost> Merge(IEnumerable<Cost> lines) =>
        [.. lines.GroupBy(line => line.resource_id, (id, same) => new Cost(id, same.Sum(line => line.delta)))];

    public CommonResourceParam? GetResourceCommonParams(int id) => commonParams?.Find(entry => entry.resource_id == id);

    /// <summary>Adds the result of a further answer to this one.</summary>
    public AppliedCostData Add(AppliedCostData? appliedCosts)
    {
        if (appliedCosts is null)
            return this;

        foreach (var entry in appliedCosts.commonParams ?? [])
        {
            if (GetResourceCommonParams(entry.resource_id) is { } known)
            {
                known.capacity = Max(known.capacity, entry.capacity);
                known.time_left = Max(known.time_left, entry.time_left);
            }
            else
                (commonParams ??= []).Add(entry);
        }

        AddCosts(positiveCosts, appliedCosts.positiveCosts);
        AddCosts(negativeCosts, appliedCosts.negativeCosts);
        return this;
    }

    static int Max(int? first, int? second) => Math.Max(first ?? 0, second ?? 0);

    static void AddCosts(Dictionary<string, List<Cost>> target, Dictionary<string, List<Cost>> source)
    {
        foreach (var (reason, lines) in source)
            target[reason] = target.TryGetValue(reason, out var known) ? Merge([.. known, .. lines]) : [.. lines];
    }
}
