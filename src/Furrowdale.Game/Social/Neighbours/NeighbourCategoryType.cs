namespace Furrowdale.Social;

/// <summary>The names of the kinds of neighbour, by which behaviours, lists and windows sort them.</summary>
public static class NeighbourCategoryType
{
    public const string CATEGORY_NEIGHBOUR = "neighbour";
    public const string CATEGORY_FRIEND = "friend";
    public const string CATEGORY_FOLLOWING = "following";
    public const string CATEGORY_FOLLOWER = "follower";
    public const string CATEGORY_FAVORITE = "favorite_neighbour";
    public const string CATEGORY_CLAN = "clan";
    public const string CATEGORY_SUGGESTED = "suggested";
}
