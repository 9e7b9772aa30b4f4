namespace Furrowdale.Trading;

/// <summary>
/// An exploring site as a place to spend a resource of its start costs: one unit for each number of workers from one
/// up to one short of its capacity.
/// </summary>
public class ExploringSpendUnit(ExploringModel site, int amount, IUserData userData) : SpendUnit(site, amount, userData)
{
    public static List<SpendUnit> CreateUnits(ExploringModel site, int resourceId, IUserData userData)
    {
        var perWorker = SpendUnit.GetCostAmount(resourceId, site.GetStartCosts());
        var capacity = site.workerCapacity;
        return capacity < 2
            ? []
            :
            [
                .. Enumerable
                    .Range(1, capacity - 1)
                    .Select(count => new ExploringSpendUnit(site, perWorker * count, userData)),
            ];
    }
}
