namespace Furrowdale.LocalServer;

/// <summary>How long an object of any type stands before it disappears by itself.</summary>
[Content("objects", Part = "server")]
sealed record LifeTimeRules
{
    /// <summary>Seconds; 0 for always.</summary>
    public int LifeTime { get; init; }
}
