namespace Furrowdale.Net;

// The looks of the characters of each location.
public partial class ILocationData
{
    public Dictionary<int, RawAppearancesLocationData>? appearances;
}
