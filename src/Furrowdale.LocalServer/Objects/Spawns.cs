namespace Furrowdale.LocalServer;

public sealed class SpawnSchedule
{
    /// <summary>By spawn id, when it last grew.</summary>
    public Dictionary<int, long> Since { get; init; } = [];

    /// <summary>By location, the spawn ids for which the client is to find places.</summary>
    public Dictionary<int, List<int>> Waiting { get; init; } = [];
}

/// <summary>What grows by itself: one for each "spawn_time" that has passed, until <c>server: { limit }</c> of them stand.</summary>
static class Spawns
{
    record Cell(int X, int Y);

    // Only at login, as the client places them only when it draws a location.
    [On]
    static void Grow(Player player, LoggedIn _)
    {
        var schedule = player.State<SpawnSchedule>();
        foreach (var spawn in player.Library.Records<SpawnRecord>().All)
        {
            schedule.Since.TryAdd(spawn.Id, player.Now);
            var period = Math.Max(1, spawn.SpawnTime);
            var due = Math.Max(0, player.Now - schedule.Since[spawn.Id]) / period;
            schedule.Since[spawn.Id] += due * period;
            foreach (var locationId in spawn.LocationIds.Where(id => player.HasLocation(id)))
            {
                schedule.Waiting.TryAdd(locationId, []);
                var waiting = schedule.Waiting[locationId];
                var standing = player.Objects.Values.Count(owned =>
                    owned.ObjectId == spawn.ObjectId && owned.LocationId == locationId
                );
                var room = spawn.Server.Limit - standing - waiting.Count(id => id == spawn.Id);
                waiting.AddRange(Enumerable.Repeat(spawn.Id, (int)Math.Clamp(room, 0, due)));
            }
        }
    }

    // The places pair with the waiting ids by their order. One that is 0, 0 or taken is dropped, and the rest go on.
    [Counts("object_get_from_spawn")]
    [Command("spawned-objects-place")]
    static void Place(Player player, Cell[] spawnObjects)
    {
        var locationId = player.User.LocationId;
        player.State<SpawnSchedule>().Waiting.Remove(locationId, out var waiting);
        Refusal.Unless(waiting?.Count == spawnObjects.Length, "These are not the objects that wait for a place.");
        foreach (var (spawnId, (x, y)) in waiting.Zip(spawnObjects))
        {
            var objectId = player.Library.Records<SpawnRecord>().Get(spawnId).ObjectId;
            if (
                player.Fits(
                    new()
                    {
                        Id = 0,
                        ObjectId = objectId,
                        LocationId = locationId,
                        X = x,
                        Y = y,
                    }
                )
            )
            {
                player.AddObject(objectId, locationId, x, y);
                player.Raise(new Deed("object_get_from_spawn") { ObjectId = objectId });
            }
        }
    }

    [Describe]
    static object Record(Player player, OpenLocation location) =>
        new { spawn_objects = player.State<SpawnSchedule>().Waiting.GetValueOrDefault(location.Id, []) };
}
