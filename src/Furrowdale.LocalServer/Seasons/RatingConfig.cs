namespace Furrowdale.LocalServer;

/// <summary>The global ratings' resources, besides the seasons' points, and how many lines the top of one shows.</summary>
/// <param name="Limit">0 reads as 1.</param>
[ContentPart("library.config.rating")]
sealed record RatingConfig
{
    public int Limit { get; init; }
    public int[] Resources { get; init; } = [];
}
