namespace Furrowdale.Data;

// The profile icons and the HUD's badge for them.
public partial class UserData
{
    public AvatarIconHandler avatarIconHandler => Handler<AvatarIconHandler>()!;
}
