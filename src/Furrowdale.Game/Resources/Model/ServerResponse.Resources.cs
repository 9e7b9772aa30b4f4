namespace Furrowdale.Net;

// The player's resources.
public partial class ServerResponse
{
    public Dictionary<int, RawResourceParam>? resources;
}
