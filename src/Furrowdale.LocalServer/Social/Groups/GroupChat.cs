namespace Furrowdale.LocalServer;

/// <summary>
/// The group's chat: texts and stickers, the notices of its service tab, join requests as the members who may answer
/// see them, and the members' requests for resources with their donations. Every member hears of a message or a
/// request by push, its writer too; every check stands on the caller's own group.
/// </summary>
public static partial class GroupChat
{
    public const string MessageSentPush = "group/message-sent";
    public const string MessageUpdatedPush = "group/message-updated";
    public const string RequestResourceSentPush = "group/request-resource-sent";

    const string Text = "message";
    const string Sticker = "sticker";
    const string RequestType = "request_resource";

    extension(Player player)
    {
        Author Author(Group group) =>
            new()
            {
                UserId = player.Id,
                Name = player.User.Name,
                Role = group.Member(player.Id)?.Role,
                AvatarIconId = player.State<Profile>().AvatarIconId,
                Level = player.User.Level,
            };

        /// <summary>The messages that the group still keeps: the newest, within their time to live.</summary>
        public IEnumerable<GroupMessage> Kept(Group group)
        {
            var ttl = player.GroupConfig.MessageTtl;
            return group.Messages.Where(message => ttl <= 0 || player.Now - message.Time < ttl);
        }

        IEnumerable<GroupNotice> KeptNotices(Group group)
        {
            var ttl = player.GroupConfig.NotificationTtl;
            return group.Notices.Where(notice => ttl <= 0 || player.Now - notice.Time < ttl);
        }

        IEnumerable<ResourceRequest> Open(Group group) =>
            group.ResourceRequests.Where(request => !request.Closed && request.End > player.Now);
    }

    // The chat

    /// <summary>A text as typed, or a sticker the player has, by its id.</summary>
    [Api("group/send-message", Push = MessageSentPush)]
    static void SendMessage(Player player, string message, string type = Text)
    {
        var group = Groups.Mine(player);
        Refusal.Unless(type is Text or Sticker, "There is no such kind of message.");
        if (type == Text)
        {
            Refusal.Unless(message.Length > 0, "Write something first.");
            var most = player.GroupConfig.ChatMessageLength;
            Refusal.Unless(most <= 0 || message.Length <= most, "That message is too long.");
        }
        else
        {
            Refusal.Unless(int.TryParse(message, out var id) && HasSticker(player, id), "You have no such sticker.");
            message = $"{id}";
        }
        // Numbered by all the player ever wrote, not by what the chat still keeps: once the writer's oldest is trimmed,
        // a count of what is kept stops growing and would give the next message of that second a taken id.
        var written = player.State<WrittenMessages>();
        var posted = new GroupMessage
        {
            Id = $"m{player.Id}-{player.Now}-{written.Count++}",
            Type = type,
            Text = message,
            By = player.Author(group),
            Time = player.Now,
        };
        player.Share(new MessageSent(group.Id, posted, [.. group.MemberIds], player.GroupConfig.MessageMaxCount));
    }

    [Api("group/get-messages")]
    static object GetMessages(Player player)
    {
        var people = new People(player);
        return new
        {
            messages = player.OwnGroup is { } group
                ? player.Kept(group).Select(message => Record(people, message)).ToList()
                : [],
        };
    }

    [Api("group/get-notifications")]
    static object GetNotifications(Player player)
    {
        var people = new People(player);
        return new
        {
            notifications = player.OwnGroup is { } group
                ? player.KeptNotices(group).Select(notice => NoticeRecord(people, notice)).ToList()
                : [],
        };
    }

    /// <summary>Who asked to join, for a member who may answer.</summary>
    [Api("group/get-requests")]
    static object GetRequests(Player player, int? groupId = null)
    {
        var group = Groups.Mine(player, groupId);
        Groups.Require(player, "accept_member");
        var people = new People(player);
        return new
        {
            requests = group
                .Requests.Where(request => player.IsPlayer(request.UserId))
                .Select(request => new
                {
                    id = $"request-{request.UserId}",
                    time = request.Time,
                    type = "request",
                    user_id = request.UserId,
                    user = people.Of(request.UserId),
                })
                .ToList(),
        };
    }

    // Stickers

    static bool HasSticker(Player player, int id)
    {
        var sticker = player.Library.Records<StickerRecord>().Find(id);
        if (sticker is null)
            return false;
        if (player.State<Stickers>().Unlocked.Contains(id))
            return true;
        var pack = player.Library.Records<StickerPackRecord>().Find(sticker.PackId);
        return pack?.IsPaid != true && !sticker.IsPaid;
    }

    /// <summary>Buys a priced sticker of a free pack; a priced pack's stickers come with the pack.</summary>
    [Command("group/sticker-unlock")]
    static void UnlockSticker(Player player, int id)
    {
        var sticker = player.Library.Records<StickerRecord>().Get(id);
        var stickers = player.State<Stickers>();
        Refusal.Unless(!stickers.Unlocked.Contains(id), "You have that sticker already.");
        Refusal.Unless(
            player.Library.Records<StickerPackRecord>().Find(sticker.PackId)?.IsPaid != true,
            "That sticker comes with its pack."
        );
        Refusal.Unless(sticker.IsPaid, "That sticker is free.");
        player.Pay("sticker_unlock", sticker.Costs);
        stickers.Unlocked.Add(id);
    }

    /// <summary>Buys a priced pack whole, at its price: every sticker of it is the player's.</summary>
    [Command("group/sticker-pack-unlock")]
    static void UnlockPack(Player player, int id)
    {
        var pack = player.Library.Records<StickerPackRecord>().Get(id);
        Refusal.Unless(pack.IsPaid, "That pack is free.");
        var stickers = player.State<Stickers>();
        var inPack = player
            .Library.Records<StickerRecord>()
            .All.Where(sticker => sticker.PackId == id)
            .Select(sticker => sticker.Id);
        var missing = inPack.Where(sticker => !stickers.Unlocked.Contains(sticker)).ToList();
        Refusal.Unless(missing.Count > 0, "You have that pack already.");
        player.Pay("sticker_pack_unlock", pack.Costs);
        stickers.Unlocked.AddRange(missing);
    }

    [Section("stickers")]
    static Dictionary<string, int> StickerSection(Player player) =>
        player.State<Stickers>().Unlocked.Distinct().ToDictionary(id => $"{id}", _ => 1);

    // What the client is told

    /// <summary>The chat's messages and the open requests, by id: a push carries those that are new or changed.</summary>
    [Section("group_messages")]
    static Dictionary<string, object> Messages(Player player)
    {
        var records = new Dictionary<string, object>();
        if (player.OwnGroup is not { } group)
            return records;
        var people = new People(player);
        foreach (var message in player.Kept(group))
            records[message.Id] = Record(people, message);
        foreach (var request in group.ResourceRequests.Where(request => request.End > player.Now))
            records[request.Id] = RequestRecord(player, people, request);
        return records;
    }

    [Section("group_notifications")]
    static Dictionary<string, object> Notifications(Player player)
    {
        var people = new People(player);
        return player.OwnGroup is { } group
            ? player.KeptNotices(group).ToDictionary(notice => notice.Id, notice => NoticeRecord(people, notice))
            : [];
    }

    /// <summary>
    /// The player's last request while its time runs, whose time left holds the next one back: in the group, filled or
    /// not, as the group has it; left behind in another, by its id and time alone.
    /// </summary>
    [Section("group_request_resources", AtLoginOnly = true)]
    static Dictionary<string, object> OwnRequests(Player player)
    {
        var people = new People(player);
        var last = player.State<LastRequest>();
        if (
            player.OwnGroup?.ResourceRequests.FirstOrDefault(request =>
                request.By.UserId == player.Id && request.End > player.Now
            ) is
            { } running
        )
            return new() { [running.Id] = RequestRecord(player, people, running) };
        return last.End > player.Now
            ? new() { [last.Id] = new { id = last.Id, time_left = player.TimeLeft(last.End) } }
            : [];
    }

    /// <summary>
    /// Who wrote or asked: the public record that a member's or a neighbour's is, with the role they had when they did;
    /// the record kept with the message only for an account that cannot be read.
    /// </summary>
    static object UserRecord(People people, Author author)
    {
        if (people.Of(author.UserId) is not { } record)
            return new
            {
                id = author.UserId,
                name = author.Name,
                level = author.Level,
                avatar_icon_id = author.AvatarIconId,
                group_role = author.Role,
            };
        record["group_role"] = author.Role;
        return record;
    }

    static object Record(People people, GroupMessage message) =>
        new
        {
            id = message.Id,
            time = message.Time,
            user = UserRecord(people, message.By),
            type = message.Type,
            data = new { message = message.Text },
        };

    static object RequestRecord(Player player, People people, ResourceRequest request) =>
        new
        {
            id = request.Id,
            time = request.Time,
            time_left = player.TimeLeft(request.End),
            user = UserRecord(people, request.By),
            type = RequestType,
            data = new
            {
                resource_id = request.ResourceId,
                time_left = player.TimeLeft(request.End),
                capacity = request.Capacity,
                help_count = request.HelpCount,
                progress = request.Progress,
                users = request.Donations.ToDictionary(entry => $"{entry.Key}", entry => entry.Value),
                generate = request.Generate,
            },
        };

    static object NoticeRecord(People people, GroupNotice notice) =>
        new
        {
            id = notice.Id,
            time = notice.Time,
            user = Member(people, notice.UserId),
            type = notice.Type,
            data = new
            {
                by_user = notice.ByUser is { } by ? Member(people, by) : null,
                previous_group_role = notice.PreviousRole,
                new_group_role = notice.NewRole,
            },
        };

    /// <summary>A member named in a notice, as the player's members and neighbours are sent; the id alone for an account that cannot be read.</summary>
    static object Member(People people, int account) => people.Of(account) ?? new JsonObject { ["id"] = account };

    /// <summary>
    /// The other players that one answer names, each read once: their public records, as "users/get" and the club's
    /// member list send them, or null for an account that cannot be read.
    /// </summary>
    sealed class People(Player player)
    {
        readonly Dictionary<int, JsonObject?> known = [];

        public JsonObject? Of(int account)
        {
            if (!known.TryGetValue(account, out var record))
                known[account] = record =
                    account == player.Id || player.IsPlayer(account)
                        ? Neighbourhood.Profile(
                            player,
                            account,
                            Neighbourhood.NeighbourFields,
                            own: account == player.Id
                        )
                        : null;
            // Each record is a node of its own.
            return (JsonObject?)record?.DeepClone();
        }
    }
}
