/*
 * Gives the server's answer its season records; SeasonsHandler.UpdateSeasons reads null as none.
 */
namespace Furrowdale.Net;

// The seasons.
public partial class ServerResponse
{
    public Dictionary<int, RawUserSeasonData>? seasons;
}
