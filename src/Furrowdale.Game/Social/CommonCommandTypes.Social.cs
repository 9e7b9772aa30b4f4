/*
 * Holds the names that tell the social commands apart; each command class passes its own to the
 * base constructor. As constants they are copied into the code that uses them, so an assembly
 * built against an old value keeps it until it is built again.
 */
namespace Furrowdale.Net;

// The names of the commands of what players send each other.
public static partial class CommonCommandTypes
{
    /// <summary>
    /// The follow, unfollow, blacklist and favourite commands each carry a single "user_id".
    /// </summary>
    public const string SOCIAL_FOLLOW = "social/follow";
    public const string SOCIAL_UNFOLLOW = "social/unfollow";
    /// <summary>
    /// Carries a list under "user_ids", as several followers can be declined at once.
    /// </summary>
    public const string SOCIAL_FOLLOWER_DECLINE = "social/follower-decline";
    public const string SOCIAL_BLACKLIST_ADD = "social/blacklist-add";
    public const string SOCIAL_BLACKLIST_REMOVE = "social/blacklist-remove";
    public const string SOCIAL_FAVOURITE_ADD = "social/favourite-add";
    public const string SOCIAL_FAVOURITE_REMOVE = "social/favourite-remove";
    public const string SOCIAL_VISIT = "social/visit";
    public const string SOCIAL_VISITOR_CLEAR = "social/visitor-clear";
    public const string SOCIAL_OBJECT_USE = "social/object-use";
    /// <summary>
    /// Send and accept carry a list under "user_ids"; decline carries one "user_id".
    /// </summary>
    public const string SOCIAL_GIFT_SEND = "social/gift-send";
    public const string SOCIAL_GIFT_ACCEPT = "social/gift-accept";
    public const string SOCIAL_GIFT_DECLINE = "social/gift-decline";
    public const string SOCIAL_WISHLIST_SET = "social/wishlist-set";
    public const string GIFT_SENT = "gift-sent";
    public const string GIFT_ACCEPTED = "gift-accepted";
    public const string GIFT_DECLINED = "gift-declined";
    public const string FOLLOWER_ADDED = "follower-added";
    public const string FOLLOWER_REMOVED = "follower-removed";
    public const string FOLLOWING_DECLINED = "following-declined";
    public const string SOCIAL_OBJECT_PLACE = "social/object-place";
    public const string SOCIAL_OBJECT_SEND = "social/object-send";
    public const string INBOX_OBJECT_SENT = "inbox-object-sent";
    public const string OBJECT_GIFT_VIEW = "object/gift-view";
}
