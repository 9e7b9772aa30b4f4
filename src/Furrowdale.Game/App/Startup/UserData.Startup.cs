namespace Furrowdale.Data;

// What the start asks of the player before the game: a newer version, the terms.
public partial class UserData
{
    private AppUpdateHandler appUpdateHandler => Handler<AppUpdateHandler>()!;
    private AppPolicyHandler appPolicyHandler => Handler<AppPolicyHandler>()!;
}
