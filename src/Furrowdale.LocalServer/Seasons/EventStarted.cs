namespace Furrowdale.LocalServer;

/// <summary>An event has begun for the player: its area is open and its quests are handed out.</summary>
public sealed record EventStarted(int EventId) : PlayerAction;
