namespace Furrowdale.Net;

// The local ratings of the contests.
public partial class ServerResponse
{
    public Dictionary<int, RawUserLocalRatingData?>? local_ratings;
}
