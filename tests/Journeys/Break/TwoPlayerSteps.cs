using System.Runtime.CompilerServices;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys;

/// <summary>What the client holds of the other players, as the two-player run compares it with the server.</summary>
/// <param name="Followings">Whom the player follows and who do not follow back.</param>
/// <param name="Friends">Whom the player follows and who follow back, the helping friend aside.</param>
/// <param name="Followers">Who follow the player.</param>
/// <param name="GiftsFrom">Whose gifts wait for the player, by the sender.</param>
/// <param name="Group">The player's group, 0 without one.</param>
/// <param name="Members">The group's members by id, each with their role.</param>
/// <param name="Chat">The texts and stickers of the group's chat that the client has, by their ids.</param>
/// <param name="Favourites">Whom the player marked as favourites, the helping friend aside.</param>
/// <param name="Contest">The places of the pumpkin contest, fetched afresh: each player's score by id; none out of it.</param>
/// <param name="Ratings">Each rating's friends' list, fetched afresh, by the rating's resource: each score by id.</param>
/// <param name="Visitors">
/// The followers whose last visit the village has yet to replay, by id, each with the things it helped at.
/// </param>
public sealed record PlayerView(
    List<int> Followings,
    List<int> Friends,
    List<int> Followers,
    List<int> GiftsFrom,
    int Group,
    Dictionary<string, string> Members,
    Dictionary<string, string> Chat,
    List<int> Favourites,
    Dictionary<string, long> Contest,
    Dictionary<string, Dictionary<string, long>> Ratings,
    Dictionary<string, List<int>> Visitors
);

// What each player of the two-player run does between the other's turns, called in either player's process by name.
public static class TwoPlayerSteps
{
    /// <summary>The random input of each game of the process, with its chance, kept from one turn to the next.</summary>
    static readonly ConditionalWeakTable<GameDriver, Tuple<Breaker, Random>> players = [];

    /// <summary>How many failures the random input of this process has met, which name their evidence.</summary>
    static int failed;

    extension(GameDriver game)
    {
        /// <summary>
        /// Plays that many random actions, errands among them, on the chance of that seed (taken at the first turn);
        /// what failed, each failure followed by a fresh launch as a player would.
        /// </summary>
        public List<string> MashAtRandom(string actions, string seed)
        {
            var (breaker, random) = players.GetValue(game, _ =>
                Tuple.Create(new Breaker(game) { RunsErrands = true }, new Random(int.Parse(seed)))
            );
            var failures = new List<string>();
            for (var i = 0; i < int.Parse(actions); i++)
                try
                {
                    breaker.Mash(random);
                }
                catch (Exception error)
                {
                    failures.Add(error.Message);
                    // Its screen and log are kept, as the first player's are at a failure.
                    game.KeepEvidence($"two-players-second-{++failed}");
                    game.ForgetProblems();
                    game.Relaunch();
                    game.WaitForCamera();
                }
            return failures;
        }

        /// <summary>How many commands the random input of this game has sent, as its tally counts them.</summary>
        public int CommandsTallied() => players.TryGetValue(game, out var player) ? player.Item1.Spent.Commands : 0;

        /// <summary>How the random input of this game spent its actions so far.</summary>
        public string Spending() => players.TryGetValue(game, out var player) ? player.Item1.Spent.Report() : "";

        /// <summary>Backs out of whatever the random input left open, and waits until what it sent is answered.</summary>
        public bool BackOut()
        {
            var closed = game.CloseWindows();
            // The build panel, the seeds and what an extraction site or a radial menu offers, which are no windows,
            // cover the chat's button or hide it.
            for (
                var i = 0;
                i < 3
                    && (
                        game.All<BaseWarePanel>() is [_, ..]
                        || game.All<ExtractPanelView>() is [_, ..]
                        || game.All<RadialMenuView>() is [_, ..]
                    );
                i++
            )
                game.Back();
            // Nor are the neighbours' strip and the edit panel of an object taken up, which stand over it too.
            for (var i = 0; i < 3 && game.All<NeighbourPanelView>() is [_, ..]; i++)
                game.Back();
            if (game.All<EditPanelView>() is [var edit, ..])
                game.Click(game.Button(Translator.Translate("ui_button_cancel"), within: edit));
            // Nor is the chat, which covers it too.
            if (game.All<ChatView>() is [_, ..])
                game.CloseChat();
            closed = game.CloseWindows() && closed;
            if (game.User.visitHandler.isVisiting)
                game.GoHomeFromTheVisit();
            // The avatar may still walk to jobs the random input gave it, and one whose cost runs short by the time it
            // arrives opens its window then, over whatever the player does next: a player lets it finish, or stops
            // it, first, and closes what it opened.
            if (!game.TryWaitUntil(() => game.User.locationHandler.GetAvatar() is not { } busy || !busy.HasGoal(), 20))
                game.Click(game.Named("Stop"));
            game.Wait(seconds: 1);
            closed = game.CloseWindows() && closed;
            return closed;
        }

        /// <summary>Stops following the player of that id, as the row's button does; false if it was not followed.</summary>
        public bool Unfollow(string id)
        {
            var following = game.User.neighboursHandler.GetFollowing(int.Parse(id));
            if (following is not { canBeUnfollowed: true })
                return false;
            game.Do(following.HandleUnfollow);
            game.WaitUntil(
                () => game.User.neighboursHandler.GetFollowing(int.Parse(id)) == null,
                what: "the following to end"
            );
            return true;
        }

        /// <summary>
        /// Sends the friend of that id one of the resource, from the send window as a player does; false where the friend
        /// may not be given one now.
        /// </summary>
        public bool SendGiftTo(string id, string resource)
        {
            var friend = game.User.neighboursHandler.GetFollowing(int.Parse(id));
            if (friend is not { isFriend: true, canBeGiftable: true, isProcessing: false })
                return false;
            // The window opens on the tab last shown.
            var window = game.OpenGifts();
            game.Click(game.Button(Translator.Translate("ui_category_gift_send"), within: window));
            game.Click(game.Button("Send", within: game.GiftRow(resource)));
            var send = game.Window<GiftSendWindow>();
            // Opened from the top panel, the window has no one picked, whatever the run pressed before in the strip or
            // the chat: a pick kept from there would go with this gift, or be taken away by the press on the row.
            game.Click(game.ReceiverOf(friend.id));
            var picked = game.User.Handler<SocialIntegrationController>()!.giftResourcesHandler.GetSelectedFriends();
            if (picked is not [var only] || only != friend)
                throw game.Failure(
                    $"The gift to {friend.id} would go to {string.Join(", ", picked.Select(one => one.id))}."
                );
            game.Click(game.Button("Send", within: send));
            game.WaitUntil(() => !friend.isProcessing, what: "the gift's answer");
            game.CloseWindows();
            return true;
        }

        /// <summary>
        /// Marks the player of that id as a favourite from their row, or takes the mark away; false where nothing
        /// changed, as when the favourites are full.
        /// </summary>
        public bool ToggleFavourite(string id)
        {
            var following = game.User.neighboursHandler.GetFollowing(int.Parse(id));
            if (following is not { isProcessing: false, blocked: false })
                return false;
            var was = following.favourite;
            game.Do(following.HandleChangeFavouriteState);
            game.WaitUntil(() => !following.isProcessing, what: "the favourite's answer");
            game.Wait(seconds: 1);
            return following.favourite != was;
        }

        /// <summary>
        /// Puts the follower of that id on the blacklist after the question, and lets them back at once, as a player
        /// who pressed it by mistake; false where the follower cannot be blocked now.
        /// </summary>
        public bool BlockAndLetBack(string id)
        {
            var follower = game.User.neighboursHandler.GetFollower(int.Parse(id));
            if (follower is not { isProcessing: false, blocked: false, declined: false, deleted: false })
                return false;
            game.Do(follower.HandleBlock);
            if (game.All<ConfirmWindow>() is [])
                return false;
            game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
            game.WaitUntil(() => follower.blocked, what: "the blacklist");
            game.Do(follower.HandleUnblock);
            game.WaitUntil(() => !follower.blocked, what: "the blacklist's end");
            game.Wait(seconds: 1);
            return true;
        }

        /// <summary>Turns the follower of that id away, as their row does; false where they do not follow.</summary>
        public bool TurnAway(string id)
        {
            var follower = game.User.neighboursHandler.GetFollower(int.Parse(id));
            if (follower is not { isProcessing: false, blocked: false, declined: false, deleted: false })
                return false;
            game.Do(follower.HandleDecline);
            game.WaitUntil(() => !game.Followers.Contains(int.Parse(id)), what: "the follower to go");
            game.Wait(seconds: 1);
            return true;
        }

        /// <summary>Gives the member of that account another role, as the leader does from the members' list.</summary>
        public bool GiveRole(string account, string role)
        {
            game.SetRole(account, role);
            game.WaitUntil(() => game.Members().GetValueOrDefault(account) == role, what: $"the role {role}");
            return true;
        }

        /// <summary>Sends the member of that account away from the group, as its leader.</summary>
        public bool SendAway(string account)
        {
            var member = game.User.userCache.GetUser(int.Parse(account));
            if (member == null)
                return false;
            game.Do(() => game.User.groupHandler.RemoveMember(member));
            game.WaitUntil(() => !game.Members().ContainsKey(account), what: "the member to go");
            return true;
        }

        /// <summary>Taps a sticker of the free farmyard pack in the group's chat, and closes the chat.</summary>
        public bool SendASticker(string sticker)
        {
            game.InTheChat("Chat", _ => game.TapSticker("farm", sticker));
            game.Wait(seconds: 1);
            game.CloseChat();
            return true;
        }

        /// <summary>
        /// Opens the pumpkin contest's window from its button, once its list is due to be fetched again, and closes it
        /// once the places have come; false where the contest does not run for the player.
        /// </summary>
        public bool LookAtTheContest()
        {
            var contest = game.User.localRatingsHandler.GetLocalRating(game.Id("local_rating", "pumpkin_contest"));
            if (contest is not { isLocked: false } || !contest.timer.running)
                return false;
            var button = game.All<QuickAccessLocalRatingButton>().Find(shown => shown.localRating == contest);
            if (button == null)
                return false;
            game.Wait(seconds: Library.Instance.config.refreshRatingTime + 2);
            // What came up meanwhile, as the daily bonus at midnight, is closed first: it hides the button's column.
            game.BackOut();
            game.Click(button);
            game.Window<LocalRatingWindow>();
            game.WaitUntil(() => contest.users is { Count: > 0 }, what: "the contest's places");
            game.CloseWindows();
            return true;
        }

        /// <summary>
        /// Opens the ratings window once its lists are due to be fetched again, and reads each tab's friends' list as it
        /// comes, by the rating's resource: each score by id.
        /// </summary>
        public Dictionary<string, Dictionary<string, long>> LookAtTheRatings()
        {
            var categories = game.User.ratingsController.GetRatingCategories();
            game.Wait(seconds: Library.Instance.config.refreshRatingTime + 2);
            // What came up meanwhile, as the daily bonus at midnight, is closed first: the ratings would queue behind it.
            game.BackOut();
            // The right panel's button, which the panel may hold rolled up.
            game.Do(game.User.ratingsController.ShowRatingWindow);
            game.Window<RatingWindow>();
            foreach (var category in categories)
                game.Do(() => category.friendRatingsHandler.GetRatings());
            game.WaitUntil(
                () => categories.TrueForAll(category => category.friendRatingsHandler.isRatingsReady),
                what: "the friends' ratings"
            );
            game.CloseWindows();
            return categories.ToDictionary(
                category => $"{category.resource.instanceId}",
                category => category.friendRatingsHandler.ratings.ToDictionary(line => $"{line.id}", line => line.score)
            );
        }

        /// <summary>The places of the pumpkin contest as the client last fetched them: each score by id.</summary>
        public Dictionary<string, long> ContestPlaces()
        {
            var contest = game.User.localRatingsHandler.GetLocalRating(game.Id("local_rating", "pumpkin_contest"));
            return contest?.users?.ToDictionary(line => $"{line.id}", line => line.score) ?? [];
        }

        /// <summary>Invites the player of that account into the group, as its leader.</summary>
        public bool InviteToGroup(string account)
        {
            if (game.GroupId == 0)
                return false;
            game.InviteAccount(int.Parse(account));
            game.Wait(seconds: 1);
            return true;
        }

        /// <summary>Founds a group of that name, open or closed, and waits until the player is its leader.</summary>
        /// <remarks>The random input may have stored or sold the group hall, which then shows no emblem.</remarks>
        public bool FoundAClub(string name, string joinType)
        {
            game.FoundGroup(name, joinType);
            game.WaitUntil(() => game.GroupId != 0, what: "the new group");
            return true;
        }

        /// <summary>
        /// Opens the chat from its button, as <c>OpenChat</c> does; where a window came over the button first, as the
        /// group's window does once a group has been joined, or over the chat once it was open, as one that the random
        /// input left in the queue does, it is closed and the button pressed again where the chat is gone.
        /// </summary>
        public bool OpenTheChat()
        {
            for (var tries = 0; tries < 3 && (game.All<ChatView>() is [] || game.OpenWindows() is [_, ..]); tries++)
            {
                if (game.All<ChatView>() is [])
                    game.BackOut();
                game.CloseWindows();
                if (game.All<ChatView>() is [] && game.All<ChatAccessButton>() is [var button, ..])
                    game.Click(button);
                game.Wait(seconds: 1);
            }
            game.Find<ChatView>();
            return true;
        }

        /// <summary>
        /// Does <paramref name="act"/> in the chat, opened on that tab. A window that the game opens by itself on the
        /// way, as the news of an area that has become the player's, puts the chat away as it comes, before what the
        /// act presses: the window is closed, and the chat opened again and the act done there.
        /// </summary>
        public ChatView InTheChat(string tab, Action<ChatView> act)
        {
            for (var tries = 0; ; tries++)
            {
                game.OpenTheChat();
                var chat = game.Find<ChatView>();
                try
                {
                    game.OpenTab(tab);
                    act(chat);
                    return chat;
                }
                catch (JourneyException) when (!chat.isShow && tries < 2) { }
            }
        }

        /// <summary>
        /// A row of the club's news, found once the chat stands open on its news and nothing stands over it:
        /// <paramref name="bring"/> brings the row into the list's view, and <paramref name="find"/> looks for it. A
        /// window that the game opens by itself on the way, as the news of an area that has become the player's, puts
        /// the chat away as it comes: the window is closed, and the chat and its news are opened again.
        /// </summary>
        public T NewsRow<T>(string what, Action<ChatView> bring, Func<ChatView, T?> find)
            where T : Component
        {
            for (var tries = 0; tries < 3; tries++)
            {
                game.OpenTheChat();
                var chat = game.Find<ChatView>();
                try
                {
                    game.OpenTab("Club news");
                    bring(chat);
                }
                catch (JourneyException) when (!chat.isShow)
                {
                    continue;
                }
                T? row = null;
                if (
                    game.TryWaitUntil(
                        () => chat.isShow && game.OpenWindows() is [] && (row = find(chat)) != null,
                        seconds: 3
                    )
                )
                    return row!;
                game.CloseWindows();
            }
            throw game.Failure($"Waited in vain for {what} in the club's news, opened three times.");
        }

        /// <summary>Joins the group of that name from its invitation in the club's news.</summary>
        public bool AcceptTheInvitation(string club)
        {
            game.OpenTheChat();
            game.OpenTab("Club news");
            game.JoinFromServiceTab(club);
            // The group's window opens once the new group is read, and takes the chat's place.
            game.Wait(seconds: 2);
            game.CloseWindows();
            if (game.All<ChatView>() is [_, ..])
                game.CloseChat();
            return true;
        }

        /// <summary>
        /// Turns down the invitation of the group of that id, by its row's red button in the club's news; false where
        /// the news show none.
        /// </summary>
        public bool DeclineTheInvitation(string groupId)
        {
            var row = game.NewsRow(
                $"the invitation of the group {groupId}",
                _ => { },
                chat =>
                    game.All<InviteMessageItem>(chat)
                        .FirstOrDefault(item =>
                            item.serviceModel is InviteMessageModel invite && $"{invite.groupId}" == groupId
                        )
            );
            game.Click(game.Named("Reject", within: row));
            game.Wait(seconds: 1);
            game.CloseWindows();
            if (game.All<ChatView>() is [_, ..])
                game.CloseChat();
            return true;
        }

        /// <summary>
        /// Answers the request of the player of that account to join, in the club's news, with its row's button
        /// ("Accept" or "Reject"), once the news' look at the requests each minute has brought it.
        /// </summary>
        public bool AnswerTheRequest(string account, string button)
        {
            RequestMessageModel? request = null;
            var row = game.NewsRow(
                $"the row of the request of {account}",
                chat =>
                {
                    var loader = chat.activeCategoryView!.loader;
                    RequestMessageModel? Asked() =>
                        loader
                            .list.OfType<RequestMessageModel>()
                            .FirstOrDefault(request => $"{request.userId}" == account && !request.isRemoved);
                    for (var waited = 0; waited < 70 && Asked() == null; waited += 10)
                        game.Wait(seconds: 10);
                    request = game.Await($"the request of {account}", Asked);
                    game.Do(() => loader.scroll.JumpTo(loader.list.IndexOf(request)));
                },
                chat => game.All<RequestMessageItem>(chat).FirstOrDefault(item => item.serviceModel == request)
            );
            game.Click(game.Named(button, within: row));
            game.Wait(seconds: 1);
            game.CloseWindows();
            if (game.All<ChatView>() is [_, ..])
                game.CloseChat();
            return true;
        }

        /// <summary>Turns down the gift that the player of that id sent, by its row's cross; false if none waits.</summary>
        public bool RefuseGiftFrom(string id)
        {
            var sender = game.User.neighboursHandler.GetFollower(int.Parse(id));
            if (sender is not { hasGift: true })
                return false;
            var window = game.OpenGifts();
            game.Click(game.Button(Translator.Translate("ui_category_gift_accept"), within: window));
            game.Click(game.Named("Decline", within: game.Find<GiftInboxItem>(row => row.neighbour == sender)));
            game.WaitUntil(() => !sender.hasGift, what: "the gift to go");
            game.Back();
            return true;
        }

        /// <summary>Makes the member of that account the group's leader, as the leader does from the members' list.</summary>
        public bool HandTheLead(string account)
        {
            // The members are known once the group is read: a member who never played is among them.
            game.Members();
            game.SetRole(account, "leader");
            game.WaitUntil(() => game.Members().GetValueOrDefault(account) == "leader", what: "the new leader");
            return true;
        }

        /// <summary>Writes a text into the group's chat, from the chat's own field, and closes the chat.</summary>
        public bool WriteInTheChat(string text)
        {
            // The field keeps what was typed into it and not sent, as the random input may have: it is written over.
            var chat = game.InTheChat("Chat", chat =>
            {
                game.Click(game.Named("Field", within: chat));
                game.PressKey(Key.Control, Key.A);
                game.Type(text);
                game.Click(game.Named("Send", within: chat));
            });
            // It comes back to every member, the writer too, into the list of the chat: a text that never left fails
            // here, where it was written.
            game.WaitUntil(
                () =>
                    chat.activeCategoryView?.loader.list.OfType<ChatMessageModel>()
                        .Any(message => message.message == text) == true,
                what: $"the text \"{text}\" in the chat's list"
            );
            game.CloseChat();
            return true;
        }

        /// <summary>
        /// Asks the group for the first resource of the choice, from the club's news; false where it may not now. What a
        /// filled request gathered, which the news lead to in its place, is taken from the gifts window first.
        /// </summary>
        public bool AskTheClub()
        {
            game.OpenTheChat();
            game.OpenTab("Club news");
            for (var i = 0; i < 5 && game.RequestsGathered > 0; i++)
            {
                game.Click(game.Named("Gifts", within: game.Find<ChatView>()));
                var gifts = game.Window<GiftsWindow>();
                game.Click(game.Button(Translator.Translate("ui_btn_accept"), within: gifts));
                game.Wait(seconds: 1);
                game.CloseWindows();
                game.OpenTheChat();
                game.OpenTab("Club news");
            }
            var asked = game.AskButtonShown && game.AskFor("0");
            game.Wait(seconds: 1);
            game.CloseWindows();
            game.CloseChat();
            return asked;
        }

        /// <summary>How many filled requests' gatherings wait in the gifts window for the player.</summary>
        public int RequestsGathered => game.User.resourcesHandler.inboxResourceHandler.groupRequestInbox.Count;

        /// <summary>Gives to the open request of the member of that account, from the club's news.</summary>
        public bool DonateTo(string account)
        {
            ResourceRequestMessageModel? request = null;
            var row = game.NewsRow(
                $"the row of the request of {account}",
                chat =>
                {
                    var loader = chat.activeCategoryView!.loader;
                    request = game.Await($"the request of {account}", () =>
                        loader
                            .list.OfType<ResourceRequestMessageModel>()
                            .FirstOrDefault(request => request.user?.id == int.Parse(account) && !request.isRemoved)
                    );
                    game.Do(() => loader.scroll.JumpTo(loader.list.IndexOf(request)));
                },
                chat => game.All<ResourceRequestMessageItem>(chat).FirstOrDefault(item => item.request == request)
            );
            game.Click(game.Named("Give", within: row));
            game.Wait(seconds: 1);
            game.CloseWindows();
            game.CloseChat();
            return true;
        }

        /// <summary>What the client holds of its relations, gifts, group, members and chat, once it has caught up.</summary>
        public PlayerView View()
        {
            game.Wait(seconds: 2);
            var neighbours = game.User.neighboursHandler;
            var chat = game.User.groupHandler.chatHandler.chatCategoryModel;
            // A chat never opened loads now; one loaded before must have been kept up to date by the pushes.
            List<GroupMessageModel> loaded = [];
            if (game.GroupId != 0)
            {
                Task<List<GroupMessageModel>>? loading = null;
                game.Do(() => loading = chat.GetMessages());
                game.WaitUntil(() => loading!.IsCompleted, what: "the chat's messages");
                loaded = loading!.Result;
            }
            var known = loaded
                .Concat(chat.messageQueue ?? [])
                .OfType<ChatMessageModel>()
                .DistinctBy(message => message.id)
                .ToDictionary(message => message.id, message => message.message);
            // The contest's places and the ratings' friends' lists, fetched afresh once those kept are due.
            var contest = game.User.localRatingsHandler.GetLocalRating(game.Id("local_rating", "pumpkin_contest"));
            var categories = game.User.ratingsController.GetRatingCategories();
            game.Wait(seconds: Library.Instance.config.refreshRatingTime + 2);
            if (contest is { isLocked: false, timer.running: true })
            {
                game.Do(() => contest.RequestRating().Forget());
                game.WaitUntil(() => contest.users is { Count: > 0 }, what: "the contest's places");
            }
            foreach (var category in categories)
                game.Do(() => category.friendRatingsHandler.GetRatings());
            game.WaitUntil(
                () => categories.TrueForAll(category => category.friendRatingsHandler.isRatingsReady),
                what: "the friends' ratings"
            );
            return new(
                [.. game.Followings.Order()],
                [.. game.Friends.Where(id => neighbours.GetFollowing(id) is { isArtificialFriend: false }).Order()],
                [.. game.Followers.Order()],
                [.. neighbours.GetFollowers().Where(model => model.hasGift).Select(model => model.id).Order()],
                game.GroupId,
                game.GroupId == 0 ? [] : game.Members(),
                known,
                [
                    .. neighbours
                        .followings.Where(model => model.favourite && !model.isArtificialFriend)
                        .Select(model => model.id)
                        .Order(),
                ],
                game.ContestPlaces(),
                categories.ToDictionary(
                    category => $"{category.resource.instanceId}",
                    category =>
                        category.friendRatingsHandler.ratings.ToDictionary(line => $"{line.id}", line => line.score)
                ),
                neighbours
                    .GetFollowers()
                    .Where(model => model.visitorData != null)
                    .ToDictionary(model => $"{model.id}", model => model.visitorData!.visitObjectIndexes.ToList())
            );
        }
    }
}
