namespace Furrowdale.Resources;

// TODO(resources): build this; so far it holds only what its callers need, and is inert.
public class FindResourceHelper : IFindResourceHelper
{
    public FindResourceHelper(IUserData userData) { }

    public void OnLevelChange() { }

    public IAction? GetProductionAction(GameResource resource) => null;

    public IAction? GetProductShowNearestObjectOnMapAction(GameResource resource, Vector2 targetPosition) => null;

    public List<ObjectModel> GetStockObjectsOnMap(GameResource resource, Vector2 targetPosition) => [];

    public IAction? GetSpendAction(List<GameResource> resources, int amount) => null;

    public IAction? GetSpendInObjectsAction(List<GameResource> resources, int amount, string[] objectTypes) => null;

    public void AddUseRandomProduction(ObjectModel model) { }
}
