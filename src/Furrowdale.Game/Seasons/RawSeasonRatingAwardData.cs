#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The award for a range of places.</summary>
[MessagePackObject(true)]
public sealed class RawSeasonRatingAwardData
{
    public int from;
    public int? to;
    public Cost[] costs;
    public int icon_file_id;
}
