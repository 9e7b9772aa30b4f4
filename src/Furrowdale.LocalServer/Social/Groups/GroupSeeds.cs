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

    static readonly (Func<GroupSeed, string[]> Members, string Role)[] Ranks =
    [
        (seed => [seed.Leader], Groups.Leader),
        (seed => seed.CoLeaders, Groups.CoLeader),
        (seed => seed.Elders, Groups.Elder),
        (seed => seed.Rookies, Groups.Rookie),
    ];

    /// <summary>Founds the players whom the village's groups name, where they have no save yet.</summary>
    public static void FoundMembers(Realm realm, string village)
    {
        var library = realm.Library;
        foreach (var seed in library.Seed(village).Server.Groups)
        foreach (var name in Names(seed).Where(name => name != Player).Distinct())
            if (Neighbourhood.AccountOf(library, name) is var account && !realm.Exists(account))
                realm.Found(account, name);
    }

    static IEnumerable<string> Names(GroupSeed seed) =>
        Ranks.SelectMany(rank => rank.Members(seed)).Concat(seed.Invites).Concat(seed.Requests);

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        foreach (var seed in founded.Seed.Server.Groups)
            Seed(player, seed);
    }

    static void Seed(Player player, GroupSeed seed)
    {
        int Of(string name) => name == Player ? player.Id : Neighbourhood.AccountOf(player.Library, name);
        var members = Ranks
            .SelectMany(rank => rank.Members(seed).Select(name => (Account: Of(name), rank.Role)))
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
                    seed.Name,
                    seed.Description,
                    seed.JoinType,
                    seed.Hidden,
                    Math.Max(1, seed.MinLevel),
                    seed.EmblemId,
                    seed.EmblemColorId,
                    seed.EmblemBackgroundId
                ),
                Paid(player.Library.Records<GroupEmblemRecord>(), seed.EmblemId),
                Paid(player.Library.Records<GroupEmblemBackgroundRecord>(), seed.EmblemBackgroundId),
                player.Now - 86400
            )
        );
        foreach (var (account, role) in members.Skip(1))
            player.Share(new MemberJoined(id, account, role, player.Now - 3600, null, keep));
        foreach (var name in seed.Requests)
            player.Share(new JoinRequested(id, Of(name), player.Now - 600));
        if (seed.Invites is [_, ..] invited)
            player.Share(new InvitesSent(id, leader, [.. invited.Select(Of)], player.Now - 1200));
        SeedChat(player, id, seed, Of);
    }

    /// <summary>
    /// What the club said over the last day: "chat" lines of texts and stickers, "notices" of each kind and
    /// "resource_requests" that members have begun to fill, each "minutes_ago".
    /// </summary>
    static void SeedChat(Player player, int groupId, GroupSeed seed, Func<string, int> of)
    {
        var group = player.Shared<GroupsStore>().Find(groupId);
        if (group is null)
            return;
        Author AuthorOf(string name)
        {
            var account = of(name);
            // The members are named as the villages that make their saves name them.
            var village = name == Player ? null : player.Library.Seed(name);
            return new()
            {
                UserId = account,
                Name = village?.User.Name ?? player.User.Name,
                Role = group.Member(account)?.Role,
                Level = village is null ? player.User.Level : Math.Max(1, village.Level),
            };
        }
        long Ago(int minutesAgo) => player.Now - 60L * minutesAgo;
        var members = group.MemberIds.ToArray();
        var index = 0;
        foreach (var line in seed.Chat)
        {
            var sticker = line.Sticker;
            var message = new GroupMessage
            {
                Id = $"seed-{groupId}-{++index}",
                Type = sticker != 0 ? "sticker" : "message",
                Text = sticker != 0 ? $"{sticker}" : line.Text ?? "",
                By = AuthorOf(line.From),
                Time = Ago(line.MinutesAgo),
            };
            player.Share(new MessageSent(groupId, message, [], player.GroupConfig.MessageMaxCount));
        }
        foreach (var line in seed.Notices)
            player.Share(
                new NoticeSeeded(
                    groupId,
                    new()
                    {
                        Id = $"seed-{groupId}-notice-{++index}",
                        Type = line.Type,
                        UserId = of(line.User),
                        ByUser = line.By is { } by ? of(by) : null,
                        PreviousRole = line.PreviousRole,
                        NewRole = line.NewRole,
                        Time = Ago(line.MinutesAgo),
                    },
                    player.GroupConfig.NotificationMaxCount
                )
            );
        var offers = player.GroupConfig.RequestResource;
        foreach (var line in seed.ResourceRequests)
        {
            var offer = offers.FirstOrDefault(entry => entry.ResourceId == line.Resource);
            if (offer is null)
                continue;
            var time = Ago(line.MinutesAgo);
            var request = new ResourceRequest
            {
                Id = $"seed-{groupId}-request-{++index}",
                By = AuthorOf(line.From),
                ResourceId = line.Resource,
                Capacity = offer.Capacity,
                HelpCount = offer.HelpCount,
                Generate = offer.Generate,
                Reward = offer.Reward,
                Time = time,
                End = time + player.GroupConfig.RequestResourceTime,
                Progress = line.Progress,
            };
            player.Share(new ResourceRequested(groupId, request, members));
        }
    }

    static int[] Paid<T>(ContentRecords<T> parts, int id)
        where T : PricedRecord => parts.Find(id)?.IsPaid == true ? [id] : [];
}
