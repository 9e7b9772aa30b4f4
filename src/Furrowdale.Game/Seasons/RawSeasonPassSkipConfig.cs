#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The paid skipping of pass levels.</summary>
[MessagePackObject(true)]
public sealed class RawSeasonPassSkipConfig
{
    public Cost[] costs;
    public uint? count;
    public uint? level;
}
