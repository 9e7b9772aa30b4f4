using System.Drawing;
using System.Text.Json.Nodes;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

/// <summary>Builds the start villages. It refuses objects that overlap, and finds room for those without a place.</summary>
public sealed class Villages(SourceSet sources, Resolver resolver, JsonObject library)
{
    const string Common = "all";

    public JsonObject Build()
    {
        ScatterScenery();
        var villages = new JsonObject();
        foreach (var (name, own) in sources["villages"].Map.Where(village => village.Key != Common))
            villages[name] = Village(sources["villages"][Common]?.Merge(own) ?? own, name);
        return villages;
    }

    /// <summary>Gives a place to each default object of an area that has none, clear of all that any village places.</summary>
    void ScatterScenery()
    {
        var home = library["config"]!["start_area"]!.Number("id");
        var at = sources["areas"];
        var built = (
            from village in sources["villages"].Map
            from entry in village.Value["objects"]?.List ?? []
            where entry["x"] is not null
            select (placed: resolver.Record(entry, new($"villages_{village.Key}", "objects")), entry)
        ).ToList();
        foreach (var location in library.Records("locations"))
        {
            var land = new Land(location, []);
            foreach (var (placed, entry) in built)
                if (((int?)placed["location_id"] ?? home) == location.Number("id"))
                    land.Reserve(Rectangle.Inflate(new(Corner(placed), Footprint(placed, entry)), 1, 1));
            var scenery = location.Records("areas").SelectMany(area => area.Records("default_objects"));
            foreach (var placed in scenery.OrderBy(placed => placed["x"] is null))
            {
                var (size, type) = (Footprint(placed, at), TypeOf(placed, at));
                var height =
                    Flag(type, "hideable") ? Height.Tall
                    : (string?)type["type"] == "stock" && type.Number("passable") is > 0 and < 100 ? Height.Low
                    : Height.Middling;
                var corner = placed["x"] is not null
                    ? Corner(placed)
                    : land.FindWildRoom(placed, size, type.Number("aquatic") == 1, height)
                        ?? throw at.Error("an area has no room for all of its default objects");
                land.Reserve(new(corner, size));
                land.Stand(new(corner, size), height);
                (placed["x"], placed["y"]) = (corner.X, corner.Y);
                placed.Remove("within");
            }
        }
    }

    JsonObject Village(Source source, string name)
    {
        var village = resolver.Record(source, new($"villages_{name}"));
        var unlocked = village["area_ids"]?.AsArray().Select(id => (int)id!).ToHashSet() ?? [];
        var lands = library
            .Records("locations")
            .ToDictionary(place => place.Number("id"), place => new Land(place, unlocked));
        foreach (var location in library.Records("locations"))
        foreach (var placed in location.Records("areas").SelectMany(area => area.Records("default_objects")))
            lands[location.Number("id")].Reserve(new(Corner(placed), Footprint(placed, source)));
        var entries = village.Records("objects").Zip(source["objects"]?.List ?? []).ToList();
        var objects = new JsonArray();
        foreach (var (entry, at) in entries.OrderBy(pair => pair.First["x"] is null))
        foreach (var placed in Place(entry, at, lands, name))
            objects.Add(placed);
        village["objects"] = objects;
        return village;
    }

    /// <summary>The copies of an entry: at its own place, scattered "within" a rectangle, or near the start point.</summary>
    IEnumerable<JsonObject> Place(JsonObject entry, Source at, Dictionary<int, Land> lands, string village)
    {
        var (size, inWater) = (Footprint(entry, at), TypeOf(entry, at).Number("aquatic") == 1);
        entry["location_id"] ??= library["config"]!["start_area"]!.Number("id");
        var land = lands[entry.Number("location_id")];
        var within = at["within"]?.List.Select(value => value.Number).ToArray();
        entry.Remove("within");
        entry.Remove("count");
        for (var copy = 0; copy < (at["count"]?.Number ?? 1); copy++)
        {
            var corner =
                entry["x"] is not null ? Corner(entry)
                : within is [var x, var y, var width, var height]
                    ? land.FindRoomWithin(new(x, y, width, height), size, inWater)
                : land.FindRoom(size, inWater, margin: at["count"] is null ? 1 : 0);
            var found = corner ?? throw at.Error($"there is no room for it in the {village} village");
            land.Take(new(found, size), at);
            var placed = entry.DeepClone().AsObject();
            (placed["x"], placed["y"]) = (found.X, found.Y);
            yield return placed;
        }
    }

    JsonObject TypeOf(JsonObject placed, Source at) =>
        library.Records("objects").FirstOrDefault(type => type.Number("id") == placed.Number("object_id"))
        ?? throw at.Error("a placed object needs an object_id");

    Size Footprint(JsonObject placed, Source at)
    {
        var type = TypeOf(placed, at);
        var (width, height) = (type.Number("iso_width"), type.Number("iso_height"));
        return placed.Number("flipped") == 1 ? new(height, width) : new(width, height);
    }

    static Point Corner(JsonObject placed) => new(placed.Number("x"), placed.Number("y"));

    static bool Flag(JsonObject record, string key) =>
        record[key] is JsonValue value
        && (value.TryGetValue<bool>(out var flag) ? flag : value.TryGetValue<int>(out var number) && number != 0);

    /// <summary>
    /// What scattered scenery may hide: a tall thing (a tree, which the player can see through) hides the low things
    /// that can be gathered and walked through (mushrooms, weeds, flowers) when they stand just behind it, and any other
    /// thing of more than one cell (a chest, a log, a bush) hides those that stand right at its back.
    /// </summary>
    enum Height
    {
        Low,
        Middling,
        Tall,
    }

    sealed class Land(JsonObject location, HashSet<int> unlocked)
    {
        const int Tries = 50_000;

        readonly Random chance = new(1);
        readonly int side = location.Number("layout_size");
        readonly int[] tiles = [.. location["decoded_map"]!.AsArray().Select(tile => (int)tile!)];
        readonly int[] areas = [.. location["decoded_areas_map"]!.AsArray().Select(area => (int)area!)];
        readonly Dictionary<Point, string> taken = [];

        // The cells that the pictures of tall scenery cover behind them, those that the pictures of other scenery of
        // more than one cell cover just behind them, and those of the low things to gather.
        readonly HashSet<Point> shaded = [];
        readonly HashSet<Point> covered = [];
        readonly HashSet<Point> low = [];
        readonly Point start = location.Records("start_points").Select(Corner).FirstOrDefault();
        Point[]? nearestFirst;

        public void Reserve(Rectangle footprint)
        {
            foreach (var cell in Cells(footprint))
                taken[cell] = "a default object of the area";
        }

        public void Stand(Rectangle footprint, Height height)
        {
            if (height == Height.Tall)
                shaded.UnionWith(Behind(footprint));
            else if (Covers(footprint.Size, height))
                covered.UnionWith(JustBehind(footprint));
            if (height == Height.Low)
                low.UnionWith(Cells(footprint));
        }

        /// <summary>
        /// Whether a thing that is not a tree hides what stands just behind it: one of a single cell is drawn about
        /// within its cell, a larger one (a chest, a log, a bush) rises over the cells at its back.
        /// </summary>
        static bool Covers(Size size, Height height) => height != Height.Tall && size.Width * size.Height > 1;

        /// <summary>The cells just up the screen from a footprint, which a picture of middling height covers.</summary>
        static IEnumerable<Point> JustBehind(Rectangle footprint) =>
            from cell in Cells(footprint)
            from back in Enumerable.Range(0, 3)
            from left in Enumerable.Range(0, 3)
            where back + left is > 0 and <= 2
            let behind = new Point(cell.X - back, cell.Y - left)
            where !footprint.Contains(behind)
            select behind;

        /// <summary>
        /// The cells that a picture standing on the footprint covers: those up the screen from it, as far as the
        /// tallest tree reaches, and about as wide as its crown.
        /// </summary>
        static IEnumerable<Point> Behind(Rectangle footprint) =>
            from cell in Cells(footprint)
            from back in Enumerable.Range(0, 10)
            from left in Enumerable.Range(0, 10)
            where back + left is > 0 and <= 18 && Math.Abs(back - left) <= 3
            select new Point(cell.X - back, cell.Y - left);

        public void Take(Rectangle footprint, Source at)
        {
            if (!new Rectangle(0, 0, side, side).Contains(footprint))
                throw at.Error("it reaches beyond the location");
            foreach (var cell in Cells(footprint))
                if (!taken.TryAdd(cell, $"the object of {at.Place}"))
                    throw at.Error($"at {cell.X},{cell.Y} it overlaps {taken[cell]}");
        }

        public Point? FindRoom(Size size, bool inWater, int margin)
        {
            nearestFirst ??= [.. Cells(new(0, 0, side, side)).OrderBy(c => double.Hypot(c.X - start.X, c.Y - start.Y))];
            foreach (var corner in nearestFirst.Where(cell => !taken.ContainsKey(cell)))
                if (Cells(Rectangle.Inflate(new(corner, size), margin, margin)).All(cell => IsFree(cell, inWater)))
                    return corner;
            return null;
        }

        public Point? FindRoomWithin(Rectangle within, Size size, bool inWater)
        {
            for (var attempt = 0; attempt < Tries; attempt++)
            {
                var corner = new Point(chance.Next(within.Left, within.Right), chance.Next(within.Top, within.Bottom));
                if (Cells(new(corner, size)).All(cell => IsFree(cell, inWater)))
                    return corner;
            }
            return null;
        }

        /// <summary>A random place in the object's area, likelier in some parts than in others so that groves form.</summary>
        public Point? FindWildRoom(JsonObject placed, Size size, bool inWater, Height height)
        {
            const int Beach = 3;
            var random = new Random(placed.Number("id"));
            int[] within = [.. placed["within"]?.AsArray().Select(value => (int)value!) ?? [0, 0, side, side]];
            for (var attempt = 0; attempt < Tries; attempt++)
            {
                var (x, y) = (within[0] + random.Next(within[2]), within[1] + random.Next(within[3]));
                var spot = new Rectangle(new(x, y), size);
                var growth = Math.Sin(x * .21 + 2 * Math.Sin(y * .13)) + Math.Sin(y * .19 + 2 * Math.Sin(x * .11));
                if (
                    growth > random.NextDouble() * 3.5 - 2
                    && Cells(spot).All(cell => !taken.ContainsKey(cell) && At(areas, cell) == placed.Number("area_id"))
                    && Cells(Rectangle.Inflate(spot, 1, 1)).All(cell => At(tiles, cell) == (inWater ? 2 : 0))
                    && (inWater || !Cells(Rectangle.Inflate(spot, Beach, Beach)).Any(cell => At(tiles, cell) == 2))
                    && (
                        height != Height.Low
                        || !Cells(spot).Any(cell => shaded.Contains(cell) || covered.Contains(cell))
                    )
                    && (height != Height.Tall || !Behind(spot).Any(low.Contains))
                    && (!Covers(size, height) || !JustBehind(spot).Any(low.Contains))
                )
                    return spot.Location;
            }
            return null;
        }

        int? At(int[] grid, Point cell) =>
            new Rectangle(0, 0, side, side).Contains(cell) ? grid[cell.X * side + cell.Y] : null;

        bool IsFree(Point cell, bool inWater) =>
            new Rectangle(0, 0, side, side).Contains(cell)
            && cell != start
            && !taken.ContainsKey(cell)
            && unlocked.Contains(areas[cell.X * side + cell.Y])
            && (inWater ? tiles[cell.X * side + cell.Y] is 2 or 3 : tiles[cell.X * side + cell.Y] == 0);

        static IEnumerable<Point> Cells(Rectangle area) =>
            from x in Enumerable.Range(area.X, area.Width)
            from y in Enumerable.Range(area.Y, area.Height)
            select new Point(x, y);
    }
}
