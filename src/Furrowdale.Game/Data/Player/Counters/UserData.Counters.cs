namespace Furrowdale.Data;

// How many objects, characters and wares of each library id the player owns.
public partial class UserData
{
    public UserEntityCounter entityCounter => Handler<UserEntityCounter>()!;
    UserEntityCounter? IUserData.entityCounter => entityCounter;
}
