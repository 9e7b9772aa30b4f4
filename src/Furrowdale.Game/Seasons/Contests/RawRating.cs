#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The resources that have a global rating, and the length of its lists.</summary>
[MessagePackObject(true)]
public sealed class RawRating
{
    public int limit;
    public int[] resources;
}
