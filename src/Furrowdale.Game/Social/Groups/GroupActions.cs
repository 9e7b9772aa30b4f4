namespace Furrowdale.Social.Groups;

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
