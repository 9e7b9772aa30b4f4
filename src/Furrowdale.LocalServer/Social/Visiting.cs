namespace Furrowdale.LocalServer;

/// <summary>The village that the player is visiting, kept in their own save until they go home.</summary>
public sealed class Visiting
{
    /// <summary>The account visited, or null at home.</summary>
    public int? Host { get; set; }

    public int LocationId { get; set; }
}
