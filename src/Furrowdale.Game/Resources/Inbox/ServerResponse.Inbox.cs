namespace Furrowdale.Net;

// The resources that wait in the inbox.
public partial class ServerResponse
{
    public Dictionary<string, RawUserInboxResourceData>? inbox_resources;
}
