namespace Furrowdale.LocalServer;

/// <summary>A listed level of a season: the points that reach it and its rewards, without the pass and with it.</summary>
[Content("season_levels")]
sealed record SeasonLevelRecord(int Id, int SeasonId, int Level, int Points)
{
    public Cost[] Rewards { get; init; } = [];
    public Cost[] PremiumRewards { get; init; } = [];
}
