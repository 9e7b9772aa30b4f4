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
