/*
 * Holds the settings of player groups as MessagePack fills them in: the fields are keyed by their
 * own names, so renaming one breaks the match with the data.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Social;

/// <summary>Limits, rights and prices of player groups and their chat.</summary>
[MessagePackObject(true)]
public sealed class RawGroupConfig
{
    public int max_level;
    public int max_users;
    public int min_level;
    public int message_ttl;
    public int name_length;
    /// <summary>
    /// With nullable checks off, a key absent from the data leaves a null here without a compiler
    /// warning.
    /// </summary>
    public Dictionary<string, int[]> permissions;
    public Cost[] create_costs;
    public string[] report_reason;
    /// <summary>
    /// An int, not a bool, so a reader must compare it with a number.
    /// </summary>
    public int can_change_name;
    public int notification_ttl;
    public IGroupResourceRequest[] request_resource;
    public int message_max_count;
    public int description_length;
    public int chat_message_length;
    public int request_resource_time;
    public int notification_max_count;
    public Dictionary<string, string> kick_member_inbox_alias;
    public int message_notification_file_id;
}
