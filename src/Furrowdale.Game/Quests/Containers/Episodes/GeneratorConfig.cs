namespace Furrowdale.Quests.Containers;

/// <summary>The cycle of a finished episode's reward, which only the server counts.</summary>
public class GeneratorConfig(RawEpisodeGenerator data)
{
    public int cycleTime { get; } = data.cycle_time;
}
