namespace Furrowdale.Seasons;

/// <summary>One line of a contest's group as the API sends it, with the player's public profile.</summary>
[MessagePack.MessagePackObject(true)]
public sealed class RawLocalRatingResponseData
{
    public int id;
    public int rank;
    public long score;
    public RawUserData? user;

    public static implicit operator RawUserRatingData(RawLocalRatingResponseData entry) =>
        new()
        {
            id = entry.id,
            rank = entry.rank,
            score = entry.score,
        };
}
