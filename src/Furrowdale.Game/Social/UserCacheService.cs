namespace Furrowdale.Social;

/// <summary>
/// One model of each other player that the game has met, shared by the neighbours, groups, chat, ratings and gifts.
/// The player's own model is among them, and no record of another request overwrites it.
/// </summary>
public class UserCacheService
{
    readonly Dictionary<int, UserModel> userCache = [];

    public void Add(UserModel? user)
    {
        if (user != null)
            userCache[user.id] = user;
    }

    public void Remove(UserModel? user)
    {
        if (user != null)
            userCache.Remove(user.id);
    }

    public UserModel? GetUser(int id) => userCache.GetValueOrDefault(id);

    /// <summary>The cached model of the record's user, brought up to date if asked, or else a new one, cached.</summary>
    public UserModel CreateUser(RawUserData user, bool requireUpdate)
    {
        if (userCache.TryGetValue(user.id, out var known))
        {
            if (requireUpdate && known is not PlayerModel)
                known.UpdateUser(user);
            return known;
        }
        var made = new UserModel(user);
        userCache[made.id] = made;
        return made;
    }
}
