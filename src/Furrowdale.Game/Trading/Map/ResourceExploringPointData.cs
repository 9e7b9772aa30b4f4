/*
 * Turns raw exploring attributes into the costs, rewards and random sets that
 * ResourceExploringPointModel reads. Absent attributes give a time and capacity of 0, and that
 * capacity counts as unlimited.
 */
namespace Furrowdale.Trading;

/// <summary>A point whose trip brings back resources, a limited number of times or without end.</summary>
public class ResourceExploringPointData : TradingMapPointData
{
    public ResourceExploringPointData(RawTradingPointExploringAttributes? data)
    {
        costs = CostData.CreateCosts(data?.costs);
        // Entries with a delta of 0 or below are dropped before rewards are built.
        rewards = CostData.CreateRewards(data?.rewards?.Where(reward => reward.delta > 0));
        (time, capacity) = (data?.time ?? 0, data?.capacity ?? 0);
        randoms = [.. data?.reward_random_sets ?? []];
    }

    public List<CostData> costs { get; }
    public List<CostData> rewards { get; }

    /// <summary>The whole trip, there and back.</summary>
    public int time { get; }

    /// <summary>Trips allowed; 0 is without end.</summary>
    public int capacity { get; }
    public List<string> randoms { get; }
    public bool isUnlimited => capacity == 0;

    /// <summary>
    /// Sorted at first use, then the same list goes to every caller, so it must not be altered.
    /// </summary>
    public List<RandomSetChoice> randomSetChoices => field ??= SortedChoices(randoms);

    public List<RandomSetChoice> GetRandoms() => randomSetChoices;

    /// <summary>
    /// Takes the first reward in the basic resource without summing others; 0 when there is none.
    /// </summary>
    public int GetCoinRewardAmount() =>
        rewards.Find(reward => reward.resourceId == Library.Instance.config.basicResourceId)?.delta ?? 0;

    public virtual string GetPointDescription() => Translator.Translate("ui_resource_exploring_description");

    public override TradingMapPoint? CreateModel(
        RawTradingMapPointResponseData record,
        TradingMapPointsController controller
    ) => new ResourceExploringPointModel(record, this, controller);
}
