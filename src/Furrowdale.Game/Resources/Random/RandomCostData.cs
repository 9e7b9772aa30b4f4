namespace Furrowdale.Resources;

/// <summary>A reward that the server gives with some probability. The client only shows the odds.</summary>
public class RandomCostData
{
    /// <param name="resourceDataHelper">Null for a subclass that sets the resource itself.</param>
    public RandomCostData(RawRandomCostData record, ResourceDataHelper? resourceDataHelper)
    {
        delta = record.delta;
        probability = record.probability;
        if (resourceDataHelper is not null)
            resourceData = resourceDataHelper.GetResourceData(record.resource_id)
                ?? throw new InvalidDataException(
                    $"RandomCostData. Resource data not found. Resource id = {record.resource_id}"
                );
    }

    public int delta { get; }

    /// <summary>A fraction of 1.</summary>
    public float probability { get; }
    public AbstractResourceData resourceData { get; protected set; } = null!;

    public static List<RandomCostData> CreateRewards(
        IEnumerable<RawRandomCostData>? records,
        ResourceDataHelper? resourceDataHelper
    ) =>
        [
            .. (records ?? [])
                .Where(record => record.delta > 0)
                .Select(record => new RandomCostData(record, resourceDataHelper)),
        ];

    public virtual RandomCostModel CreateModel(UserInterfaceModel? ui) => new(this, ui);

    /// <param name="isTarget">Whether the player has chosen this reward as the one to look for.</param>
    public virtual float GetProbability(bool isTarget) => probability;

    /// <inheritdoc cref="GetProbability"/>
    public virtual int GetDelta(bool isTarget) => delta;

    public int GetAbsoluteDelta() => Math.Abs(delta);

    public string GetName() => resourceData.name;
}
