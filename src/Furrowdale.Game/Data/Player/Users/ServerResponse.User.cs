namespace Furrowdale.Net;

// The player's own record: level, experience, name and the rest.
public partial class ServerResponse
{
    public RawUserData? user;
}
