namespace Furrowdale.Net;

/// <summary>The game server refused a request or answered without what it must hold: a report, not a fault of ours.</summary>
public class GameApiException(string message) : InvalidOperationException(message);
