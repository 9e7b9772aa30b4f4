/*
 * Adds the orders to the location data; the dictionary may be null.
 */
namespace Furrowdale.Net;

// The orders.
public partial class ILocationData
{
    public Dictionary<int, RawUserOrder>? orders;
}
