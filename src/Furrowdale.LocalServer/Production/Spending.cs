/*
 * Pays an object's work costs one at a time, raising a deed after each payment so that spending
 * counts per resource.
 */
namespace Furrowdale.LocalServer;

public static class Spending
{
    /// <summary>Pays for work at an object, which a quest may ask for.</summary>
    [Counts("resource_spend_in_object")]
    public static void PayAt(this Player player, VillageObject place, string reason, IEnumerable<Cost> costs)
    {
        // Zero and positive deltas are neither paid nor counted; a delta of -5 raises a deed of 5.
        foreach (var cost in costs.Where(cost => cost.Delta < 0))
        {
            player.Pay(reason, cost);
            player.Raise(
                new Deed("resource_spend_in_object", -cost.Delta)
                {
                    ObjectId = place.ObjectId,
                    ResourceId = cost.ResourceId,
                }
            );
        }
    }
}
