#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>A message of the group's chat or of its service tab: a text, an invitation, a request, a notice.</summary>
public class RawGroupMessage
{
    public string id;

    /// <summary>Server time, in seconds.</summary>
    public int time;
    public int? time_left;

    /// <summary>The sender, with the role it had when it wrote.</summary>
    public RawUserData user;
    public string type;
    public RawGroupMessageData data;
}

/// <summary>What a message holds beside its sender.</summary>
public class RawGroupMessageData
{
    public string message;
    public RawUserData by_user;
    public string previous_group_role;
    public string new_group_role;
    public int? resource_id;
    public int? time_left;
    public int? capacity;
    public int? help_count;
    public int? progress;
    public Dictionary<int, int> users;
    public int? generate;
}

/// <summary>A player's wish to join, as the service tab reads it.</summary>
public class RawJoinRequest : RawGroupMessage
{
    public int user_id;
}

/// <summary>The answer of "group/get-messages".</summary>
public class RawMessagesResponseData
{
    public RawGroupMessage[] messages;
}

/// <summary>The answer of "group/get-notifications".</summary>
public class RawNotificationsResponse
{
    public List<RawGroupMessage> notifications;
}

/// <summary>The answer of "group/get-requests".</summary>
public class RawJoinRequestsResponse
{
    public List<RawJoinRequest> requests;
}

/// <summary>The answer of "group/get-resource-requests".</summary>
public class RawResourceRequestsResponse
{
    public List<RawGroupMessage> resource_requests;
}
