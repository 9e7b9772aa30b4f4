/*
 * Names the groups' commands and pushes as compile-time constants, which is what lets them stand
 * in attributes: UserGroupNotificationCommand passes the same constant to its Push attribute and
 * its base constructor. Constants are copied into the assemblies that use them, so a changed
 * string needs those rebuilt. Names must stay unique within the partial class.
 */
namespace Furrowdale.Net;

// The names of the groups' commands and pushes.
public static partial class CommonCommandTypes
{
    public const string GROUP_CREATE = "group/create";
    public const string GROUP_EMBLEM_UNLOCK = "group/emblem-unlock";
    public const string GROUP_JOINED = "group/joined";
    public const string GROUP_EDITED = "group/edited";
    public const string GROUP_MEMBER_EDITED = "group/member-edited";
    public const string GROUP_MEMBER_LEFT = "group/member-left";
    public const string GROUP_INVITE_SENT = "group/invite-sent";
    public const string GROUP_MESSAGE_SENT = "group/message-sent";
    public const string GROUP_MESSAGE_UPDATED = "group/message-updated";
    public const string GROUP_NOTIFICATION_SENT = "group/notification-sent";
    public const string GROUP_REQUEST_RESOURCE_SENT = "group/request-resource-sent";
    public const string GROUP_RESOURCE_DONATE = "group/resource-donate";
    public const string GROUP_STICKER_UNLOCK = "group/sticker-unlock";
    public const string GROUP_STICKER_PACK_UNLOCK = "group/sticker-pack-unlock";
}
