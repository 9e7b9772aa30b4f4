/*
 * Describes one deal, which TownPointData wraps in a GuestTraderOfferData and finds again by id.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>An offer of a town's guest trader.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMapPointOffer
{
    public int id;
    public string alias;
    public int icon_file_id;
    public Cost cost;
    public Cost[] resources;
    public Cost old_cost;
    public int count;
    public int premium;
}
