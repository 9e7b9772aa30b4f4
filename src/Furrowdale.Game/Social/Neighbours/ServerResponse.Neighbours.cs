namespace Furrowdale.Net;

// The player's relations: who follows the player, and whom the player follows.
public partial class ServerResponse
{
    public Dictionary<int, RawUserFollowerData>? followers;
    public Dictionary<int, RawUserFollowerData>? following;
}
