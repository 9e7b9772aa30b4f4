namespace Furrowdale.LocalServer;

/// <summary>The look saved for a quest unlocker, and whether its final reward has been given.</summary>
public sealed class QuestUnlocker
{
    public int? StateId { get; set; }
    public string? Status { get; set; }
}
