namespace Furrowdale.Data;

// The player's farmers' club.
public partial class UserData
{
    public GroupHandler groupHandler => Handler<GroupHandler>()!;
    IGroupHandler IUserData.groupHandler => groupHandler;
}
