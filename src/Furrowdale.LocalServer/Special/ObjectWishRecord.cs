namespace Furrowdale.LocalServer;

/// <summary>A wishing object's attributes: the levels that its wishes' experience reaches.</summary>
[Content("objects", Type = "object_wish", Part = "attributes")]
sealed record ObjectWishRecord
{
    public WishLevel[] WishLevels { get; init; } = [];

    public sealed record WishLevel(int Level, int WishXp);
}
