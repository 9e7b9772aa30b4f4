namespace Furrowdale.Net;

// The stickers that the player has.
public partial class ServerResponse
{
    public Dictionary<int, object>? stickers;
}
