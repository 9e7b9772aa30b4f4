#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Containers;

/// <summary>The cycle of an episode's generator.</summary>
[MessagePackObject(true)]
public sealed class RawEpisodeGenerator
{
    public int cycle_time;
}
