namespace Furrowdale.Objects.Production;

/// <summary>The player's state of one research, from the "researches" section, keyed by the research's id.</summary>
public class RawResearchResponse
{
    /// <summary>How many stages have been collected; null before the first.</summary>
    public int? stage_index;
    public string? status;
}
