/*
 * Adds the episodes' states, keyed by int, to the server's response.
 */
namespace Furrowdale.Net;

// The episodes.
public partial class ServerResponse
{
    public Dictionary<int, RawEpisode>? episodes;
}
