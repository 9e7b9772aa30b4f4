namespace Furrowdale.LocalServer;

/// <summary>An event of the library: when it runs, what beginning it asks, its area, and what its end brings.</summary>
/// <param name="StartTime">In Unix seconds, as <paramref name="EndTime"/>.</param>
/// <param name="AreaId">The area that it opens as it begins; 0 for none.</param>
[Content("events")]
sealed record EventRecord(int Id, int StartTime, int EndTime, int AreaId, int MinLevel)
{
    public int[] RequiredAreaIds { get; init; } = [];
    public Cost[] StartCosts { get; init; } = [];
    public Ending Server { get; init; } = new();

    /// <summary>The inbox entry that its end sends, and the character that it sets free; 0 for none.</summary>
    public sealed record Ending
    {
        public string? FinishCaption { get; init; }
        public string? FinishMessage { get; init; }
        public Cost[] FinishRewards { get; init; } = [];
        public int FreedCharacterId { get; init; }
    }
}
