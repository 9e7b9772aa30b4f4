namespace Furrowdale.Social.Groups;

/// <summary>Whether a closed group shows in the search.</summary>
public static class GroupSecretStatus
{
    public const string NORMAL = "normal";
    public const string HIDDEN = "hidden";
}
