/*
 * Holds the limits of friends and visits as plain data that MessagePack fills by field name, so
 * the names must stay those of the record.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Social;

/// <summary>Limits of friends, visits and visitors.</summary>
[MessagePackObject(true)]
public sealed class RawSocialConfig
{
    /// <summary>
    /// The nullable numbers tell a limit that is absent (null) from one that is set to 0.
    /// </summary>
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
