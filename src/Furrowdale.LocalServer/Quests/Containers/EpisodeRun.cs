namespace Furrowdale.LocalServer;

/// <summary>
/// The player's run of one episode. "End" is the end of the run while it is active, of the access that is left once
/// it is completed, and of the wait for the next reward of a finished episode's generator.
/// </summary>
public sealed class EpisodeRun
{
    public string Status { get; set; } = Episodes.Inactive;
    public long? End { get; set; }
    public int Prolonged { get; set; }
    public int ProgressOnFail { get; set; }
    public bool RewardWaiting { get; set; }
}
