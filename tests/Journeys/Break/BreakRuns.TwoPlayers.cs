using System.Reflection;
using System.Runtime.ExceptionServices;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// The two-player run: two games on one server, each at random, and between their turns what players do together.
public static partial class BreakRuns
{
    /// <summary>
    /// Two players of the showcase village on one server, friends from the start, each playing random input (errands
    /// among it) in turns of a few actions; after each pair of turns one of them, at random, does something with the
    /// other: follows or stops following them, visits them, sends or takes a gift, founds, invites to, joins or leaves
    /// a group, writes in its chat, asks the group for a resource or gives to the other's request. At the end each
    /// client's relations, waiting gifts, group, members and chat must be the server's, and every gift, donation and
    /// message must have reached the server once.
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
    internal sealed class Together(GameDriver game, Random random, List<string> failures)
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
        /// picked among those that one of them can do, the less tried so far the likelier, as the random input picks
        /// what to press, and then one of the players who can.
        /// </summary>
        public void DoSomething(int after)
        {
            game.BackOut();
            B.Value<bool>("BackOut");
            var offered = (
                from each in Kinds
                from byFirst in new[] { true, false }
                where Can(each, byFirst ? A : B.Account, byFirst ? B.Account : A)
                select (kind: each, first: byFirst)
            ).ToList();
            if (offered.Count == 0)
                return;
            var kinds = offered.Select(offer => offer.kind).Distinct().ToList();
            var weights = kinds.ConvertAll(one => 1.0 / (1 + tried.GetValueOrDefault(one)));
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
                "gift" => Follows(me, other) && Follows(other, me) && Shared<Gifts>().Find(me, other) == null,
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
                "ask" => Group(me) is { } asked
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
                "gift" => Gift(first, me, other),
                "take" => Take(first, me, other),
                "found" => Ask<bool>(first, "FoundAClub", $"Club {after}"),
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
                "ask" => Ask<bool>(first, "AskTheClub"),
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

        /// <summary>The invitation turned down is gone from the server, and the player is in no group by it.</summary>
        bool DeclineInvitation(bool first, int me)
        {
            var inviting = Inviting(me)!;
            if (!Ask<bool>(first, "DeclineTheInvitation", $"{inviting.Id}"))
                return false;
            if (Shared<GroupsStore>().Find(inviting.Id)?.Invites.Exists(invite => invite.UserId == me) == true)
                failures.Add(
                    $"{me} turned down the invitation of the group {inviting.Id}, and it still waits on the server."
                );
            return true;
        }

        /// <summary>Asking to join the other's closed group leaves the request on the server, the player outside.</summary>
        bool RequestToJoin(bool first, int me, int other)
        {
            var group = Group(other)!;
            if (!Ask<string>(first, "PressJoin", group.Name).StartsWith("done", StringComparison.Ordinal))
                return false;
            if (Shared<GroupsStore>().Find(group.Id)?.Requests.Exists(request => request.UserId == me) != true)
                failures.Add($"{me} asked to join the group {group.Id}, and the server holds no request.");
            return true;
        }

        /// <summary>A request let in makes the other a member; one turned down leaves them outside; either way it is gone.</summary>
        bool Answer(bool first, int me, int other, string button)
        {
            var group = Group(me)!;
            if (!Ask<bool>(first, "AnswerTheRequest", $"{other}", button))
                return false;
            var now = Shared<GroupsStore>().Find(group.Id);
            if (now?.Requests.Exists(request => request.UserId == other) == true)
                failures.Add($"{me} answered the request of {other} to join the group {group.Id}, and it still waits.");
            if ((now?.Member(other) != null) != (button == "Accept"))
                failures.Add(
                    $"{me} pressed {button} on the request of {other} to join the group {group.Id}, and they are {(now?.Member(other) != null ? "" : "not ")}a member."
                );
            return true;
        }

        /// <summary>A gift turned down leaves the server, and the save that it was for has gained nothing by it.</summary>
        bool RefuseGift(bool first, int me, int other)
        {
            const string resource = "egg";
            var before = game.Server.ReadSave(me).Amount(resource);
            if (!Ask<bool>(first, "RefuseGiftFrom", $"{other}"))
                return false;
            if (Shared<Gifts>().Find(other, me) != null)
                failures.Add($"A gift from {other} to {me} was turned down, and still waits on the server.");
            if (game.Server.ReadSave(me).Amount(resource) is var after && after > before)
                failures.Add(
                    $"A gift from {other} to {me} was turned down, and the save gained {after - before} {resource}."
                );
            return true;
        }

        /// <summary>
        /// Leaves the group; its only leader, with others in it, first hands the lead to one of them, the other
        /// player or another member, as the game asks.
        /// </summary>
        bool Leave(bool first, int me, int other)
        {
            var group = Group(me)!;
            var others = group.Members.Where(member => member.UserId != me).ToList();
            if (
                group.Member(me)!.Role == LocalServer.Groups.Leader
                && others.Count > 0
                && !others.Exists(member => member.Role == LocalServer.Groups.Leader)
            )
            {
                var heir =
                    others.Exists(member => member.UserId == other) && random.Next(2) == 0
                        ? other
                        : others[random.Next(others.Count)].UserId;
                Ask<bool>(first, "HandTheLead", $"{heir}");
            }
            return Ask<bool>(first, "LeaveAndWait");
        }

        T Ask<T>(bool first, string member, params string[] texts) =>
            first ? (T)Member(member, texts)! : B.Value<T>(member, texts);

        /// <summary>The first player's own step of that name, found as the second player's process finds it.</summary>
        object? Member(string name, string[] texts)
        {
            var method = typeof(GameDriver)
                .Assembly.GetTypes()
                .Where(type => type is { IsAbstract: true, IsSealed: true, IsPublic: true })
                .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
                .First(method =>
                    method.Name == name
                    && method.GetParameters() is [var on, .. var rest]
                    && on.ParameterType == typeof(GameDriver)
                    && rest.Length >= texts.Length
                    && rest[..texts.Length].All(parameter => parameter.ParameterType == typeof(string))
                    && rest[texts.Length..].All(parameter => parameter.IsOptional)
                );
            try
            {
                return method.Invoke(
                    null,
                    [game, .. texts, .. method.GetParameters()[(texts.Length + 1)..].Select(_ => Type.Missing)]
                );
            }
            catch (TargetInvocationException thrown) when (thrown.InnerException is { } error)
            {
                ExceptionDispatchInfo.Throw(error);
                throw;
            }
        }

        bool Follows(int follower, int followed) => Shared<Follows>().Standing(follower, followed) != null;

        Group? Group(int account) => Shared<GroupsStore>().Of(account);

        bool Visit(bool first, int other)
        {
            if (!Ask<bool>(first, "VisitFriendAtHome", $"{other}"))
                return false;
            Ask<bool>(first, "GoHomeFromTheVisit");
            return true;
        }

        bool Gift(bool first, int me, int other)
        {
            if (!Ask<bool>(first, "SendGiftTo", $"{other}", "egg"))
                return false;
            if (Shared<Gifts>().Find(me, other) == null)
                failures.Add($"A gift from {me} to {other} was answered, and the server holds none.");
            gifts++;
            return true;
        }

        bool Take(bool first, int me, int other)
        {
            var waiting = Shared<Gifts>().Find(other, me);
            if (waiting == null)
                return false;
            // The run gives eggs only.
            const string resource = "egg";
            var before = game.Server.ReadSave(me).Amount(resource);
            if (Ask<string?>(first, "TakeGiftFrom", $"{other}") == null)
                return false;
            var after = game.Server.ReadSave(me).Amount(resource);
            if (Shared<Gifts>().Find(other, me) != null)
                failures.Add($"A gift from {other} to {me} was taken, and still waits on the server.");
            if (after - before != waiting.Amount)
                failures.Add(
                    $"A gift of {waiting.Amount} {resource} from {other} to {me} was taken, and the save gained {after - before}."
                );
            return true;
        }

        bool Chat(bool first, int me, int after)
        {
            if (Group(me) == null)
                return false;
            var text = $"Hello from {me}, after {after}";
            Ask<bool>(first, "WriteInTheChat", text);
            written.Add(text);
            return true;
        }

        /// <summary>A sticker tapped in the chat must be on the server once more by its author.</summary>
        bool Sticker(bool first, int me)
        {
            if (Group(me) == null)
                return false;
            var sticker = Stickers[random.Next(Stickers.Length)];
            var text = $"{game.Id("sticker", sticker)}";
            int Sent() =>
                Shared<GroupsStore>()
                    .All.SelectMany(group => group.Messages)
                    .Count(message => message.Type == "sticker" && message.By.UserId == me && message.Text == text);
            var before = Sent();
            Ask<bool>(first, "SendASticker", sticker);
            if (Sent() - before is not 1 and var more)
                failures.Add($"A sticker {sticker} tapped by {me} is on the server {more} more times.");
            stickers++;
            return true;
        }

        /// <summary>A follower blocked and let back follows as before, and is on no blacklist.</summary>
        bool Block(bool first, int me, int other)
        {
            if (!Follows(other, me) || !Ask<bool>(first, "BlockAndLetBack", $"{other}"))
                return false;
            if (Shared<Follows>().Standing(other, me) is not { Blocked: false })
                failures.Add($"{other}, blocked by {me} and let back, no longer follows as before.");
            return true;
        }

        /// <summary>The contest's places, as the player's window fetched them, are the server's.</summary>
        bool Contest(bool first, int me)
        {
            if (!Ask<bool>(first, "LookAtTheContest"))
                return false;
            var shown = Ask<Dictionary<string, long>>(first, "ContestPlaces");
            if (Placed(me) is var server && !Same(server, shown))
                failures.Add($"The contest as {me} sees it is {Listed(shown)}, and the server's {Listed(server)}.");
            return true;
        }

        /// <summary>Each rating's friends' list, as the player's window fetched it, gives each player the server's amount.</summary>
        bool Ratings(bool first, int me)
        {
            foreach (
                var (resource, lines) in Ask<Dictionary<string, Dictionary<string, long>>>(first, "LookAtTheRatings")
            )
            foreach (var (id, score) in lines)
                if (game.Server.ReadSave(int.Parse(id)).Amount(int.Parse(resource)) is var held && held != score)
                    failures.Add(
                        $"The rating of {resource} as {me} sees it gives {id} {score}, and the server {held}."
                    );
            return true;
        }

        /// <summary>The server's places of the pumpkin contest in the account's group, each player's score by id.</summary>
        Dictionary<string, long> Placed(int account)
        {
            var save = game.Server.ReadSave(account);
            var contest = game.Id("local_rating", "pumpkin_contest");
            if (!save.State<ContestBook>().Entries.ContainsKey(contest))
                return [];
            var goal = save.Library.Get("local_rating", contest).Int("goal_quest_id");
            var group = save.Shared<ContestGroups>().GroupOf(contest, account) is { Count: > 0 } found
                ? found
                : [account];
            return group
                .Select(id => id == account ? save : game.Server.ReadSave(id))
                .ToDictionary(
                    player => $"{player.Id}",
                    player =>
                        player.Quests.GetValueOrDefault(goal) is { Conditions: [var condition, ..] }
                            ? (long)condition.Progress
                            : player.State<ContestBook>().Entries.GetValueOrDefault(contest)?.Seeded ?? 0
                );
        }

        static bool Same(Dictionary<string, long> one, Dictionary<string, long> other) =>
            one.Count == other.Count && one.All(pair => other.GetValueOrDefault(pair.Key, -1) == pair.Value);

        static string Listed(Dictionary<string, long> scores) =>
            string.Join(", ", scores.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}"));

        /// <summary>
        /// The other's open request in the player's group that the player may give to now: not yet full nor over, with
        /// gifts of the player's left, and a unit of the player's own where the request is not free.
        /// </summary>
        ResourceRequest? Request(int me, int other)
        {
            if (Group(me) is not { } group || group.Member(other) == null)
                return null;
            var save = game.Server.ReadSave(me);
            return group.ResourceRequests.Find(request =>
                request.By.UserId == other
                && request.Progress < request.Capacity
                && request.End > save.Now
                && request.Donations.GetValueOrDefault(me) < request.HelpCount
                && (request.Generate == 1 || save.Amount(request.ResourceId) > 0)
            );
        }

        /// <summary>A donation raises the request's count by one, on the server.</summary>
        bool Give(bool first, int me, int other)
        {
            var request = Request(me, other)!;
            if (!Ask<bool>(first, "DonateTo", $"{other}"))
                return false;
            var now = Group(me)?.ResourceRequests.Find(each => each.Id == request.Id);
            if (now?.Progress != request.Progress + 1)
                failures.Add(
                    $"A donation to the request {request.Id} of {other} was answered, and its count went from {request.Progress} to {now?.Progress}."
                );
            donations++;
            return true;
        }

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
            var helping = save.SocialConfig.Ints("artificial_friend_ids");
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
            + $"{gifts} gifts, {donations} donations, {written.Count} texts, {stickers} stickers";
    }
}
