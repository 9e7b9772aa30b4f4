using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Seasons;

/// <summary>The lists of a rating over the API's answers: the friends' list sorted, pruned and cut, and its expiry.</summary>
public class RatingListTests : LibraryTest
{
    FakeApi api = null!;

    (UserData, RatingCategoryModel) Category()
    {
        raw.config.rating = new() { limit = 5, resources = [1] };
        raw.config.gui.raiting_refresh_time = 300;
        var user = BuildPlayer();
        api = new();
        foreach (var id in Enumerable.Range(2, 9))
            host.Run(() => user.userCache.CreateUser(new() { id = id, name = $"player {id}" }, false));
        var category = host.Run(() =>
            new RatingCategoryModel(user.ratingsController, user.resourcesHandler.GetResource(1)!, user.userCache)
        );
        return (user, category);
    }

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
        host.Run(() => friends.GetRatings());
        Until(() => friends.isRatingsReady);
        host.Run(() => friends.GetRatings());

        Assert.Single(api.requests, request => request.link.Contains("get-ratings"));
        Assert.Equal([10, 9, 8, 7, 6], friends.ratings.Select(line => line.id));
        Assert.Equal([1, 2, 3, 4, 5], friends.ratings.Select(line => line.topRank));
        Assert.Contains("[ratings] Rating 11 was removed. User not found", log);
        Assert.True(friends.isPlayerRatingsReady);
        Assert.Equal((1, 6), (friends.playerRating!.id, friends.playerRating.topRank));
        Assert.True(friends.playerRating.isMe);

        // At the end of its refresh time the list is dropped, and told of; nothing is asked until a view asks.
        var expired = 0;
        friends.triggerSignal.Add(() => expired++);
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
        Until(() => friends.isRatingsReady);
        Assert.Empty(friends.ratings);
        Assert.False(friends.isRequestingRatings);
        Assert.Contains("[ratings] Request ratings for", log);
        host.Run(() => friends.GetRatings());
        Assert.Single(api.requests, request => request.link.Contains("get-ratings"));
    }
}
