#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>The answer of "group/get-resource-requests".</summary>
public class RawResourceRequestsResponse
{
    public List<RawGroupMessage> resource_requests;
}
