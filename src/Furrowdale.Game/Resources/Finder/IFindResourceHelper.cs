namespace Furrowdale.Resources;

/// <summary>Guides the player to the places where a resource is made or spent.</summary>
public interface IFindResourceHelper
{
    void OnLevelChange();
    IAction? GetProductionAction(GameResource resource);
    IAction? GetProductShowNearestObjectOnMapAction(GameResource resource, Vector2 targetPosition);
    List<ObjectModel> GetStockObjectsOnMap(GameResource resource, Vector2 targetPosition);
    IAction? GetSpendAction(List<GameResource> resources, int amount);
    IAction? GetSpendInObjectsAction(List<GameResource> resources, int amount, string[] objectTypes);

    void AddUseRandomProduction(ObjectModel model);
}
