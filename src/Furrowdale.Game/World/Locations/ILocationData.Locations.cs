/*
 * Carries raw locations by number, in the type that ILocationHandler.UpdateLocations takes; may be
 * null.
 */
namespace Furrowdale.Net;

// The locations.
public partial class ILocationData
{
    public Dictionary<int, RawUserLocationData>? locations;
}
