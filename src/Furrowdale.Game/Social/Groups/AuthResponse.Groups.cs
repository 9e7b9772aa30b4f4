namespace Furrowdale.Net;

// The cooldowns of the club's resource requests.
public partial class AuthResponse
{
    public Dictionary<string, RawGroupMessage>? group_request_resources;
}
