namespace Furrowdale.LocalServer;

/// <summary>An episode has begun: its area is open and its quests are handed out.</summary>
public sealed record EpisodeStarted(int EpisodeId) : PlayerAction;
