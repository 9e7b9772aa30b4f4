namespace Furrowdale.Net;

// The names of the commands of the village's areas and locations.
public static partial class CommonCommandTypes
{
    public const string AREA_BUILD = "area-build";
    public const string AREA_BUILD_SKIP = "area-build-skip";
    public const string AREA_UNLOCK = "area-unlock";
    public const string LOCATION_CHANGE = "location-change";
}
