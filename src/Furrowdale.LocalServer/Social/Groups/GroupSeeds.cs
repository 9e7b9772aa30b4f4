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
        var keep = player.GroupConfig.NotificationMaxCount;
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
                Paid(player.Library.Records<GroupEmblemRecord>(), seed.Int("emblem_id")),
                Paid(player.Library.Records<GroupEmblemBackgroundRecord>(), seed.Int("emblem_background_id")),
                player.Now - 86400
            )
        );
        foreach (var (account, role) in members.Skip(1))
            player.Share(new MemberJoined(id, account, role, player.Now - 3600, null, keep));
        foreach (var name in seed.Texts("requests"))
            player.Share(new JoinRequested(id, Of(name), player.Now - 600));
        if (seed.Texts("invites") is [_, ..] invited)
            player.Share(new InvitesSent(id, leader, [.. invited.Select(Of)], player.Now - 1200));
        SeedChat(player, id, seed, Of);
    }

    /// <summary>
    /// What the club said over the last day: "chat" lines of texts and stickers, "notices" of each kind and
    /// "resource_requests" that members have begun to fill, each "minutes_ago".
    /// </summary>
    static void SeedChat(Player player, int groupId, Entry seed, Func<string, int> of)
    {
        var group = player.Shared<GroupsStore>().Find(groupId);
        if (group is null)
            return;
        Author AuthorOf(string name)
        {
            var account = of(name);
            // The members are named as the villages that make their saves name them.
            var village = name == Player ? default : player.Library.Village(name);
            return new()
            {
                UserId = account,
                Name = name == Player ? player.User.Name : village["user"].Text("name") ?? name,
                Role = group.Member(account)?.Role,
                Level = name == Player ? player.User.Level : Math.Max(1, village.Int("level")),
            };
        }
        long Ago(Entry line) => player.Now - 60L * line.Int("minutes_ago");
        var members = group.MemberIds.ToArray();
        var index = 0;
        foreach (var line in seed.List("chat"))
        {
            var sticker = line.Int("sticker");
            var message = new GroupMessage
            {
                Id = $"seed-{groupId}-{++index}",
                Type = sticker != 0 ? "sticker" : "message",
                Text = sticker != 0 ? $"{sticker}" : line.Text("text") ?? "",
                By = AuthorOf(line.Text("from") ?? Player),
                Time = Ago(line),
            };
            player.Share(new MessageSent(groupId, message, [], player.GroupConfig.MessageMaxCount));
        }
        foreach (var line in seed.List("notices"))
            player.Share(
                new NoticeSeeded(
                    groupId,
                    new()
                    {
                        Id = $"seed-{groupId}-notice-{++index}",
                        Type = line.Text("type") ?? "join",
                        UserId = of(line.Text("user") ?? Player),
                        ByUser = line.Text("by") is { } by ? of(by) : null,
                        PreviousRole = line.Text("previous_role"),
                        NewRole = line.Text("new_role"),
                        Time = Ago(line),
                    },
                    player.GroupConfig.NotificationMaxCount
                )
            );
        var offers = player.GroupConfig.RequestResource;
        foreach (var line in seed.List("resource_requests"))
        {
            var offer = offers.FirstOrDefault(entry => entry.ResourceId == line.Int("resource"));
            if (offer is null)
                continue;
            var time = Ago(line);
            var request = new ResourceRequest
            {
                Id = $"seed-{groupId}-request-{++index}",
                By = AuthorOf(line.Text("from") ?? Player),
                ResourceId = line.Int("resource"),
                Capacity = offer.Capacity,
                HelpCount = offer.HelpCount,
                Generate = offer.Generate,
                Reward = offer.Reward,
                Time = time,
                End = time + player.GroupConfig.RequestResourceTime,
                Progress = line.Int("progress"),
            };
            player.Share(new ResourceRequested(groupId, request, members));
        }
    }

    static int[] Paid<T>(ContentRecords<T> parts, int id)
        where T : PricedRecord => parts.Find(id)?.IsPaid == true ? [id] : [];
}
