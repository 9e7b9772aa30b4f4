namespace Furrowdale.LocalServer;

/// <summary>An order set's attributes: what its orders pay in, the draws of its performance, and its looks.</summary>
[Content("objects", Type = "order_set", Part = "attributes")]
sealed record OrderSetRecord(int RewardResourceId)
{
    public string[] BonusRandoms { get; init; } = [];
    public Performance[] Performances { get; init; } = [];

    /// <summary>The villagers who ask for the orders, one order after another.</summary>
    public JsonElement[] OrderCommentators { get; init; } = [];

    public sealed record Performance
    {
        /// <summary>Its texts, one of which is drawn.</summary>
        public JsonElement[] Texts { get; init; } = [];
    }
}
