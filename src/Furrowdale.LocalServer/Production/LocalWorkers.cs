/*
 * Gives certain buildings a villager of their own, whose id is kept in the building's OwnWorker
 * state. Both arrival handlers lead to ArriveIfBuilt, which adds the villager; Leave removes them
 * with the building, and RefuseWhileAway stops a sale or storing while they are at work.
 * Production code finds the worker through LocalWorkerOf.
 */
namespace Furrowdale.LocalServer;

/// <summary>The character who belongs to a building.</summary>
public sealed class OwnWorker
{
    public int? VillagerId { get; set; }
}

/// <summary>A local worker arrives when their building is finished, and leaves with it.</summary>
static class LocalWorkers
{
    /// <summary>
    /// Null for a building of another type, and until the worker has arrived.
    /// </summary>
    public static int? LocalWorkerOf(this Player player, VillageObject owned) =>
        HasOwnWorker(player, owned) ? owned.State<OwnWorker>().VillagerId : null;

    [On]
    static void Arrive(Player player, ObjectAdded added) => ArriveIfBuilt(player, added.Object);

    [On]
    static void Arrive(Player player, ConstructionFinished finished) => ArriveIfBuilt(player, finished.Object);

    [On]
    static void RefuseWhileAway(Player player, ObjectChanging changing)
    {
        if (
            changing.Change is ObjectChange.Sell or ObjectChange.Store
            && player.LocalWorkerOf(changing.Object) is { } id
        )
            Refusal.Unless(
                player.Villagers[id] is { WorkObjectId: null, WorkAreaId: null },
                "Its worker is busy elsewhere."
            );
    }

    [On]
    static void Leave(Player player, ObjectRemoved removed)
    {
        if (player.LocalWorkerOf(removed.Object) is { } id)
            player.Villagers.Remove(id);
    }

    /// <summary>
    /// These types must match those of LocalWorkerRecord, which ArriveIfBuilt reads for them.
    /// </summary>
    static bool HasOwnWorker(Player player, VillageObject owned) =>
        player.TypeOf(owned).Type is "local_worker_object" or "local_worker_queue_factory";

    static void ArriveIfBuilt(Player player, VillageObject owned)
    {
        // A villager is added only while the id is null, so a later construction there brings no
        // second one.
        if (HasOwnWorker(player, owned) && player.IsBuilt(owned))
            owned.State<OwnWorker>().VillagerId ??= player
                .AddVillager(player.AttributesOf<LocalWorkerRecord>(owned).CharacterId, owned.LocationId)
                .Id;
    }
}
