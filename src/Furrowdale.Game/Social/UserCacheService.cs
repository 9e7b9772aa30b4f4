namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
public class UserCacheService
{
    public void Add(UserModel user) { }

    public UserModel? GetUser(int id) => null;
}
