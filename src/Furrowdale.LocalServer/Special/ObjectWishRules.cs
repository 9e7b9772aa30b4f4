namespace Furrowdale.LocalServer;

/// <summary>A wishing object's times, the experience that a wish gives, and the rewards of which a wish draws one.</summary>
[Content("objects", Type = "object_wish", Part = "server")]
sealed record ObjectWishRules(int WishTime, int FirstWishDelay, int Cooldown, int WishXp)
{
    public Cost[] Rewards { get; init; } = [];
}
