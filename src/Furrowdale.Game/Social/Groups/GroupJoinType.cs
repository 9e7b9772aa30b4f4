namespace Furrowdale.Social.Groups;

/// <summary>How players get into a group; "all" is only a filter of the search.</summary>
public static class GroupJoinType
{
    public const string OPEN = "open";
    public const string CLOSED = "closed";
    public const string ALL = "all";
}
