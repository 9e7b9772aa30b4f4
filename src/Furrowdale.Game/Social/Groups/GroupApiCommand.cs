/*
 * Gives callers one spelling of each group request's path, all relative and under the "group/"
 * prefix. The class keeps no state and sends nothing. The values are compile-time constants, so
 * another assembly built against them keeps the old text until it is rebuilt.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The group paths of the game server's HTTP API.</summary>
public static class GroupApiCommand
{
    public const string SEND_MESSAGE = "group/send-message";
    public const string GET_MESSAGES = "group/get-messages";
    public const string GROUP_REPORT = "group/report";
    public const string GROUP_EDIT = "group/edit";
    public const string GROUP_GET = "group/get";
    public const string GROUP_LEAVE = "group/leave";
    public const string GROUP_SEARCH = "group/search";
    public const string GROUP_JOIN = "group/join";
    public const string KICK_MEMBER = "group/kick-member";
    public const string EDIT_MEMBER = "group/edit-member";
    public const string GET_REQUESTS = "group/get-requests";
    public const string GET_GROUP_NOTIFICATIONS = "group/get-notifications";
    public const string GET_RESOURCE_REQUESTS = "group/get-resource-requests";
    public const string SEND_REQUEST = "group/send-request";
    public const string CANCEL_REQUEST = "group/cancel-request";
    public const string ACCEPT_REQUEST = "group/accept-request";
    public const string SEND_INVITE = "group/send-invite";
    public const string CANCEL_INVITE = "group/cancel-invite";
    public const string REQUEST_RESOURCE = "group/request-resource";
    /// <summary>
    /// The path has a "get-" that the constant's name leaves out, unlike GET_MESSAGES or
    /// GET_REQUESTS.
    /// </summary>
    public const string CONTEST_MILESTONE_HISTORY = "group/get-contest-milestone-history";
}
