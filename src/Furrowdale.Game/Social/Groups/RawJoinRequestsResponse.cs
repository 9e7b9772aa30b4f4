#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>The answer of "group/get-requests".</summary>
public class RawJoinRequestsResponse
{
    public List<RawJoinRequest> requests;
}
