namespace Furrowdale.Resources;

/// <summary>Guides the player to the places where a resource is made or spent. No way there is no action.</summary>
public interface IFindResourceHelper
{
    void AddProduction(ObjectModel model);
    void RemoveProduction(ObjectModel model);
    void AddUseRandomProduction(ObjectModel model);
    void RemoveUseRandomProduction(ObjectModel model);
    void OnLevelChange();

    IAction? GetProductionAction(GameResource resource);
    IAction? GetMultiProductionAction(List<GameResource> resources);
    IAction? GetProductShowNearestObjectOnMapAction(GameResource resource, Vector2 targetPosition);
    List<ObjectModel> GetStockObjectsOnMap(GameResource resource, Vector2 targetPosition);
    IAction? GetSpendAction(List<GameResource> resources, int amount);
    IAction? GetSpendInObjectsAction(List<GameResource> resources, int amount, string[] objectTypes);
}
