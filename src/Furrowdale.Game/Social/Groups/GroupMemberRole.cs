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
