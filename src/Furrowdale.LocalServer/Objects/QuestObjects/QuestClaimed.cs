namespace Furrowdale.LocalServer;

/// <summary>A quest's reward has been taken.</summary>
public sealed record QuestClaimed(int QuestId) : GameEvent;
