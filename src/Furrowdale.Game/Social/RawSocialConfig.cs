#nullable disable

using MessagePack;

namespace Furrowdale.Social;

/// <summary>Limits of friends, visits and visitors.</summary>
[MessagePackObject(true)]
public sealed class RawSocialConfig
{
    public int? application_friends_request_limit;
    public List<int> artificial_friend_ids;
    public int? blacklist_limit;
    public int? facebook_request_limit;
    public int? favourites_limit;
    public int? following_limit;
    public int? invite_requests_limit;
    public int? invite_send_limit;
    public int? max_energy_per_visit;
    public List<Cost> usage_result;
    public int? visit_min_level;
    public int? visit_portal_id;
    public int? visitor_max_count;
    public int? visitor_spawn_max_time;
    public int? visitor_spawn_min_time;
    public int? wishlist_size;
}

/// <summary>Limits, rights and prices of player groups and their chat.</summary>
[MessagePackObject(true)]
public sealed class RawGroupConfig
{
    public int max_level;
    public int max_users;
    public int min_level;
    public int message_ttl;
    public int name_length;
    public Dictionary<string, int[]> permissions;
    public Cost[] create_costs;
    public string[] report_reason;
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

/// <summary>A resource that members may ask their group for.</summary>
[MessagePackObject(true)]
public sealed class IGroupResourceRequest
{
    public int resource_id;
    public int capacity;
    public int help_count;
    public Cost reward;
    public int generate;
}
