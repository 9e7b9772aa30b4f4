namespace Furrowdale.Data;

// The posts of what the player shares.
public partial class UserData
{
    public SharingActivity sharingActivity => Handler<SharingActivity>()!;
}
