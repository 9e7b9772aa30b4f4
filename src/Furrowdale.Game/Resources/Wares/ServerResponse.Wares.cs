namespace Furrowdale.Net;

// The player's state of the wares.
public partial class ServerResponse
{
    public Dictionary<string, RawUserWareData>? ware_resources;
}
