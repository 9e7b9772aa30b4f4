#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>The answer of "group/get-notifications".</summary>
public class RawNotificationsResponse
{
    public List<RawGroupMessage> notifications;
}
