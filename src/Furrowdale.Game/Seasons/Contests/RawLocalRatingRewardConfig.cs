#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The reward for a range of places; a <c>to</c> of 0 reaches the last place.</summary>
[MessagePackObject(true)]
public sealed class RawLocalRatingRewardConfig
{
    public int from;
    public int to;
    public Cost[] costs;
    public string name;
}
