namespace Furrowdale.Data;

// The player's locations and what stands on them.
public partial class UserData
{
    public LocationsHandler locationHandler => Handler<LocationsHandler>()!;
    ILocationHandler IUserData.locationHandler => locationHandler;
}
