namespace Furrowdale.Net;

// The locations of the player visited.
public partial class ServerResponse
{
    public ILocationData? visit;
}
