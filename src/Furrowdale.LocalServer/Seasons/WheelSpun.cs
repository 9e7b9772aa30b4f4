namespace Furrowdale.LocalServer;

/// <summary>The player has spun a fortune wheel.</summary>
public sealed record WheelSpun(int ObjectId) : PlayerAction;
