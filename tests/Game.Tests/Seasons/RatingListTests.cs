/*
 * Asks a rating category for its friends' and top lists and checks what is left of the answers
 * once they are sorted, pruned and ranked. Category sets up a player with a filled cache and a
 * FakeApi that the test then loads with a body or a status; the top list's test uses RoutedApi
 * instead, as it needs a different answer for each path. Answers arrive asynchronously, so a test
 * starts a request inside host.Run and waits with Until for the ready flags before it reads a
 * list.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Seasons;

/// <summary>The lists of a rating over the API's answers: the friends' list sorted, pruned and cut, and its expiry.</summary>
public class RatingListTests : LibraryTest
{
    FakeApi api = null!;

    (UserData, RatingCategoryModel) Category()
    {
        // This limit is where the friends' list is cut, and the refresh time below it is in the
        // same config that the lists are made from, so both are set before the player is built.
        raw.config.rating = new() { limit = 5, resources = [1] };
        raw.config.gui.raiting_refresh_time = 300;
        var user = BuildPlayer();
        // The field is null until here, so a test can give the API a body or a status only after
        // it has called Category.
        api = new();
        // Makes players 2 to 10. Number 11 is left out on purpose, and the player is number 1.
        foreach (var id in Enumerable.Range(2, 9))
            host.Run(() => user.userCache.CreateUser(new() { id = id, name = $"player {id}" }, false));
        var category = host.Run(() =>
            new RatingCategoryModel(user.ratingsController, user.resourcesHandler.GetResource(1)!, user.userCache)
        );
        return (user, category);
    }

    /// <summary>
    /// Makes the answer's JSON, keyed by id, such as {"data":{"1":{"id":1,"rank":0,"score":55}}}.
    /// The rank is 0 on each line, so the places that a test finds must have been counted from the
    /// order of the scores.
    /// </summary>
    static string Lines(params (int id, long score)[] lines) =>
        "{\"data\":{"
        + string.Join(
            ",",
            lines.Select(line => $"\"{line.id}\":{{\"id\":{line.id},\"rank\":0,\"score\":{line.score}}}")
        )
        + "}}";

    [Fact]
    public void The_friends_list_sorts_by_score_drops_unknown_players_keeps_its_limit_and_finds_the_player_past_it()
    {
        var (user, category) = Category();
        // Eleven lines: the player (id 1) is sixth by score, and player 11 is unknown to the cache.
        api.body = Lines([.. Enumerable.Range(1, 11).Select(id => (id, id == 1 ? 55L : id * 10L))]);
        var friends = category.friendRatingsHandler;
        host.Run(() => friends.GetRatings());
        // This repeat comes before the answer is waited for, and the one below comes after the
        // list is ready. Neither may send a second request.
        host.Run(() => friends.GetRatings());
        Until(() => friends.isRatingsReady);
        host.Run(() => friends.GetRatings());

        Assert.Single(api.requests, request => request.link.Contains("get-ratings"));
        // Player 11 has the highest score, 110, so the unknown line must go before the cut to
        // five; cutting first would leave only four friends.
        Assert.Equal([10, 9, 8, 7, 6], friends.ratings.Select(line => line.id));
        Assert.Equal([1, 2, 3, 4, 5], friends.ratings.Select(line => line.topRank));
        Assert.Contains("[ratings] Rating 11 was removed. User not found", log);
        Assert.True(friends.isPlayerRatingsReady);
        // The player's 55 comes after the 60 of player 6, which is sixth place once the unknown
        // line is gone. It is found although the list itself ends at five.
        Assert.Equal((1, 6), (friends.playerRating!.id, friends.playerRating.topRank));
        Assert.True(friends.playerRating.isMe);

        // At the end of its refresh time the list is dropped, and told of; nothing is asked until a view asks.
        var expired = 0;
        friends.triggerSignal.Add(() => expired++);
        // Ends the list's timer by hand, so the test need not wait out the 300 seconds.
        host.Run(() => user.timerController.TriggerTarget(friends));
        Assert.Equal((false, 0, 1), (friends.isRatingsReady, friends.ratings.Count, expired));
        Assert.Single(api.requests, request => request.link.Contains("get-ratings"));
    }

    [Fact]
    public void A_failed_list_ends_ready_and_empty_without_asking_again()
    {
        var (_, category) = Category();
        api.status = System.Net.HttpStatusCode.InternalServerError;
        var friends = category.friendRatingsHandler;
        host.Run(friends.RequestRatings);
        // A failure has to set the ready flag too, or whoever waits for the list would wait for
        // good. The flag is also what keeps the GetRatings below from asking again.
        Until(() => friends.isRatingsReady);
        Assert.Empty(friends.ratings);
        Assert.False(friends.isRequestingRatings);
        Assert.Contains("[ratings] Request ratings for", log);
        host.Run(() => friends.GetRatings());
        Assert.Single(api.requests, request => request.link.Contains("get-ratings"));
    }

    [Fact]
    public void Each_list_keeps_one_id_and_so_its_refresh_timer_one_name()
    {
        var (_, category) = Category();
        var (friends, top) = (category.friendRatingsHandler, category.topRatingsHandler);
        host.Run(() => friends.ratingsTimer.UpdateTime(300));
        // Comparing the id with itself is meant: it fails if each reading makes a new id, which
        // would give the timer a new name every time.
        Assert.Equal(friends.instanceId, friends.instanceId);
        Assert.Equal(friends.ratingsTimer.timer.id, friends.ratingsTimer.timer.id);
        Assert.NotEqual(friends.instanceId, top.instanceId);
    }

    /// <summary>An API whose answers follow the path asked for.</summary>
    sealed class RoutedApi : HttpMessageHandler
    {
        /// <summary>
        /// Making one installs it as the API's handler, so it has to exist before the first
        /// request.
        /// </summary>
        public RoutedApi() => Api.Init("http://api.test/", this);

        public Dictionary<string, string> bodies { get; } = [];
        public List<string> asked { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            // The key is the path without its leading slash, as in "users/get". A path that has no
            // body set is answered with an empty object.
            var path = request.RequestUri!.AbsolutePath.TrimStart('/');
            var form = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancel);
            asked.Add($"{path} {form}");
            return new(System.Net.HttpStatusCode.OK)
            {
                Content = new StringContent(bodies.GetValueOrDefault(path, "{}")),
            };
        }
    }

    [Fact]
    public void The_top_list_asks_once_for_the_profiles_it_lacks_and_finds_the_player_outside_it_by_a_line_of_their_own()
    {
        // Category is not used here: it would put players 2 to 10 in the cache and leave no
        // profile to fetch.
        raw.config.rating = new() { limit = 5, resources = [1] };
        raw.config.gui.raiting_refresh_time = 300;
        var user = BuildPlayer();
        var routed = new RoutedApi();
        host.Run(() => user.userCache.CreateUser(new() { id = 2, name = "known" }, false));
        var category = host.Run(() =>
            new RatingCategoryModel(user.ratingsController, user.resourcesHandler.GetResource(1)!, user.userCache)
        );
        routed.bodies["get-top-ratings"] =
            """{"data":{"a":{"id":2,"rank":1,"score":90},"b":{"id":3,"rank":2,"score":80},"c":{"id":4,"rank":3,"score":70}}}""";
        // Player 4's profile does not come back: its line goes.
        routed.bodies["users/get"] = """{"data":{"3":{"id":3,"name":"fetched"}}}""";
        routed.bodies["get-ratings"] = """{"data":{"1":{"id":1,"rank":40,"score":5}}}""";

        var top = category.topRatingsHandler;
        host.Run(() => top.GetRatings());
        // The list and the player's own line come from two separate answers, so both flags are
        // waited for.
        Until(() => top.isRatingsReady && top.isPlayerRatingsReady);

        // The names show where each profile came from: player 2 from the cache, player 3 from the
        // answer of users/get.
        Assert.Equal(["known", "fetched"], top.ratings.Select(line => line.name));
        Assert.Equal([1, 2], top.ratings.Select(line => line.topRank));
        Assert.Single(routed.asked, line => line.StartsWith("users/get", StringComparison.Ordinal));
        // The form is URL-encoded, so 3%2C4 is "3,4": both missing profiles go in one request, and
        // the cached player 2 is not asked for.
        Assert.Contains(routed.asked, line => line.StartsWith("users/get ids=3%2C4", StringComparison.Ordinal));
        Assert.Contains("[ratings] Rating 4 was removed. User not found", log);
        // The player, outside the list, has a line of their own with the server's place.
        Assert.Equal((1, 40, true), (top.playerRating!.id, top.playerRating.topRank, top.playerRating.isMe));
    }
}
