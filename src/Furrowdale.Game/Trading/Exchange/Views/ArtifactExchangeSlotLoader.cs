namespace Furrowdale.Trading;

/// <summary>The slots in a row; the first one that holds a resource, or the first empty one, takes its icon.</summary>
public class ArtifactExchangeSlotLoader : SimpleItemLoader
{
    public ArtifactExchangeSlotItem? GetEngagedItemByResourceId(int id) =>
        GetItems().OfType<ArtifactExchangeSlotItem>().FirstOrDefault(item => item.model.cost?.resourceId == id);

    public ArtifactExchangeSlotItem? GetTargetSlot(int resourceId) =>
        GetEngagedItemByResourceId(resourceId)
        ?? GetItems().OfType<ArtifactExchangeSlotItem>().FirstOrDefault(item => item.model.cost is null);
}
