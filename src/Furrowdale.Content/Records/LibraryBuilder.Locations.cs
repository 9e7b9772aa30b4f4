/*
 * Builds a location with its areas, its two cell grids and its background tiles. Location fills
 * the tile grid from the painted ground and then from patches, and lets Area build each area that
 * belongs here while Paint marks that area's cells with its id in the owners grid. Both grids are
 * flat arrays of size * size cells and share one layout, which Paint defines. Backgrounds then
 * places the ground's pictures, unless the record states its own. Ids of locations and areas must
 * be declared before any of this runs.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Furrowdale.Content.Drawing;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

public sealed partial class LibraryBuilder
{
    /// <summary>Water that can be swum through and that takes water objects.</summary>
    const int WaterTile = 2;

    /// <summary>A road or a track: walked on, and kept clear of buildings.</summary>
    const int PathTile = 4;

    /// <summary>A location gathers the areas that name it, and paints its two grids from rectangles of cells.</summary>
    JsonObject Location(Source source, string name, Spot spot)
    {
        var location = resolver.Record(source.Without("ground", "tiles"), spot);
        var size = source["layout_size"]?.Number ?? throw source.Error("a location needs a layout_size");
        var (tiles, owners, areas) = (new int[size * size], new int[size * size], new JsonArray());
        if (source["ground"] is { } ground)
            tiles =
            [
                .. resolver
                    .Assets.GroundCells(ground, size)
                    .Select(cell =>
                        cell switch
                        {
                            Painted.Water => WaterTile,
                            Painted.Path => PathTile,
                            _ => 0,
                        }
                    ),
            ];
        // Patches come after the ground so that they override it, and a later patch overrides an
        // earlier one. A patch without a type sets its cells back to 0.
        foreach (var patch in source["tiles"]?.List ?? [])
            Paint(tiles, size, patch, patch["type"]?.Number ?? 0);
        foreach (var (areaName, area) in sources["areas"].Map)
        {
            var home = area["location_id"] ?? throw area.Error("an area needs a location_id");
            // Find throws on an unknown location, so a misspelt location_id stops the build
            // instead of silently dropping the area.
            if (resolver.Names.Find("locations", home) != resolver.Names.Ids["locations"][name])
                continue;
            areas.Add(Area(area, areaName, areas.Count));
            Paint(owners, size, area, resolver.Names.Ids["areas"][areaName]);
        }
        location["areas"] = areas.Count > 0 ? areas : throw source.Error("no area lies on this location");
        location["decoded_map"] = Json.ToArray(tiles);
        location["decoded_areas_map"] = Json.ToArray(owners);
        // The atlas ids are collected from whichever backgrounds stand here, written or made, so
        // this step must come before them.
        location["backgrounds"] ??= Backgrounds(source["ground"], name);
        location["atlas_ids"] ??= Json.ToArray(
            location.Records("backgrounds").Select(t => t.Number("atlas_id")).Distinct()
        );
        return location;
    }

    JsonObject Area(Source source, string name, int index)
    {
        var area = resolver.Record(source.Without("cells"), new($"areas_{name}", "areas"));
        // Set outright and not as a fallback, since Location paints the owners grid with this same
        // id.
        area["id"] = resolver.Names.Ids["areas"][name];
        area["index"] ??= index;
        // An entry with count: 3 becomes three objects, and a count of 0 still gives one.
        area["default_objects"] = new JsonArray([
            .. from placed in area.Records("default_objects")
            from copy in Enumerable.Range(0, Math.Max(1, placed.Number("count")))
            select placed.DeepClone(),
        ]);
        // An id made here hangs on the position after copying, so an object inserted in the middle
        // changes the made ids of those behind it.
        foreach (var (position, placed) in area.Records("default_objects").Index())
        {
            placed["id"] ??= resolver.Names.Declare("default_objects", $"{name}/{position}", source);
            placed.Remove("count");
            placed["area_id"] ??= area.Number("id");
        }
        return area;
    }

    static void Paint(int[] grid, int size, Source patch, int value)
    {
        var cells = patch["cells"] ?? throw patch.Error("give it cells: [x, y, width, height]");
        // A single [0, 0, 4, 2] and a list of such rectangles are told apart by whether the first
        // item is itself a list.
        foreach (var rectangle in cells.List is [{ Items: not null }, ..] ? cells.List : [cells])
        {
            if (
                rectangle.List.Select(item => item.Number).ToArray()
                is not [>= 0 and var x, >= 0 and var y, var w, var h]
            )
                throw rectangle.Error("cells are [x, y, width, height]");
            // In the flat array a rectangle that is too tall would run on into the next column:
            // with size 10, y 8 and h 3, its last cell would be that column's first. Reaching the
            // edge exactly, as with x + w equal to size, is allowed.
            if (x + w > size || y + h > size)
                throw rectangle.Error("these cells reach beyond the location");
            // Cells lie column by column. With size 40, the rectangle [2, 3, 2, 4] fills indexes
            // 83 to 86 and 123 to 126.
            for (var column = x; column < x + w; column++)
                grid.AsSpan(column * size + y, h).Fill(value);
        }
    }

    // The client places a tile in units of its own size, on a layer that it shifts by the first tile's width.
    JsonArray Backgrounds(Source? ground, string location)
    {
        if (ground is null)
            return [];
        var tiles = resolver
            .Assets.Catalog.Pictures.Values.Where(picture => Regex.IsMatch(picture.Name, $@"^{ground.Scalar}_\d+_\d+$"))
            .ToList();
        if (tiles is not [{ Bounds.Width: var first }, ..])
            throw ground.Error($"there are no ground tiles called {ground.Text}_0_0 and so on");
        // With a first tile 512 wide, a tile of 512 by 512 at Left 512 and Top 0 gets x = (512 +
        // 768) / 512 = 2.5 and y = (1536 - 512 - 0) / 512 = 2.
        return new([
            .. tiles.Select(
                (tile, index) =>
                    new JsonObject
                    {
                        ["id"] = index + 1,
                        ["location_id"] = resolver.Names.Ids["locations"][location],
                        ["texture"] = tile.Name,
                        ["atlas_id"] = resolver.Assets.AtlasId(tile, ground),
                        ["x"] = (tile.Bounds!.Value.Left + 1.5 * first) / tile.Bounds.Value.Width,
                        ["y"] = (1536.0 - first - tile.Bounds.Value.Top) / tile.Bounds.Value.Height,
                    }
            ),
        ]);
    }
}
