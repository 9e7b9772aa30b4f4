/*
 * Sends the server commands it has to refuse and compares each refusal with its exact message.
 * Neighbours.Found builds the cast of players with their relations, waiting gifts and visits, and
 * each test hands Refusals.Check a list of Refused.Socket cases. A case that needs more
 * preparation carries it in First, mostly built with Sends or Each. The cases of a list share one
 * server and build on one another, so moving, adding or removing one can change which rule a later
 * case meets.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>
/// What the friends' strip, a visit and the gifts window never let a player send, sent anyway: by a player who lacks
/// the relation, over a limit, with another player's ids, and again once done. The server must refuse each by itself.
/// </summary>
public class SocialRefusalTests
{
    /// <summary>
    /// A player with two friends, each of whom sent a gift that waits and left a gift object at the player's home, where
    /// the first still visits; a follower, a player whom the player follows, and a stranger. All are past the level of
    /// visits.
    /// </summary>
    sealed record Neighbours(
        TestClient Game,
        TestClient Friend,
        TestClient Neighbour,
        TestClient Fan,
        TestClient Idol,
        TestClient Stranger
    ) : IAsyncDisposable
    {
        /// <summary>
        /// Players who join in the middle of a test are put here, so that DisposeAsync closes them
        /// along with the cast.
        /// </summary>
        public List<TestClient> Extras { get; } = [];

        /// <summary>
        /// Builds the relations by sending the real commands, so a refused step fails the test here
        /// instead of leaving a half-made cast. The order matters: levels come before visits,
        /// mutual follows before gifts, and a visit before the gift object that is left during it.
        /// </summary>
        public static async Task<Neighbours> Found()
        {
            var game = await TestClient.Start();
            var (friend, neighbour, fan) = (
                await game.Join("friend"),
                await game.Join("neighbour"),
                await game.Join("fan")
            );
            var (idol, stranger) = (await game.Join("idol"), await game.Join("stranger"));
            // Raises everyone past the level that visits need, so that later refusals come from
            // the rule under test and not from a low level.
            foreach (var player in new[] { game, friend, neighbour, fan, idol, stranger })
            {
                await player.Change(save => save.User.Level = 10);
                await player.Give("coins", 1000);
            }
            await game.Give("helping_hands", 10);
            // A friendship is two follows, one in each direction. Sends only returns a function,
            // so the second pair of brackets is what sends the command; without it the step would
            // silently do nothing.
            foreach (var other in new[] { friend, neighbour })
            {
                await Sends(game, "social/follow", new { user_id = other.Account })();
                await Sends(other, "social/follow", new { user_id = game.Account })();
            }
            // The next two follows go one way and are never returned: fan stays a mere follower
            // and idol a mere following. The cases use them to tell a one-sided relation from a
            // friendship.
            await Sends(fan, "social/follow", new { user_id = game.Account })();
            await Sends(game, "social/follow", new { user_id = idol.Account })();
            var home = game.Id("locations", "home");
            // Neighbour leaves weeds and friend leaves a posy, so the two waiting gift objects can
            // be told apart by sender. Neither visit is ended here; the gift object test relies on
            // friend still visiting when it sends further objects without a new visit.
            foreach (var (other, ware) in new[] { (neighbour, "social_weeds"), (friend, "social_posy") })
            {
                await Sends(
                    other,
                    "social/gift-send",
                    new { user_ids = new[] { game.Account }, resource_id = game.Id("resources", "wheat") }
                )();
                await Sends(other, "social/visit", new { user_id = game.Account, location_id = home })();
                await Sends(
                    other,
                    "social/object-send",
                    new
                    {
                        ware_id = game.Id("wares", ware),
                        x = 100.0,
                        y = 100.0,
                    }
                )();
            }
            return new(game, friend, neighbour, fan, idol, stranger);
        }

        public int Home => Game.Id("locations", "home");

        public int Wheat => Game.Id("resources", "wheat");

        /// <summary>
        /// Single throws unless the configuration names exactly one helping friend, so a second one
        /// would break these tests here.
        /// </summary>
        public int Helping => Game.Server.Library.Config["social"].Ints("artificial_friend_ids").Single();

        /// <summary>
        /// The store is shared by the players, so both receiver and sender must match. Single
        /// throws if no such gift waits or if there are several, so look the gift up before a case
        /// places it.
        /// </summary>
        public InboxObject GiftFrom(TestClient sender) =>
            Game.Save.Shared<InboxObjects>().All.Single(gift => gift.To == Game.Account && gift.From == sender.Account);

        /// <summary>
        /// Closes the players who joined first and Game last, since Game is the client that was
        /// started and through which the others joined its server.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            foreach (var other in Extras.Concat([Friend, Neighbour, Fan, Idol, Stranger]))
                await other.DisposeAsync();
            await Game.DisposeAsync();
        }
    }

    /// <summary>
    /// Hands the error's JSON text to Assert.Null, so a failure shows what the server answered. An
    /// answer without an error gives null and passes.
    /// </summary>
    static void Ok(JsonNode answer) => Assert.Null(answer["error"]?.ToJsonString());

    /// <summary>
    /// Sends nothing by itself: it returns a function that sends the command when called and fails
    /// on an error. That lets a case hold it as First and run it when its turn comes. The
    /// parameters, however, are built at once, when the list is written out.
    /// </summary>
    static Func<Task> Sends(TestClient by, string command, object parameters) =>
        async () => Ok(await Refusals.Answer(by, command, parameters));

    /// <summary>
    /// Runs the steps one after another, each awaited before the next begins, so a later step can
    /// rely on an earlier one. A step that fails stops the rest.
    /// </summary>
    static Func<Task> Each(params Func<Task>[] steps) =>
        async () =>
        {
            foreach (var step in steps)
                await step();
        };

    static object User(TestClient player) => new { user_id = player.Account };

    /// <summary>
    /// Builds the parameters of commands that take a list of players; User does the same for
    /// commands that take one.
    /// </summary>
    static object Users(params TestClient[] players) =>
        new { user_ids = players.Select(player => player.Account).ToArray() };

    /// <summary>
    /// The same answer serves for a gift never sent, one sent to someone else and one already taken
    /// or declined, so the cases tell these apart only by their set-up.
    /// </summary>
    const string NoGift = "There is no gift from that player.";

    [Fact]
    public async Task Follows_the_blacklist_and_favourites_stand_on_the_players_own_relations_and_limits()
    {
        await using var them = await Neighbours.Found();
        // Stranger starts with no relation to the others. Sending game's valid ids as stranger
        // shows that the server looks at the sender's own relations and not at whether such a
        // relation exists somewhere.
        var (game, friend, neighbour, fan, idol, stranger) = them;
        const string Favour = "social/favourite-add";
        const string Blacklist = "social/blacklist-add";
        // Fills up the followings with fresh players until the limit of the save is reached. Ended
        // follows can remain in the store, so IsGone keeps them out of the count. Friend,
        // neighbour, idol and stranger are followed by the time this runs, so with a limit of
        // twelve no more than eight extras join. The growing count of Extras gives each a name of
        // its own: extra-0, extra-1 and so on.
        async Task FollowUpToTheLimit()
        {
            while (
                game.Save.Shared<Follows>().All.Count(follow => follow.Follower == game.Account && !follow.IsGone)
                < game.Save.FollowingLimit
            )
            {
                var extra = await game.Join($"extra-{them.Extras.Count}");
                them.Extras.Add(extra);
                await Sends(game, "social/follow", User(extra))();
            }
        }

        // Limits are reached by adding up the First steps of earlier cases. Friend is made a
        // favourite for "favour again", then neighbour and idol make three; stranger is followed
        // first, so that the limit refuses and not the missing relation. The blacklist fills
        // likewise with fan, friend and neighbour, and stranger becomes a follower before being
        // tried. Fan, not followed yet, is the one too many for the followings. Idol is unfollowed
        // only at the end, because the favourites need that relation.
        await Refusals.Check([
            Refused.Socket(
                "follow nobody",
                game,
                "social/follow",
                new { user_id = 99999 },
                "There is no such player to follow."
            ),
            Refused.Socket("follow oneself", game, "social/follow", User(game), "There is no such player to follow."),
            Refused.Socket(
                "follow a friend again",
                game,
                "social/follow",
                User(friend),
                "You follow that player already."
            ),
            Refused.Socket(
                "unfollow the helping friend",
                game,
                "social/unfollow",
                new { user_id = them.Helping },
                "The village's helping friend stays."
            ),
            Refused.Socket("unfollow a follower", game, "social/unfollow", User(fan), "You do not follow that player."),
            Refused.Socket(
                "unfollow another's friend",
                stranger,
                "social/unfollow",
                User(friend),
                "You do not follow that player."
            ),
            Refused.Socket(
                "turn nobody away",
                game,
                "social/follower-decline",
                new { user_ids = Array.Empty<int>() },
                "Nobody is named to turn away."
            ),
            Refused.Socket(
                "turn away a following",
                game,
                "social/follower-decline",
                Users(idol),
                "That player does not follow you."
            ),
            Refused.Socket(
                "turn away another's follower",
                stranger,
                "social/follower-decline",
                Users(fan),
                "That player does not follow you."
            ),
            Refused.Socket(
                "turn away the helping friend",
                game,
                "social/follower-decline",
                new { user_ids = new[] { fan.Account, them.Helping } },
                "The village's helping friend stays."
            ),
            Refused.Socket(
                "blacklist a following",
                game,
                Blacklist,
                User(idol),
                "Only a follower can be put on the blacklist."
            ),
            Refused.Socket(
                "blacklist another's follower",
                stranger,
                Blacklist,
                User(fan),
                "Only a follower can be put on the blacklist."
            ),
            Refused.Socket(
                "take off the blacklist one not on it",
                game,
                "social/blacklist-remove",
                User(fan),
                "That player is not on the blacklist."
            ),
            Refused.Socket(
                "favour a follower",
                game,
                Favour,
                User(fan),
                "Only a player you follow can be a favourite."
            ),
            Refused.Socket(
                "unfavour one not favoured",
                game,
                "social/favourite-remove",
                User(friend),
                "That player is not a favourite."
            ),
            Refused.Socket(
                "blacklist again",
                game,
                Blacklist,
                User(fan),
                "That follower is on the blacklist already."
            ) with
            {
                First = Sends(game, Blacklist, User(fan)),
            },
            Refused.Socket(
                "take off another's blacklist",
                stranger,
                "social/blacklist-remove",
                User(fan),
                "That player is not on the blacklist."
            ),
            Refused.Socket("favour again", game, Favour, User(friend), "That player is a favourite already.") with
            {
                First = Sends(game, Favour, User(friend)),
            },
            Refused.Socket(
                "unfavour another's favourite",
                stranger,
                "social/favourite-remove",
                User(friend),
                "That player is not a favourite."
            ),
            Refused.Socket(
                "favour past the limit",
                game,
                Favour,
                User(stranger),
                "You have as many favourites as you may."
            ) with
            {
                First = Each(
                    Sends(game, Favour, User(neighbour)),
                    Sends(game, Favour, User(idol)),
                    Sends(game, "social/follow", User(stranger))
                ),
            },
            Refused.Socket("blacklist past the limit", game, Blacklist, User(stranger), "The blacklist is full.") with
            {
                First = Each(
                    Sends(game, Blacklist, User(friend)),
                    Sends(game, Blacklist, User(neighbour)),
                    Sends(stranger, "social/follow", User(game))
                ),
            },
            Refused.Socket(
                "follow past the limit",
                game,
                "social/follow",
                User(fan),
                "You follow as many players as you may."
            ) with
            {
                First = FollowUpToTheLimit,
            },
            Refused.Socket("unfollow again", game, "social/unfollow", User(idol), "You do not follow that player.") with
            {
                First = Sends(game, "social/unfollow", User(idol)),
            },
        ]);
    }

    /// <summary>A thing of the player's home that is built, which a friend may help with.</summary>
    static int Thing(TestClient host) =>
        host
            .Save.Objects.Values.First(owned =>
                owned.LocationId == host.Id("locations", "home")
                && host.Save.IsBuilt(owned)
                && owned.ConstructionEnd is null
            )
            .Id;

    [Fact]
    public async Task A_visit_and_its_help_stand_on_a_relation_the_hosts_location_and_the_pairs_energy()
    {
        await using var them = await Neighbours.Found();
        var (game, friend, _, fan, _, stranger) = them;
        const string Visit = "social/visit";
        const string Use = "social/object-use";
        // The home id taken from Game serves for any host, and only the case of a location the
        // host lacks passes another id.
        object At(TestClient host, int? location = null) =>
            new { user_id = host.Account, location_id = location ?? them.Home };
        // Both things are finished, so what refuses help at the fan's thing is the missing
        // friendship and not the state of the thing.
        var (thing, fansThing) = (Thing(friend), Thing(fan));
        // Must be another object than thing, because a case below puts it back under construction,
        // while thing has to stay usable for the energy cases after that.
        var building = friend
            .Save.Objects.Values.First(owned =>
                owned.LocationId == friend.Id("locations", "home") && owned.Id != thing && friend.Save.IsBuilt(owned)
            )
            .Id;
        // A friend below the level of visits.
        await using var young = await game.Join("young");
        // Young and game follow each other, and young is never raised to level 10. The level is
        // therefore the one thing that stands in the way of the visit.
        await Sends(young, "social/follow", User(game))();
        await Sends(game, "social/follow", User(young))();
        // Read from the configuration so that the expected message follows a change of the level.
        var least = game.Server.Library.Config["social"].Int("visit_min_level");

        // "Help with no visit" must come before game's first visit. Game then visits fan, and
        // afterwards friend for the remaining help cases. Asking for one more than EnergyPerVisit
        // must spend nothing, since the single help after it has to succeed. With one help spent,
        // a count of 2147483647 would make a 32-bit sum wrap round to a negative number, which a
        // plain comparison with the limit would let through. Fan is blacklisted last; until then
        // the follow would give fan a relation to visit by.
        await Refusals.Check([
            Refused.Socket(
                "visit nobody",
                game,
                Visit,
                new { user_id = 99999, location_id = them.Home },
                "There is no such player to visit."
            ),
            Refused.Socket("visit oneself", game, Visit, At(game), "There is no such player to visit."),
            Refused.Socket("visit below the level", young, Visit, At(game), $"This needs level {least}."),
            Refused.Socket("visit a stranger", game, Visit, At(stranger), "You know no such player."),
            Refused.Socket("visit another's friend", stranger, Visit, At(friend), "You know no such player."),
            Refused.Socket(
                "visit a location the host lacks",
                game,
                Visit,
                At(friend, 99999),
                "That player's village has no such location open."
            ),
            Refused.Socket("help with no visit", game, Use, new { object_id = thing }, "You are not visiting anyone."),
            Refused.Socket(
                "clear a visitor who never followed",
                game,
                "social/visitor-clear",
                User(stranger),
                "That player has never followed you."
            ),
            Refused.Socket(
                "clear another's visitor",
                stranger,
                "social/visitor-clear",
                User(friend),
                "That player has never followed you."
            ),
            Refused.Socket(
                "help a follower",
                game,
                Use,
                new { object_id = fansThing },
                "Only a friend's things can be used."
            ) with
            {
                First = Sends(game, Visit, At(fan)),
            },
            Refused.Socket(
                "help no times",
                game,
                Use,
                new { object_id = thing, count = 0 },
                "That is not a possible count."
            ) with
            {
                First = Sends(game, Visit, At(friend)),
            },
            Refused.Socket(
                "help at a thing of nobody",
                game,
                Use,
                new { object_id = 99999 },
                "There is no such object here."
            ),
            Refused.Socket(
                "help at a thing still being built",
                game,
                Use,
                new { object_id = building },
                "It is not finished yet."
            ) with
            {
                First = () =>
                {
                    // Changes the friend's save directly, since the thing belongs to the host and
                    // not to the player who sends the command. An end 600 past the save's own
                    // clock keeps it unfinished while the case runs.
                    game.Server.Controls.Change(friend.Account, save =>
                        save.Objects[building].ConstructionEnd = save.Now + 600
                    );
                    // First has to return a task, and this change is finished at once.
                    return Task.CompletedTask;
                },
            },
            Refused.Socket(
                "help past the energy",
                game,
                Use,
                new { object_id = thing, count = game.Save.EnergyPerVisit + 1 },
                "Your visit energy for this friend is spent."
            ),
            Refused.Socket(
                "help so many times that the count runs over",
                game,
                Use,
                new { object_id = thing, count = int.MaxValue },
                "Your visit energy for this friend is spent."
            ) with
            {
                First = Sends(game, Use, new { object_id = thing }),
            },
            Refused.Socket(
                "visit one who turned the visitor away",
                fan,
                Visit,
                At(game),
                "That player has turned you away."
            ) with
            {
                First = Sends(game, "social/blacklist-add", User(fan)),
            },
        ]);
    }

    [Fact]
    public async Task Gifts_and_wishlists_stand_on_a_friendship_the_pairs_cooldown_and_a_gift_that_waits()
    {
        await using var them = await Neighbours.Found();
        var (game, friend, neighbour, fan, _, stranger) = them;
        // Wheat can be given and wished for while coins can be neither, so the two separate a
        // wrong resource from a wrong receiver.
        var (wheat, coins) = (them.Wheat, game.Id("resources", "coins"));
        const string Send = "social/gift-send";
        // Takes several receivers, so that a case can set a wrong one beside a right one:
        // Gift(friend, fan) must be refused because of fan, although friend may be sent a gift.
        object Gift(params TestClient[] to) =>
            new { user_ids = to.Select(player => player.Account).ToArray(), resource_id = wheat };
        // Turns names into resource ids and keeps repeats, which the case of the same wish sent
        // twice needs.
        object Wishes(params string[] names) =>
            new { resource_ids = names.Select(name => game.Id("resources", name)).ToArray() };

        // The ids 1 to 51 are one over the limit of 50 and are refused for their number, whoever
        // they belong to. Taking the gifts of friend and fan together must leave friend's gift
        // waiting, because a later First step takes it with success. Found sends no gift from
        // game, so the first one to neighbour goes through and the second meets the cooldown.
        // Friend blacklists game only in the last case, since that closes friend to game's gifts.
        await Refusals.Check([
            Refused.Socket(
                "a gift to nobody",
                game,
                Send,
                new { user_ids = Array.Empty<int>(), resource_id = wheat },
                "Nobody is named to receive the gift."
            ),
            Refused.Socket(
                "a gift to too many",
                game,
                Send,
                new { user_ids = Enumerable.Range(1, 51).ToArray(), resource_id = wheat },
                "A gift goes to at most 50 friends at once."
            ),
            Refused.Socket(
                "a gift of what cannot be given",
                game,
                Send,
                new { user_ids = new[] { friend.Account }, resource_id = coins },
                "That cannot be given as a gift."
            ),
            Refused.Socket("a gift to oneself", game, Send, Gift(game), "There is no such player to gift."),
            Refused.Socket(
                "a gift to the helping friend",
                game,
                Send,
                new { user_ids = new[] { them.Helping }, resource_id = wheat },
                "The village's helping friend takes no gifts."
            ),
            Refused.Socket(
                "a gift to nobody there is",
                game,
                Send,
                new { user_ids = new[] { 99999 }, resource_id = wheat },
                "There is no such player to gift."
            ),
            Refused.Socket("a gift to a follower", game, Send, Gift(friend, fan), "Only a friend can be sent a gift."),
            Refused.Socket(
                "a gift to another's friend",
                stranger,
                Send,
                Gift(friend),
                "Only a friend can be sent a gift."
            ),
            Refused.Socket(
                "take no gift",
                game,
                "social/gift-accept",
                new { user_ids = Array.Empty<int>() },
                "Nobody is named whose gift to take."
            ),
            Refused.Socket("take a gift that was never sent", game, "social/gift-accept", Users(friend, fan), NoGift),
            Refused.Socket("take another's gift", stranger, "social/gift-accept", Users(friend), NoGift),
            Refused.Socket("decline another's gift", stranger, "social/gift-decline", User(friend), NoGift),
            Refused.Socket(
                "a wishlist too long",
                game,
                "social/wishlist-set",
                Wishes("wheat", "egg", "milk", "honey"),
                "The wishlist holds no more wishes."
            ),
            Refused.Socket(
                "a wish twice",
                game,
                "social/wishlist-set",
                Wishes("wheat", "wheat"),
                "Each resource is wished for once."
            ),
            Refused.Socket(
                "a wish for what cannot be given",
                game,
                "social/wishlist-set",
                Wishes("coins"),
                "That cannot be wished for."
            ),
            Refused.Socket(
                "a gift again within the cooldown",
                game,
                Send,
                Gift(neighbour),
                "You have gifted that friend lately."
            ) with
            {
                First = Sends(game, Send, Gift(neighbour)),
            },
            Refused.Socket("take a gift sent to another", stranger, "social/gift-accept", Users(game), NoGift),
            Refused.Socket("take a gift again", game, "social/gift-accept", Users(friend), NoGift) with
            {
                First = Sends(game, "social/gift-accept", Users(friend)),
            },
            Refused.Socket("decline a gift again", game, "social/gift-decline", User(neighbour), NoGift) with
            {
                First = Sends(game, "social/gift-decline", User(neighbour)),
            },
            Refused.Socket(
                "a gift to a friend who turned the sender away",
                game,
                Send,
                Gift(friend),
                "That player takes no gifts from you."
            ) with
            {
                First = Sends(friend, "social/blacklist-add", User(game)),
            },
        ]);
    }

    [Fact]
    public async Task A_gift_object_is_left_only_at_a_friends_and_placed_only_by_the_one_it_waits_for()
    {
        await using var them = await Neighbours.Found();
        var (game, friend, neighbour, fan, _, stranger) = them;
        const string Leave = "social/object-send";
        const string Place = "social/object-place";
        // The coordinates are objects so that a case can send text: JSON has no number for NaN or
        // Infinity, but the strings "NaN" and "Infinity" may be read as such by a number parser.
        // Left out, they become 100.0, as in Found.
        object Ware(string name, object? x = null, object? y = null) =>
            new
            {
                ware_id = game.Id("wares", name),
                x = x ?? 100.0,
                y = y ?? 100.0,
            };
        // The command expects an object keyed by the gift's id, with the spot as the value, so
        // several gifts could be placed at once.
        static object At(InboxObject gift, int x, int y) =>
            new { inbox_objects = new Dictionary<string, object> { [gift.Id] = new { x, y } } };
        // Both are looked up while they still wait. Holding on to posy keeps its id at hand for
        // the attempt to place it again once it has been placed.
        var (posy, weeds) = (them.GiftFrom(friend), them.GiftFrom(neighbour));
        // An object in game's own village without a gift mark, so that viewing it fails for not
        // being a gift and not for being unknown or another's.
        var plain = game.Save.Objects.Values.First(owned => owned.Peek<GiftMark>() is null).Id;

        // Game visits nobody until a First step sends it to fan, so the case with no visit must
        // come before that. Stranger tries posy at 66, 120, a spot that later proves good when
        // game places it there, so only the ownership can refuse it. The barn is tried at a
        // friend's, where just the ware is wrong. Weeds, refused at 0, 0, still wait until
        // neighbour is blacklisted, and then count as no gift at all. The blacklist steps come
        // last because they close off friend and neighbour.
        await Refusals.Check([
            Refused.Socket(
                "a gift left with no visit",
                game,
                Leave,
                Ware("social_posy"),
                "You are not visiting anyone."
            ),
            Refused.Socket(
                "a gift left at a spot that is no number",
                friend,
                Leave,
                Ware("social_posy", x: "NaN", y: "100"),
                "That is no spot."
            ),
            Refused.Socket(
                "a gift left at a spot past every map",
                friend,
                Leave,
                Ware("social_posy", x: "Infinity", y: "100"),
                "That is no spot."
            ),
            Refused.Socket(
                "place nothing",
                game,
                Place,
                new { inbox_objects = new Dictionary<string, object>() },
                "Nothing is named to place."
            ),
            Refused.Socket(
                "place a gift of nobody",
                game,
                Place,
                new { inbox_objects = new Dictionary<string, object> { ["nothing"] = new { x = 66, y = 120 } } },
                "There is no such gift to place."
            ),
            Refused.Socket(
                "place another's gift",
                stranger,
                Place,
                At(posy, 66, 120),
                "There is no such gift to place."
            ),
            Refused.Socket(
                "place a gift where it cannot stand",
                game,
                Place,
                At(weeds, 0, 0),
                "It cannot stand there."
            ),
            Refused.Socket(
                "look at what is no gift",
                game,
                "object/gift-view",
                new { user_object_ids = new[] { plain } },
                "That is no gift."
            ),
            Refused.Socket(
                "look at a thing of nobody",
                stranger,
                "object/gift-view",
                new { user_object_ids = new[] { 99999 } },
                "There is no object 99999."
            ),
            Refused.Socket(
                "a gift left at a follower's",
                game,
                Leave,
                Ware("social_posy"),
                "Only a friend or a member of your club can be left a gift."
            ) with
            {
                First = Sends(game, "social/visit", new { user_id = fan.Account, location_id = them.Home }),
            },
            Refused.Socket("a gift left that is no gift", game, Leave, Ware("barn"), "That is no gift to leave.") with
            {
                First = Sends(game, "social/visit", new { user_id = friend.Account, location_id = them.Home }),
            },
            Refused.Socket("place a gift again", game, Place, At(posy, 66, 120), "There is no such gift to place.") with
            {
                First = Sends(game, Place, At(posy, 66, 120)),
            },
            Refused.Socket(
                "a gift left at a friend who turned the sender away",
                friend,
                Leave,
                Ware("social_posy"),
                "That player takes no gifts from you."
            ) with
            {
                First = Sends(game, "social/blacklist-add", User(friend)),
            },
            Refused.Socket(
                "place a gift of a sender on the blacklist",
                game,
                Place,
                At(weeds, 80, 130),
                "There is no such gift to place."
            ) with
            {
                First = Sends(game, "social/blacklist-add", User(neighbour)),
            },
        ]);
    }
}
