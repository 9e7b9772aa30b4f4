namespace Furrowdale.LocalServer;

/// <summary>
/// The groups that a start village's "server: groups" brings, with players whom the content brings as their members:
/// each names its "leader", "co_leaders", "elders" and "rookies" by village ("player" is the new village's own), the
/// players it has "invites" for and the players whose "requests" wait. A group one of whose members is in a group
/// already is left out, so that a second such village finds them as the first left them.
/// </summary>
static class GroupSeeds
{
    const string Player = "player";

    static readonly (string Key, string Role)[] Ranks =
    [
        ("leader", Groups.Leader),
        ("co_leaders", Groups.CoLeader),
        ("elders", Groups.Elder),
        ("rookies", Groups.Rookie),
    ];

    /// <summary>Founds the players whom the village's groups name, where they have no save yet.</summary>
    public static void FoundMembers(Realm realm, string village)
    {
        var library = realm.Library;
        foreach (var seed in library.Village(village)["server"].List("groups"))
        foreach (var name in Names(seed).Where(name => name != Player).Distinct())
            if (Neighbourhood.AccountOf(library, name) is var account && !realm.Exists(account))
                realm.Found(account, name);
    }

    static IEnumerable<string> Names(Entry seed) =>
        Ranks.SelectMany(rank => Members(seed, rank.Key)).Concat(seed.Texts("invites")).Concat(seed.Texts("requests"));

    static string[] Members(Entry seed, string key) =>
        key == "leader" ? (seed.Text(key) is { } leader ? [leader] : []) : seed.Texts(key);

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        foreach (var seed in founded.Village["server"].List("groups"))
            Seed(player, seed);
    }

    static void Seed(Player player, Entry seed)
    {
        int Of(string name) => name == Player ? player.Id : Neighbourhood.AccountOf(player.Library, name);
        var members = Ranks
            .SelectMany(rank => Members(seed, rank.Key).Select(name => (Account: Of(name), rank.Role)))
            .ToList();
        var store = player.Shared<GroupsStore>();
        if (members.Count == 0 || members.Any(member => store.Of(member.Account) is not null))
            return;
        var id = store.NextId;
        var (leader, _) = members[0];
        var keep = player.GroupConfig.Int("notification_max_count");
        player.Share(
            new GroupFounded(
                id,
                leader,
                new(
                    seed.Text("name") ?? "",
                    seed.Text("description") ?? "",
                    seed.Text("join_type") ?? Groups.Open,
                    seed.Flag("hidden"),
                    Math.Max(1, seed.Int("min_level")),
                    seed.Int("emblem_id"),
                    seed.Int("emblem_color_id"),
                    seed.Int("emblem_background_id")
                ),
                Paid(player, "group_emblems", seed.Int("emblem_id")),
                Paid(player, "group_emblem_backgrounds", seed.Int("emblem_background_id")),
                player.Now - 86400
            )
        );
        foreach (var (account, role) in members.Skip(1))
            player.Share(new MemberJoined(id, account, role, player.Now - 3600, null, keep));
        foreach (var name in seed.Texts("requests"))
            player.Share(new JoinRequested(id, Of(name), player.Now - 600));
        if (seed.Texts("invites") is [_, ..] invited)
            player.Share(new InvitesSent(id, leader, [.. invited.Select(Of)], player.Now - 1200));
    }

    static int[] Paid(Player player, string table, int id) =>
        player.Library.Find(table, id).Costs("costs").Any(cost => cost.Delta < 0) ? [id] : [];
}
