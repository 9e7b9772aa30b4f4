namespace Furrowdale.LocalServer;

/// <summary>The player has reached a new level of a season's pass.</summary>
public sealed record SeasonLevelReached(int SeasonId, int Level) : PlayerAction;
