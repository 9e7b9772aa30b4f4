using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// The two-player run: two games on one server, each at random, and between their turns what players do together.
public static partial class BreakRuns
{
    /// <summary>
    /// Two players of the showcase village on one server, friends from the start, each playing random input (errands
    /// among it) in turns of a few actions; after each pair of turns one of them, at random, does something with the
    /// other: follows or stops following them, visits them, helps at a thing of theirs or leaves a gift object there
    /// (which the host's village places, at once or once the host is home), sends or takes a gift, founds, invites to, joins or leaves a group, writes in its chat, asks the group for a
    /// resource or gives to the other's request. At the end each client's relations, waiting gifts, visitors, group,
    /// members and chat must be the server's, so must the second player's objects, and every gift, gift object, help,
    /// donation and message must have reached the server once.
    /// </summary>
    /// <param name="actions">The random actions of each player.</param>
    /// <param name="turn">The random actions of a player's turn.</param>
    public static List<string> TwoPlayers(int actions, int seed = 1, int turn = 25)
    {
        var run = new Run($"two-players-seed{seed}");
        var random = new Random(seed);
        var together = new Together(run.Game, random, run.Failures);
        run.Breaker.RunsErrands = true;
        run.Try("starting", () => run.Start());
        run.Try("the second player", () => together.Other = run.Game.AFriendWhoPlays());
        for (var done = 0; done < actions && together.Other is { IsOpen: true }; done += turn)
        {
            var (mine, theirs) = (Math.Min(turn, actions - done), Math.Min(turn, actions - done));
            run.Try($"the first player's actions {done}-{done + mine}", () =>
            {
                for (var i = 0; i < mine; i++)
                    run.Breaker.Mash(random);
            });
            run.Try($"the second player's actions {done}-{done + theirs}", () =>
                run.Failures.AddRange(
                    together
                        .Other.Value<List<string>>("MashAtRandom", $"{theirs}", $"{seed * 7919 + 1}")
                        .Select(line => $"the second player, actions {done}-{done + theirs}: {line}")
                )
            );
            run.Try($"together after {done + turn}", () => together.DoSomething(done + turn));
        }
        run.Try("the end", () => run.CheckTheEnd());
        run.Try("the end, together", together.CheckTheEnd);
        // The second player's tally counts what its own device sent, as the server received it.
        run.Try("the second player's tally", () =>
        {
            if (together.Other is not { IsOpen: true } b)
                return;
            var (tallied, received) = (
                b.Value<int>("CommandsTallied"),
                run.Game.Controls.ReceivedFrom(b.DeviceId).Count
            );
            if (received > 0 && tallied is 0 || tallied > received)
                run.Failures.Add(
                    $"The second player's tally counts {tallied} commands, and the server received {received} from it."
                );
        });
        if (together.Other is { } other)
        {
            Console.Error.WriteLine(
                $"two-players-seed{seed}: {together.Report()}\nthe second player's actions: "
                    + (other.IsOpen ? other.Value<string>("Spending") : "(ended)")
            );
        }
        return run.Finish();
    }

    /// <summary>What the two players do with each other, and the ledger of what they sent each other.</summary>
    internal sealed partial class Together(GameDriver game, Random random, List<string> failures)
    {
        public SecondPlayer? Other { get; set; }

        SecondPlayer B => Other!;

        /// <summary>What was done together, by kind.</summary>
        readonly Dictionary<string, int> done = [];

        /// <summary>The texts written in the chat, each of which the server must hold once.</summary>
        readonly List<string> written = [];

        int gifts,
            donations,
            stickers;

        int A => game.Save.Id;

        /// <summary>A part of what the players share, as the server has it now.</summary>
        T Shared<T>()
            where T : class, new() => game.Save.Shared<T>();

        static readonly string[] Kinds =
        [
            "follow",
            "unfollow",
            "visit",
            "help",
            "gift object",
            "place gift object",
            "gift",
            "take",
            "refuse gift",
            "found",
            "invite",
            "join",
            "request",
            "let in",
            "turn down",
            "accept",
            "decline invitation",
            "leave",
            "lead",
            "chat",
            "ask",
            "give",
            "sticker",
            "favourite",
            "block",
            "decline",
            "role",
            "kick",
            "contest",
            "ratings",
        ];

        static readonly string[] Roles =
        [
            LocalServer.Groups.CoLeader,
            LocalServer.Groups.Elder,
            LocalServer.Groups.Rookie,
        ];

        static readonly string[] Stickers = ["farm_cow", "farm_pig", "farm_hen", "farm_sheep"];

        /// <summary>How often each kind was picked: the less tried, the likelier it is picked next.</summary>
        readonly Dictionary<string, int> tried = [];

        /// <summary>
        /// One thing done with the other player, by either of them, among what the two games offer now: a kind is
        /// picked among those that one of them can do, the less tried so far the likelier (by the square of its tries,
        /// so that a short run comes to most kinds), as the random input picks what to press, and then one of the
        /// players who can.
        /// </summary>
        public void DoSomething(int after)
        {
            game.BackOut();
            B.Value<bool>("BackOut");
            Settle();
            var offered = (
                from each in Kinds
                from byFirst in new[] { true, false }
                where Can(each, byFirst ? A : B.Account, byFirst ? B.Account : A)
                select (kind: each, first: byFirst)
            ).ToList();
            if (offered.Count == 0)
                return;
            var kinds = offered.Select(offer => offer.kind).Distinct().ToList();
            var weights = kinds.ConvertAll(one => 1.0 / Math.Pow(1 + tried.GetValueOrDefault(one), 2));
            var pick = random.NextDouble() * weights.Sum();
            var at = 0;
            while (at < kinds.Count - 1 && (pick -= weights[at]) > 0)
                at++;
            var kind = kinds[at];
            var players = offered.Where(offer => offer.kind == kind).ToList();
            var first = players[random.Next(players.Count)].first;
            tried[kind] = tried.GetValueOrDefault(kind) + 1;
            var (me, other) = first ? (A, B.Account) : (B.Account, A);
            if (Do(kind, first, me, other, after))
                done[kind] = done.GetValueOrDefault(kind) + 1;
        }

        /// <summary>Whether the player's game offers this now, as the server has their relations, group and requests.</summary>
        bool Can(string kind, int me, int other) =>
            kind switch
            {
                "follow" => !Follows(me, other),
                "unfollow" or "favourite" => Follows(me, other),
                "visit" => Follows(me, other) && Follows(other, me),
                "help" => CanHelp(me, other),
                "gift object" => GiftWaresFor(me, other) is [_, ..],
                "place gift object" => WaitingFor(me).Any(),
                // A day's cooldown holds the pair after each gift, taken or not.
                "gift" => Follows(me, other)
                    && Follows(other, me)
                    && Shared<Gifts>().Find(me, other) == null
                    && game.Server.ReadSave(me).GiftTimeLeft(other) == null,
                "take" or "refuse gift" => Shared<Gifts>().Find(other, me) != null,
                "found" => Group(me) == null,
                "invite" => Group(me) is { } inviting
                    && Group(other) == null
                    && !inviting.Invites.Exists(invite => invite.UserId == other),
                "join" => Group(me) == null && Group(other) is { JoinType: LocalServer.Groups.Open },
                "accept" or "decline invitation" => Group(me) == null && Inviting(me) != null,
                "request" => Group(me) == null
                    && Group(other) is { JoinType: LocalServer.Groups.Closed } closed
                    && !closed.Requests.Exists(request => request.UserId == me)
                    && !closed.Invites.Exists(invite => invite.UserId == me),
                "let in" or "turn down" => Group(other) == null
                    && Group(me) is { } asked
                    && asked.Member(me)!.Role != LocalServer.Groups.Rookie
                    && asked.Requests.Exists(request => request.UserId == other),
                "leave" or "chat" or "sticker" => Group(me) != null,
                // The wait for the next request is the player's, in whichever group they asked last.
                "ask" => Group(me) is { } asked
                    && game.Server.ReadSave(me).State<LastRequest>().End <= Now
                    && !asked.ResourceRequests.Exists(request => request.By.UserId == me && request.End > Now),
                "give" => Request(me, other) != null,
                "lead" or "role" or "kick" => Group(me) is { } led
                    && led.Member(me)!.Role == LocalServer.Groups.Leader
                    && led.Member(other) is { Role: not LocalServer.Groups.Leader },
                "block" or "decline" => Follows(other, me),
                _ => true,
            };

        bool Do(string kind, bool first, int me, int other, int after) =>
            kind switch
            {
                "follow" => Ask<bool>(first, "FollowById", $"{other}"),
                "unfollow" => Ask<bool>(first, "Unfollow", $"{other}"),
                "visit" => Visit(first, other),
                "help" => Help(first, me, other),
                "gift object" => LeaveAGift(first, me, other),
                "place gift object" => PlaceTheGifts(first, me),
                "gift" => Gift(first, me, other),
                "take" => Take(first, me, other),
                // A closed club takes the other by request only, an open one by a press of Join.
                "found" => Ask<bool>(
                    first,
                    "FoundAClub",
                    $"Club {after}",
                    random.Next(2) == 0 ? LocalServer.Groups.Open : LocalServer.Groups.Closed
                ),
                "invite" => Ask<bool>(first, "InviteToGroup", $"{other}"),
                "join" => Ask<string>(first, "PressJoin", Group(other)!.Name)
                    .StartsWith("done", StringComparison.Ordinal),
                "accept" => Ask<bool>(first, "AcceptTheInvitation", Inviting(me)!.Name),
                "decline invitation" => DeclineInvitation(first, me),
                "request" => RequestToJoin(first, me, other),
                "let in" => Answer(first, me, other, "Accept"),
                "turn down" => Answer(first, me, other, "Reject"),
                "refuse gift" => RefuseGift(first, me, other),
                "leave" => Leave(first, me, other),
                "lead" => Ask<bool>(first, "HandTheLead", $"{other}"),
                "chat" => Chat(first, me, after),
                "ask" => AskTheGroup(first, me),
                "give" => Give(first, me, other),
                "sticker" => Sticker(first, me),
                "favourite" => Ask<bool>(first, "ToggleFavourite", $"{other}"),
                "block" => Block(first, me, other),
                "decline" => Ask<bool>(first, "TurnAway", $"{other}"),
                "role" => Ask<bool>(
                    first,
                    "GiveRole",
                    $"{other}",
                    Roles.Where(role => role != Group(me)!.Member(other)!.Role).ElementAt(random.Next(Roles.Length - 1))
                ),
                "kick" => Ask<bool>(first, "SendAway", $"{other}"),
                "ratings" => Ratings(first, me),
                _ => Contest(first, me),
            };

        long Now => game.Save.Now;

        Group? Inviting(int account) =>
            Shared<GroupsStore>()
                .All.Find(group => !group.Deleted && group.Invites.Exists(invite => invite.UserId == account));

        /// <summary>
        /// Each client's relations, gifts, group, members and chat against the server's, the second's amounts too, and the
        /// ledger.
        /// </summary>
        public void CheckTheEnd()
        {
            if (Other is not { IsOpen: true })
                return;
            game.BackOut();
            B.Value<bool>("BackOut");
            Settle();
            var before = failures.Count;
            foreach (
                var (name, account, view) in new[]
                {
                    ("first", A, game.View()),
                    ("second", B.Account, B.Value<PlayerView>("View")),
                }
            )
                failures.AddRange(Unlike(account, view).Select(line => $"The {name} player's client: {line}"));
            // The first player's amounts are the run's own end check; the second's are looked at here.
            failures.AddRange(TwoPlayerAmounts.Unlike(game, B).Select(line => $"The second player's client: {line}"));
            failures.AddRange(
                TwoPlayerAmounts.ObjectsUnlike(game, B).Select(line => $"The second player's client: {line}")
            );
            if (failures.Count > before)
                game.KeepEvidence("two-players-end");
            var messages = Shared<GroupsStore>().All.SelectMany(group => group.Messages).ToList();
            foreach (var text in written)
                if (messages.Count(message => message.Text == text) is not 1 and var count)
                    failures.Add($"The chat's text \"{text}\" is on the server {count} times.");
        }

        /// <summary>How the client's view differs from what the server holds for that account.</summary>
        internal List<string> Unlike(int account, PlayerView view)
        {
            var found = new List<string>();
            var save = game.Save;
            var helping = save.SocialConfig.ArtificialFriendIds;
            var follows = save.Shared<Follows>().All.Where(follow => !follow.IsGone).ToList();
            bool Back(Follow follow) =>
                follows.Exists(back => back.Follower == follow.Followed && back.Followed == account);
            List<int> Of(IEnumerable<int> ids) => [.. ids.Where(id => !helping.Contains(id)).Order()];
            Same(
                "followings",
                Of(follows.Where(f => f.Follower == account && !Back(f)).Select(f => f.Followed)),
                Of(view.Followings)
            );
            Same(
                "friends",
                Of(follows.Where(f => f.Follower == account && Back(f)).Select(f => f.Followed)),
                Of(view.Friends)
            );
            Same(
                "followers",
                Of(follows.Where(f => f.Followed == account).Select(f => f.Follower)),
                Of(view.Followers)
            );
            Same(
                "gifts waiting",
                // A gift is shown on its sender's follower record, and goes with the following.
                [.. save.Shared<Gifts>().Pending.Where(g => g.To == account).Select(g => g.From).Distinct().Order()],
                view.GiftsFrom
            );
            Same(
                "favourites",
                Of(follows.Where(f => f.Follower == account && f.Favourite).Select(f => f.Followed)),
                Of(view.Favourites)
            );
            if (Placed(account) is var placed && !Together.Same(placed, view.Contest))
                found.Add(
                    $"the contest's places are {Together.Listed(view.Contest)}, and the server's {Together.Listed(placed)}"
                );
            foreach (var (resource, lines) in view.Ratings)
            foreach (var (id, score) in lines)
                if (game.Server.ReadSave(int.Parse(id)).Amount(int.Parse(resource)) is var held && held != score)
                    found.Add($"the rating of {resource} gives {id} {score}, and the server {held}");
            // A visit's trace waits on the host's record of the follower until its village has replayed the visit.
            var traces = save.Shared<VisitTraces>()
                .All.Where(trace =>
                    trace is { Character: not null } && trace.Host == account && view.Followers.Contains(trace.Visitor)
                )
                .ToDictionary(trace => $"{trace.Visitor}", trace => trace.UsedObjects);
            foreach (var id in traces.Keys.Union(view.Visitors.Keys).Order())
                if (
                    (traces.GetValueOrDefault(id), view.Visitors.GetValueOrDefault(id)) is var (server, client)
                    && (server == null || client == null || !server.SequenceEqual(client))
                )
                    found.Add($"the visit of {id} shows {Things(client)}, and the server's trace {Things(server)}");
            var group = save.Shared<GroupsStore>().Of(account);
            if ((group?.Id ?? 0) != view.Group)
                found.Add($"the group is {view.Group}, and the server's {group?.Id ?? 0}");
            else if (group != null)
            {
                var members = group.Members.ToDictionary(member => $"{member.UserId}", member => member.Role);
                if (!members.OrderBy(m => m.Key).SequenceEqual(view.Members.OrderBy(m => m.Key)))
                    found.Add($"the members are {Listed(view.Members)}, and the server's {Listed(members)}");
                // The chat's history is what the server still keeps: a message past its time to live is served no
                // more, though the store holds it until newer ones push it out.
                foreach (var message in save.Kept(group).Where(message => message.Type is "message" or "sticker"))
                    if (view.Chat.GetValueOrDefault(message.Id) != message.Text)
                        found.Add($"the chat lacks the server's message {message.Id} \"{message.Text}\"");
            }
            return found;

            void Same(string what, List<int> server, List<int> client)
            {
                if (!server.SequenceEqual(client))
                    found.Add(
                        $"the {what} are {string.Join(", ", client)}, and the server's {string.Join(", ", server)}"
                    );
            }

            static string Things(List<int>? ids) => ids == null ? "nothing" : $"the things {string.Join(", ", ids)}";

            static string Listed(Dictionary<string, string> members) =>
                string.Join(", ", members.OrderBy(m => m.Key).Select(m => $"{m.Key} {m.Value}"));
        }

        public string Report() =>
            "done together (of the times tried): "
            + string.Join(
                ", ",
                Kinds.Select(kind => $"{kind} {done.GetValueOrDefault(kind)}/{tried.GetValueOrDefault(kind)}")
            )
            + "; "
            + $"{gifts} gifts, {donations} donations, {written.Count} texts, {stickers} stickers, "
            + $"{helps} helps, {nothingToHelpAt} visits with nothing to help at, {GiftsLeft()}";
    }
}
