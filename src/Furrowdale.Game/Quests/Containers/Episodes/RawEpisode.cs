namespace Furrowdale.Quests.Containers;

/// <summary>The server's state of one episode.</summary>
public class RawEpisode
{
    public int id;
    public string? status;
    public int? time_left;
    public int prolonged;

    /// <summary>Anything but null while a finished episode's reward waits.</summary>
    public object? generator_rewards;
    public int progress_on_fail;
}
