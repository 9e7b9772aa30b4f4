namespace Furrowdale.LocalServer;

/// <summary>What grows by itself on the locations named: one each spawn time, up to the limit standing.</summary>
/// <param name="SpawnTime">The seconds between two, at least 1.</param>
[Content("spawn_objects")]
sealed record SpawnRecord(int Id, int ObjectId, int SpawnTime, int[] LocationIds, SpawnRecord.Rules Server)
{
    /// <param name="Limit">The most of them that stand on a location, those waiting for a place with them.</param>
    public sealed record Rules(int Limit);
}
