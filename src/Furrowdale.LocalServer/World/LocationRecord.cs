using System.Text.Json.Serialization;

namespace Furrowdale.LocalServer;

/// <summary>
/// A location: its size in cells, its areas, the event or episode while which alone it is open, and its maps, which
/// the content holds as runs, each a cell and how many cells in a row have it.
/// </summary>
/// <param name="LayoutSize">The cells along each side of its map.</param>
[Content("locations")]
sealed record LocationRecord(
    int Id,
    int LayoutSize,
    LocationRecord.Part[] Areas,
    int[] DecodedMapRuns,
    int[] DecodedAreasMapRuns
)
{
    // Made once each, as they are large.
    int[]? tiles,
        areaCells;

    /// <summary>0 for none.</summary>
    public int EventId { get; init; }
    public int EpisodeId { get; init; }

    /// <summary>The ground of each cell (x * <see cref="LayoutSize"/> + y), by its kind. Not to be changed.</summary>
    [JsonIgnore]
    public IReadOnlyList<int> Tiles => tiles ??= Cells(DecodedMapRuns, "decoded_map");

    /// <summary>The area that each cell belongs to. Not to be changed.</summary>
    [JsonIgnore]
    public IReadOnlyList<int> AreaCells => areaCells ??= Cells(DecodedAreasMapRuns, "decoded_areas_map");

    public sealed record Part(int Id);

    static int[] Cells(int[] runs, string key)
    {
        if (runs.Length % 2 != 0 || runs.Where((_, index) => index % 2 == 1).Any(count => count < 0))
            throw new InvalidDataException($"The runs of a location's {key} are not pairs of a cell and a count.");
        var cells = new int[runs.Where((_, index) => index % 2 == 1).Sum()];
        for (int run = 0, at = 0; run < runs.Length; at += runs[run + 1], run += 2)
            cells.AsSpan(at, runs[run + 1]).Fill(runs[run]);
        return cells;
    }
}
