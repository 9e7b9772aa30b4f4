namespace Furrowdale.LocalServer;

/// <summary>A merge game's attributes: the chains of chips that merge, and what a board whose orders are done pays.</summary>
/// <param name="ChipSets">Each set's chips, from the lowest tier up.</param>
[Content("objects", Type = "merge_game_object", Part = "attributes")]
sealed record MergeGameRecord(MergeGameRecord.ChipSet[] ChipSets)
{
    /// <summary>Of which the first is paid.</summary>
    public Cost[] Rewards { get; init; } = [];

    public sealed record ChipSet(int[] ResourceIds);
}
