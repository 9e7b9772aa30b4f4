namespace Furrowdale.Trading;

/// <summary>The storage's goods that a caravan may take now: what the player has, allowed here and not out of season.</summary>
public class CaravanResourcesStrategy : ICategoryStrategy<GameResource>
{
    public List<GameResource> GetItems(List<GameResource> data) => data.FindAll(resource => resource.amount > 0);

    public List<GameResource> GetConcreteItems(List<GameResource> data, IReadOnlyCollection<int> ids) =>
        data.FindAll(resource => resource.amount > 0 && ids.Contains(resource.instanceId) && resource.Saleable());
}
