/*
 * Builds a town's levels and offers from its library record, and refuses a town without offers.
 */
namespace Furrowdale.Trading;

/// <summary>A town: its levels with their orders, its guest trader and his offers.</summary>
public class TownPointData : TradingMapPointData
{
    public TownPointData(RawTradingMapPointData data)
    {
        levels = [];
        // Carries order attributes down the list: if levels 1 and 3 have them, level 2 repeats
        // those of level 1. A first level without them throws.
        RawTownOrderAttributes? running = null;
        foreach (var record in data.town_levels ?? [])
        {
            var level = new TownLevelData(record.level, record.points);
            running = level.ParseAttributes(running, record.order_attributes);
            levels.Add(level);
        }
        // The last entry, not the highest number, so levels must be listed in ascending order.
        maxLevelData = levels.Count > 0 ? levels[^1] : null;
        // 0 stands for no guest trader.
        guestTraderId = data.guest_trader_id ?? 0;
        if (data.offer_list is not { Count: > 0 })
            throw new InvalidDataException("Offer list is empty");
        _offerList = [.. data.offer_list.Select(offer => new GuestTraderOfferData(offer))];
    }

    readonly List<GuestTraderOfferData> _offerList;

    public List<TownLevelData> levels { get; }
    public TownLevelData? maxLevelData { get; }
    public int guestTraderId { get; }

    /// <summary>The level's entry; above the last level, the last; a missing level inside the range, none.</summary>
    public TownLevelData? GetLevelDataByLevel(int level) =>
        levels.Find(entry => entry.level == level) ?? (maxLevelData is { } max && max.level < level ? max : null);

    /// <summary>
    /// Null when no offer has this id.
    /// </summary>
    public GuestTraderOfferData? GetGuestTraderOffer(int id) => _offerList.Find(offer => offer.id == id);

    public override TradingMapPoint? CreateModel(
        RawTradingMapPointResponseData record,
        TradingMapPointsController controller
    ) => new TownPointModel(record, this, controller);
}
