namespace Furrowdale.Resources;

#nullable disable

/// <summary>An inbox entry as the server sends it.</summary>
public class RawUserInboxResourceData
{
    public const string STATE_ACCEPTED = "accepted";

    public string id;
    public string type;
    public string state;
    public string caption;
    public string message;
    public int? from_user_id;
    public int? group_id;
    public int? event_id;
    public int? season_id;
    public bool? event_finish_reward;
    public List<int> taken_resources;
    public Cost[] resources;
    public float? create_time;

    public override string ToString() => $"{type} {id}";
}

/// <summary>The types of inbox entries; any other is a plain one.</summary>
public static class InboxType
{
    public const string COME_BACK_GIFT = "come_back_gift";
    public const string GROUP_REQUEST_RESOURCE = "group_request_resource";
    public const string GROUP_CHAT = "group_chat_inbox";
    public const string SEASON = "season";
}
