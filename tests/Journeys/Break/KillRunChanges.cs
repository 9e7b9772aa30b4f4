using System.Text.Json;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// The changes between two players that the kill runs stop between their two writes, made by the server's own commands
/// as the players' games send them: a friend's gift sent to the player, the player taking a friend's gift, the player
/// giving to a club member's request, and a player who asked to join the player's club taken in. Each is noted in the
/// data folder with what the store held of it before; the process that starts after the kill finds it there exactly
/// once more (a gift taken, once less), and the save's side of it as the save was stored.
/// </summary>
public static class KillRunChanges
{
    public enum Kind
    {
        GiftSent,
        GiftTaken,
        Donation,
        Join,
    }

    /// <summary>A change begun: by whom and with whom, and what the store and the player's save held of it before.</summary>
    /// <param name="Of">What it is counted by: the gift's resource, the request's id, the club's id.</param>
    /// <param name="Before">How many gifts from the friend waited, how often the player had given, whether they were in.</param>
    /// <param name="Held">How much of the resource the player's save held, where the change moves it.</param>
    /// <param name="Resource">The resource that <paramref name="Held"/> counts: the gift's, or the one a request asks for.</param>
    public sealed record Begun(
        Kind Kind,
        int Player,
        int Other,
        string Of,
        int Before,
        int? Held = null,
        int Resource = 0
    );

    /// <summary>Where the change is noted, beside the saves; no write of the game or the server touches it.</summary>
    const string NoteName = "shared-change.json";

    /// <summary>
    /// Begins the change of that kind, or of the next kind that the village allows now, on a thread of its own: the
    /// write that <paramref name="stopping"/> dooms holds the thread that makes it. Null where none can be made.
    /// </summary>
    public static Begun? Make(GameDriver game, Kind first, Action stopping)
    {
        foreach (var kind in Enum.GetValues<Kind>().Select(k => (Kind)(((int)k + (int)first) % 4)))
            if (Plan(game, kind) is var (begun, make))
            {
                File.WriteAllText(NotePath(game), JsonSerializer.Serialize(begun));
                stopping();
                _ = Task.Run(make);
                return begun;
            }
        return null;
    }

    /// <summary>
    /// Whether the player's own save takes the change, behind the back of its client: the command is the server's,
    /// whose answer the kill stops, so the save holds what the client was never shown (a unit given, a quest's goal
    /// moved on by the gift taken), and what the client showed cannot be looked for in it.
    /// </summary>
    public static bool ChangesThePlayersSave(Begun begun) => begun.Kind != Kind.GiftSent;

    /// <summary>What the store and the saves, as the server started after the kill has them, hold unlike the change.</summary>
    public static List<string> Unwhole(GameDriver game)
    {
        var note = NotePath(game);
        if (!File.Exists(note))
            return [];
        var begun = JsonSerializer.Deserialize<Begun>(File.ReadAllText(note))!;
        File.Delete(note);
        var (store, save) = (Store(game), game.Server.ReadSave(begun.Player));
        var found = new List<string>();
        var what = $"{begun.Kind} between {begun.Player} and {begun.Other}";
        var (now, expected) = (Count(store, begun), begun.Kind == Kind.GiftTaken ? begun.Before - 1 : begun.Before + 1);
        if (now != expected)
            found.Add($"the store holds the {what} as {now}, where it held {begun.Before} before it");
        if (begun.Held is { } held && begun.Resource is var resource)
        {
            var amount = save.State<Wallet>().Amounts.GetValueOrDefault(resource);
            if (begun.Kind == Kind.GiftTaken ? amount <= held : amount >= held)
                found.Add(
                    $"the player's save holds {amount} of resource {resource} after the {what}, and {held} before"
                );
        }
        return found;
    }

    static int Count(Shared store, Begun begun) =>
        begun.Kind switch
        {
            Kind.GiftSent or Kind.GiftTaken => store
                .State<Gifts>()
                .Pending.Count(gift => gift.From == begun.Other && gift.To == begun.Player),
            Kind.Donation => store
                .State<GroupsStore>()
                .All.SelectMany(group => group.ResourceRequests)
                .Where(request => request.Id == begun.Of)
                .Sum(request => request.Donations.GetValueOrDefault(begun.Player)),
            _ => store.State<GroupsStore>().Find(int.Parse(begun.Of))?.Member(begun.Other) is null ? 0 : 1,
        };

    /// <summary>The change of that kind that the village allows now, with what it holds before; null if none.</summary>
    static (Begun, Action)? Plan(GameDriver game, Kind kind)
    {
        var player = game.User.player.id;
        var me = game.Server.ReadSave(player);
        var others = Others(game, player);
        switch (kind)
        {
            case Kind.GiftSent:
            {
                var egg = game.Id("resources", "egg");
                if (
                    others.FirstOrDefault(other => CanGift(game.Server.ReadSave(other), player))
                    is not (> 0 and var friend)
                )
                    return null;
                return (new(kind, player, friend, $"{egg}", Waiting(me, friend)), () =>
                    game.Controls.Act(
                        friend,
                        "social/gift-send",
                        new { user_ids = new[] { player }, resource_id = egg }
                    )
                );
            }
            case Kind.GiftTaken:
            {
                var gifts = me.Shared<Gifts>();
                if (
                    gifts.Pending.FirstOrDefault(gift => gift.To == player && others.Contains(gift.From))
                    is not { } gift
                )
                {
                    // A friend sends one first, which goes through.
                    if (Plan(game, Kind.GiftSent) is not var (sent, send))
                        return null;
                    send();
                    (me, gift) = (
                        game.Server.ReadSave(player),
                        new()
                        {
                            From = sent.Other,
                            To = player,
                            ResourceId = int.Parse(sent.Of),
                            Amount = 1,
                        }
                    );
                }
                return (
                    new(
                        kind,
                        player,
                        gift.From,
                        $"{gift.ResourceId}",
                        Waiting(me, gift.From),
                        Held(me, gift.ResourceId),
                        gift.ResourceId
                    ),
                    () => game.Controls.Act(player, "social/gift-accept", new { user_ids = new[] { gift.From } })
                );
            }
            case Kind.Donation:
            {
                if (Club(game, ref me) is not { } group)
                    return null;
                ResourceRequest? Open(Player me, Group group) =>
                    group.ResourceRequests.FirstOrDefault(request =>
                        request.By.UserId != player
                        && !request.Full
                        && request.End > me.Now
                        && request.Donations.GetValueOrDefault(player) < request.HelpCount
                        && (request.Generate == 1 || Held(me, request.ResourceId) > 0)
                    );
                var request = Open(me, group);
                if (request is null)
                {
                    // A member asks the club for a resource first, one that is given for free, which goes through.
                    var free = me
                        .GroupConfig.RequestResource.Where(offer => offer.Generate == 1)
                        .Select(offer => offer.ResourceId)
                        .ToList();
                    if (
                        !group.MemberIds.Any(member =>
                            member != player
                            && free.Any(resource =>
                                Asks(game, member, "group/request-resource", new() { ["resourceId"] = resource })
                            )
                        )
                    )
                        return null;
                    me = game.Server.ReadSave(player);
                    request = Open(me, me.Shared<GroupsStore>().Of(player)!);
                    if (request is null)
                        return null;
                }
                return (
                    new(
                        kind,
                        player,
                        request.By.UserId,
                        request.Id,
                        request.Donations.GetValueOrDefault(player),
                        request.Generate == 1 ? null : Held(me, request.ResourceId),
                        request.ResourceId
                    ),
                    () => game.Controls.Act(player, "group/resource-donate", new { id = request.Id })
                );
            }
            default:
            {
                if (Club(game, ref me) is not { } group)
                    return null;
                // One who may come in: in no club, and old enough for this one.
                bool Welcome(int other) =>
                    me.Shared<GroupsStore>().Of(other) is null
                    && game.Server.ReadSave(other).User.Level >= group.MinLevel;
                // An open club takes the newcomer at the newcomer's own request; a closed one by the player's yes.
                if (group.JoinType == Furrowdale.LocalServer.Groups.Open)
                    return others.FirstOrDefault(Welcome) is > 0 and var newcomer
                        ? (new(kind, player, newcomer, $"{group.Id}", 0), () =>
                            game.Controls.Change(
                                newcomer,
                                save =>
                                    Handlers.Apis["group/join"].Answer(save, new JsonObject { ["groupId"] = group.Id }),
                                Furrowdale.LocalServer.Groups.JoinedPush
                            )
                        )
                        : null;
                if (!me.May("accept_member"))
                    return null;
                var asked = group
                    .Requests.Select(request => request.UserId)
                    .FirstOrDefault(asker => others.Contains(asker) && Welcome(asker));
                if (asked == 0)
                {
                    // One who is in no club yet asks first, which goes through.
                    asked = others.FirstOrDefault(other =>
                        Welcome(other) && Asks(game, other, "group/send-request", new() { ["groupId"] = group.Id })
                    );
                    if (asked == 0)
                        return null;
                }
                return (new(kind, player, asked, $"{group.Id}", 0), () =>
                    game.Controls.Change(
                        player,
                        save =>
                            Handlers.Apis["group/accept-request"].Answer(save, new JsonObject { ["userId"] = asked }),
                        Furrowdale.LocalServer.Groups.NewMembersPush
                    )
                );
            }
        }
    }

    /// <summary>
    /// The player's club; where random input has left it, an open club that the player joins first, which goes
    /// through. Null where there is none to join.
    /// </summary>
    static Group? Club(GameDriver game, ref Player me)
    {
        if (me.Shared<GroupsStore>().Of(me.Id) is { } group)
            return group;
        var player = me.Id;
        if (
            me.Shared<GroupsStore>()
                .All.FirstOrDefault(open =>
                    !open.Deleted
                    && open.JoinType == Furrowdale.LocalServer.Groups.Open
                    && Asks(game, player, "group/join", new() { ["groupId"] = open.Id })
                )
            is null
        )
            return null;
        me = game.Server.ReadSave(player);
        return me.Shared<GroupsStore>().Of(player);
    }

    /// <summary>Whether the other player's request of the club went through: to be taken in, or a resource given.</summary>
    static bool Asks(GameDriver game, int other, string path, JsonObject fields)
    {
        try
        {
            game.Controls.Change(other, save => Handlers.Apis[path].Answer(save, fields));
            return true;
        }
        catch (Refusal)
        {
            return false;
        }
    }

    static bool CanGift(Player sender, int to) =>
        sender.IsFriendOf(to)
        && !sender.IsArtificialFriend(to)
        && sender.GiftTimeLeft(to) is null
        && sender.Shared<Follows>().Find(sender.Id, to)?.Blocked != true;

    static int Waiting(Player player, int from) =>
        player.Shared<Gifts>().Pending.Count(gift => gift.From == from && gift.To == player.Id);

    static int Held(Player player, int resource) => player.State<Wallet>().Amounts.GetValueOrDefault(resource);

    /// <summary>The other players of the folder: the showcase's neighbours and the members of its clubs.</summary>
    static List<int> Others(GameDriver game, int player) =>
        [
            .. Directory
                .EnumerateFiles(game.Server.Options.DataFolder, "save-*.json")
                .Select(file =>
                    int.TryParse(Path.GetFileNameWithoutExtension(file)["save-".Length..], out var id) ? id : 0
                )
                .Where(id => id > 0 && id != player)
                .Order(),
        ];

    static Shared Store(GameDriver game)
    {
        var path = Path.Combine(game.Server.Options.DataFolder, "shared.json");
        return File.Exists(path) ? JsonSerializer.Deserialize<Shared>(File.ReadAllBytes(path), Json.Options)! : new();
    }

    static string NotePath(GameDriver game) => Path.Combine(game.Server.Options.DataFolder, NoteName);
}
