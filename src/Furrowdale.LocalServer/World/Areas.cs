namespace Furrowdale.LocalServer;

/// <summary>The player's progress on one area of the library.</summary>
public sealed class Area : Stateful
{
    public required int Id { get; init; }
    public bool Unlocked { get; set; }
}

public sealed class Land
{
    public Dictionary<int, Area> Areas { get; init; } = [];
}

public sealed record AreaUnlocked(int AreaId) : PlayerAction;

/// <summary>The "areas" and "locations" sections. A location is open once one of its areas is.</summary>
public static class Areas
{
    extension(Player player)
    {
        /// <summary>The area, which will be echoed in the answer.</summary>
        public Area Area(int id)
        {
            var areas = player.State<Land>().Areas;
            areas.TryAdd(id, new() { Id = player.Library.Records<AreaRecord>().Get(id).Id });
            player.Echo("areas", id);
            return areas[id];
        }

        public bool HasArea(int id) => player.State<Land>().Areas.GetValueOrDefault(id)?.Unlocked == true;

        public bool HasLocation(int id) =>
            player.Library.Records<LocationRecord>().Find(id)?.Areas.Any(area => player.HasArea(area.Id)) == true;

        /// <summary>Opens the area; what stood on it becomes the player's, except the barriers.</summary>
        public void UnlockArea(int id)
        {
            Refusal.Unless(!player.HasArea(id), "The area is already unlocked.");
            player.Area(id).Unlocked = true;
            var area = player.Library.Records<AreaRecord>().Get(id);
            foreach (
                var placed in area
                    .DefaultObjects.Where(placed => placed is { Visible: true, EventId: 0 })
                    .Where(placed =>
                        player.Library.Records<ObjectRecord>().Get(placed.ObjectId).Type != "area_lock_object"
                    )
            )
                player.AddObject(placed, area.LocationId);
            player.Raise(new AreaUnlocked(id));
        }
    }

    [Section("areas")]
    static object AreaSection(Player player) =>
        player.State<Land>().Areas.Values.ToDictionary(area => area.Id, player.Recorded);

    [Describe]
    static object Record(Player player, Area area) =>
        new
        {
            area.Id,
            area_id = area.Id,
            unlocked = area.Unlocked.Flag(),
        };

    [Section("locations")]
    static object LocationSection(Player player) =>
        player
            .Library.Records<LocationRecord>()
            .All.Where(location => player.HasLocation(location.Id))
            .ToDictionary(location => location.Id, location => player.Recorded(new OpenLocation(location.Id)));

    [Describe]
    static object Record(Player player, OpenLocation location) =>
        new
        {
            location.Id,
            location_id = location.Id,
            unlocked = 1,
        };

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        player.User.LocationId = player.Library.Part<StartArea>().Id;
        foreach (var id in founded.Seed.AreaIds.Distinct())
            player.UnlockArea(id);
    }
}

/// <summary>What a <see cref="DescribeAttribute"/> method takes to add members to a location's record.</summary>
public sealed record OpenLocation(int Id);
