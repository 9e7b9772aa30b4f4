namespace Furrowdale.Net;

// The areas of the locations.
public partial class ILocationData
{
    public Dictionary<int, RawUserAreaData?>? areas;
}
