/*
 * Holds a location's research states by research id, possibly null.
 */
namespace Furrowdale.Net;

// The research.
public partial class ILocationData
{
    public Dictionary<int, RawResearchResponse>? researches;
}
