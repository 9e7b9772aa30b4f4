namespace Furrowdale.Data;

// The pets.
public partial class UserData
{
    public PetsHandler petsHandler => Handler<PetsHandler>()!;
    IPetsHandler IUserData.petsHandler => petsHandler;
}
