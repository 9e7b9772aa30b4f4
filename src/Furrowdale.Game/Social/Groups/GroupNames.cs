namespace Furrowdale.Social.Groups;

/// <summary>The ranks of a group's members, highest first: also the columns of the permission table.</summary>
public static class GroupMemberRole
{
    public const string LEADER = "leader";
    public const string CO_LEADER = "co-leader";
    public const string ELDER = "elder";
    public const string ROOKIE = "rookie";

    public static readonly string[] ALL_ROLES = [LEADER, CO_LEADER, ELDER, ROOKIE];
}

/// <summary>How players get into a group; "all" is only a filter of the search.</summary>
public static class GroupJoinType
{
    public const string OPEN = "open";
    public const string CLOSED = "closed";
    public const string ALL = "all";
}

/// <summary>Whether a closed group shows in the search.</summary>
public static class GroupSecretStatus
{
    public const string NORMAL = "normal";
    public const string HIDDEN = "hidden";
}

/// <summary>What the permission table of the group configuration allows each role.</summary>
public static class GroupActions
{
    public const string EDIT_GROUP = "edit_group";
    public const string EDIT_LEADER = "edit_leader";
    public const string EDIT_COLEADER = "edit_coleader";
    public const string EDIT_ELDER = "edit_elder";
    public const string EDIT_ROOKIE = "edit_rookie";
    public const string ACCEPT_MEMBER = "accept_member";
    public const string INVITE_MEMBER = "invite_member";
}

/// <summary>The categories of the group window.</summary>
public static class GroupCategoryName
{
    public const string MY_GROUP = "my_group";
    public const string EDIT_GROUP = "edit_group";
    public const string CREATE_GROUP = "create_group";
    public const string SEARCH_GROUP = "search_group";
    public const string CONTEST_TASK = "contest_task";
    public const string CONTEST_RESULT = "contest_result";
    public const string CONTEST_RATING = "contest_rating";
}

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
    public const string CONTEST_MILESTONE_HISTORY = "group/get-contest-milestone-history";
}
