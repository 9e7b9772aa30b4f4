/*
 * Keeps one player's episode runs.
 */
namespace Furrowdale.LocalServer;

public sealed class EpisodeBook
{
    /// <summary>
    /// Keyed by episode id; a missing run reads as inactive.
    /// </summary>
    public Dictionary<int, EpisodeRun> Runs { get; init; } = [];
}
