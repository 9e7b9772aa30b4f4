using System.Reflection;
using System.Runtime.ExceptionServices;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// What the two players of the two-player run do with each other, each held against the server.
public static partial class BreakRuns
{
    internal sealed partial class Together
    {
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

        /// <summary>
        /// Asking to join the other's closed group, which the server would take, leaves the request on the server, the
        /// player outside.
        /// </summary>
        bool RequestToJoin(bool first, int me, int other)
        {
            var group = Group(other)!;
            if (
                Ask<string>(first, "PressJoin", group.Name) is var outcome
                && !outcome.StartsWith("done", StringComparison.Ordinal)
            )
            {
                // A village without its club hall is led to build one first, as the game asks of every player.
                if (!outcome.StartsWith("Missed user group object", StringComparison.Ordinal))
                    failures.Add(
                        $"The server would take a request of {me} to join the group {group.Id}, and the game answered {outcome}."
                    );
                return false;
            }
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

        /// <summary>A gift that the server would take must be offered: one answered waits on the server.</summary>
        bool Gift(bool first, int me, int other)
        {
            if (!Ask<bool>(first, "SendGiftTo", $"{other}", "egg"))
            {
                failures.Add($"The server would take a gift from {me} to {other}, and the game offers none.");
                return false;
            }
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

        /// <summary>
        /// A request that the server would take must be offered, once what an earlier one gathered is taken; one made
        /// stands on the server in the player's group.
        /// </summary>
        bool AskTheGroup(bool first, int me)
        {
            var group = Group(me)!;
            if (!Ask<bool>(first, "AskTheClub"))
            {
                failures.Add(
                    $"The server would take a request of {me} in the group {group.Id}, and the game offers none."
                );
                return false;
            }
            if (
                Shared<GroupsStore>()
                    .Find(group.Id)
                    ?.ResourceRequests.Exists(request => request.By.UserId == me && request.End > Now) != true
            )
                failures.Add($"{me} asked the group {group.Id}, and the server holds no request of theirs.");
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
    }
}
