namespace Furrowdale.Seasons;

/// <summary>One line of a rating as the server sends it; absent values read 0.</summary>
[MessagePack.MessagePackObject(true)]
public sealed class RawUserRatingData
{
    public int id;
    public int rank;
    public long score;
}
