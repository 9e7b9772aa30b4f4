namespace Furrowdale.Data;

// The wares of the shops and of the objects.
public partial class UserData
{
    public EntityWaresHandler entityWaresHandler => Handler<EntityWaresHandler>()!;
    IEntityWaresHandler IUserData.entityWaresHandler => entityWaresHandler;
}
