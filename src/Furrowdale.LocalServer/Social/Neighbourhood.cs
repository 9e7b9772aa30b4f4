namespace Furrowdale.LocalServer;

/// <summary>
/// The other players whom the content brings: accounts with saves of their own, founded from start villages whose
/// "server" record gives their account id. The helping friends come with every village; a start village's
/// "server: neighbours" names the players it knows, and how.
/// </summary>
static class Neighbourhood
{
    /// <summary>Founds the players that the new village knows, and the helping friends, where they have no save yet.</summary>
    public static void FoundNeighbours(Realm realm, string village)
    {
        var library = realm.Library;
        var seen = library.Seed(village).Server.Neighbours ?? new();
        var names = library.Part<SocialRules>().ArtificialFriends.Concat(seen.Known);
        foreach (var name in names.Distinct())
            if (AccountOf(library, name) is var account && !realm.Exists(account))
                realm.Found(account, name);
    }

    /// <summary>The account of a player whom the content brings.</summary>
    public static int AccountOf(Library library, string village) =>
        library.Seed(village).Server.Account is > 0 and var account
            ? account
            : throw new InvalidOperationException($"The village \"{village}\" names no account.");

    /// <summary>
    /// The players whom the content brings, by account, whom the server may suggest to anyone: all but those whose
    /// "server" record says "suggested: false", such as the members of the start villages' clubs.
    /// </summary>
    public static IEnumerable<int> Strangers(Library library) =>
        library
            .Part<StartVillages>()
            .Values.Where(village => village.Server.Suggested)
            .Select(village => village.Server.Account)
            .Where(account => account > 0);

    /// <summary>Sets up the village's relations with the players it knows, as operations on what players share.</summary>
    [On]
    static void Found(Player player, VillageFounded founded)
    {
        if (founded.Seed.Server.Neighbours is not { } seen)
            return;
        int Of(string name) => AccountOf(player.Library, name);
        foreach (var friend in seen.Friends.Select(Of))
        {
            player.Share(new FollowBegun(player.Id, friend));
            player.Share(new FollowBegun(friend, player.Id));
        }
        foreach (var following in seen.Followings.Select(Of))
            player.Share(new FollowBegun(player.Id, following));
        foreach (var follower in seen.Followers.Select(Of))
            player.Share(new FollowBegun(follower, player.Id));
        foreach (var favourite in seen.Favourites.Select(Of))
            player.Share(new FavouriteMarked(player.Id, favourite, Favourite: true));
        foreach (var blocked in seen.Blocked.Select(Of))
            player.Share(new FollowerBlocked(player.Id, blocked, Blocked: true));
    }

    /// <summary>
    /// Other players' public records, by id, with only the fields asked for of those that anyone may see. Unknown ids,
    /// 0 and the caller's own are left out.
    /// </summary>
    [Api("users/get")]
    static Dictionary<string, JsonObject> Get(Player player, string ids = "", string fields = "")
    {
        var asked = fields
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .ToHashSet();
        var users = new Dictionary<string, JsonObject>();
        foreach (var text in ids.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(text, out var id) && player.IsPlayer(id) && !users.ContainsKey($"{id}"))
                users[$"{id}"] = Public(player, id, asked);
        return users;
    }

    /// <summary>Players whom the caller has no relation with, strongest first.</summary>
    [Api("users/suggest-friends")]
    static Dictionary<string, JsonObject> Suggest(Player player)
    {
        var follows = player.Shared<Follows>().All;
        // Players on a device of their own, as a second copy on this machine is, come first: the content's players are
        // there for a village that would otherwise have nobody to meet.
        return player
            .OtherDevicesPlayers.Order()
            .Concat(Strangers(player.Library))
            .Distinct()
            .Where(id =>
                player.IsPlayer(id)
                && !player.IsArtificialFriend(id)
                && !follows.Any(follow =>
                    (follow.Follower, follow.Followed) == (player.Id, id)
                    || (follow.Follower, follow.Followed) == (id, player.Id)
                )
            )
            .Take(player.Library.Part<SocialRules>().Suggestions)
            .ToDictionary(id => $"{id}", id => Public(player, id, NeighbourFields));
    }

    /// <summary>What the client is sent of another player that it lists: a neighbour, a club's member.</summary>
    internal static readonly HashSet<string> NeighbourFields =
    [
        "id",
        "name",
        "level",
        "picture_url",
        "locations",
        "group_id",
        "group_role",
        "avatar_icon_id",
        "village_name",
        "wishlist",
    ];

    /// <summary>The asked fields of what anyone may see of the player.</summary>
    static JsonObject Public(Player player, int id, HashSet<string> asked) => Profile(player, id, asked);

    /// <summary>The asked fields of what anyone may see of a player: another one, or with <c>own</c> the caller.</summary>
    public static JsonObject Profile(Player player, int id, HashSet<string> asked, bool own = false)
    {
        var other = own ? player : player.Visit(id);
        var record = other.DescribeAgain(new PublicUser());
        foreach (var key in record.Select(field => field.Key).ToList())
            if (!asked.Contains(key) && key != "id")
                record.Remove(key);
        return record;
    }

    [Describe]
    static object Record(Player player, PublicUser _) =>
        new
        {
            id = player.Id,
            name = player.User.Name,
            gender = player.User.Gender,
            level = player.User.Level,
            village_name = player.User.VillageName,
            title = player.State<Profile>().Title,
            avatar_icon_id = player.State<Profile>().AvatarIconId is > 0 and var icon ? icon : (int?)null,
            locations = player
                .Library.Records<LocationRecord>()
                .All.Where(location => player.HasLocation(location.Id))
                .Select(location => new { location_id = location.Id }),
        };

    /// <summary>The portrait that a player whom the content brings wears.</summary>
    [On]
    static void Portrait(Player player, VillageFounded founded)
    {
        if (founded.Seed.Server.AvatarIconId is > 0 and var icon)
            player.State<Profile>().AvatarIconId = icon;
    }
}
