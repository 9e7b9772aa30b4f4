namespace Furrowdale.Net;

// The special offers.
public partial class ILocationData
{
    public Dictionary<int, RawUserSpecialOffer?>? special_offers;
}
