/*
 * Holds the library objects that yield a resource, without duplicates; GameResource hands the same
 * list on to its callers.
 */
namespace Furrowdale.Resources;

// Where a resource comes from.
public abstract partial class AbstractResourceData
{
    readonly List<AbstractObjectData> productionLibObjects = [];

    public List<AbstractObjectData> GetProductionLibObjects() => productionLibObjects;

    public bool HasProductionObjects() => productionLibObjects.Count > 0;

    public void AddProductionObject(AbstractObjectData data)
    {
        // One entry per object, so a single Remove is enough to drop it.
        if (!productionLibObjects.Contains(data))
            productionLibObjects.Add(data);
    }

    public void RemoveProductionObject(AbstractObjectData data) => productionLibObjects.Remove(data);
}
