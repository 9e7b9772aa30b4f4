namespace Furrowdale.LocalServer;

/// <summary>A location: its size in cells, its areas, and the event or episode while which alone it is open.</summary>
/// <param name="LayoutSize">The cells along each side of its map.</param>
[Content("locations")]
sealed record LocationRecord(int Id, int LayoutSize, LocationRecord.Part[] Areas)
{
    /// <summary>0 for none.</summary>
    public int EventId { get; init; }
    public int EpisodeId { get; init; }

    public sealed record Part(int Id);
}
