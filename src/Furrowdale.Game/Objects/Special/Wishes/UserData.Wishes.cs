namespace Furrowdale.Data;

// The wishes of objects.
public partial class UserData
{
    public ObjectWishControllerBase CreateObjectWishController(ObjectWishModel wish) =>
        new ObjectWishController(wish, this);
}
