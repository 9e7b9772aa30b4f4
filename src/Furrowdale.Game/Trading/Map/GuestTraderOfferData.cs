namespace Furrowdale.Trading;

/// <summary>A deal of a town's guest trader: one price for a bundle, a few times a visit.</summary>
public class GuestTraderOfferData(RawTradingMapPointOffer data)
{
    public int id { get; } = data.id;
    public string alias { get; } = data.alias ?? "";
    public int iconFileId { get; } = data.icon_file_id;
    public CostData cost { get; } = CostData.Create(data.cost);
    public List<CostData> resources { get; } = CostData.CreateRewards(data.resources);
    public CostData? oldCost { get; } = data.old_cost is { } old ? CostData.Create(old) : null;
    public int count { get; } = data.count;

    /// <summary>Read and kept; nothing depends on it.</summary>
    public bool isPremium { get; } = data.premium == 1;
}
