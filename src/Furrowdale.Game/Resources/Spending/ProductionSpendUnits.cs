namespace Furrowdale.Resources;

/// <summary>A plan of a farm that has the resource among its ingredients.</summary>
public class FarmSpendUnit(FarmModel target, PlanModelBase plan, int amount, IUserData userData)
    : SpendUnit(target, amount, userData)
{
    public PlanModelBase plan { get; } = plan;

    public override IAction? GetAction() => target.GetSpendAction(plan);

    public override bool IsLevelEnabled() => plan.isEnabledForLevel;
}

/// <summary>A plan of a factory, run with a certain number of workers.</summary>
public sealed class FactorySpendUnit(FactoryModel target, PlanModelBase plan, int amount, IUserData userData)
    : FarmSpendUnit(target, plan, amount, userData)
{
    public static List<FactorySpendUnit> CreateUnits(
        FactoryModel factory,
        PlanModelBase plan,
        int resourceId,
        IUserData userData
    ) =>
        GetCostAmounts(resourceId, plan.ingredients, factory)
            .ConvertAll(amount => new FactorySpendUnit(factory, plan, amount, userData));

    /// <summary>What a run takes with one worker, with two, and so on: each needs a set of the ingredients.</summary>
    public static List<int> GetCostAmounts(int resourceId, List<CostModel> ingredients, FactoryModel factory)
    {
        int perWorker = GetCostAmount(resourceId, ingredients);
        return [.. Enumerable.Range(1, Math.Max(0, factory.workerCapacity)).Select(workers => workers * perWorker)];
    }
}

/// <summary>An extraction site whose start costs take the resource.</summary>
public sealed class ExtractionSpendUnit(ObjectModel target, int amount, IUserData userData)
    : SpendUnit(target, amount, userData);

/// <summary>A research centre whose next stage takes the resource.</summary>
public sealed class ResearchSpendUnit(ObjectModel target, int amount, IUserData userData)
    : SpendUnit(target, amount, userData);
