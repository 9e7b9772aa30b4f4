namespace Furrowdale.LocalServer;

/// <summary>A season has begun for the player.</summary>
public sealed record SeasonStarted(int SeasonId) : PlayerAction;
