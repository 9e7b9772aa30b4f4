namespace Furrowdale.Social.Groups;

static class StickerPrices
{
    /// <summary>What the first premium cost asks; a cost's delta is negative for a price.</summary>
    public static int Premium(List<CostData> costs) =>
        costs.FirstOrDefault(cost => cost.resourceId == Library.Instance.config.premiumResourceId) is { } premium
            ? -premium.delta
            : 0;
}
