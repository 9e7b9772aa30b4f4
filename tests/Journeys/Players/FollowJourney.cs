namespace Furrowdale.Journeys.Players;

public class FollowJourney : Journey
{
    [Fact]
    public void A_follow_reaches_the_followed_player_at_once_by_push_who_follows_back_and_both_are_friends_after_a_start()
    {
        game.Start();
        var b = game.SecondPlayer();
        var a = game.Save.Id;

        // The second player finds the first by id and follows them while the first plays.
        Assert.True(b.Value<bool>("FollowById", $"{a}"));
        Assert.Contains(a, b.Value<List<int>>("Followings"));
        // The push tells of the new follower by the second player's id, and the first files them at once.
        // Other features add their own fields to the record, so only its start and its relation are read.
        var follower = $"\"followers\":{{\"{b.Account}\":{{";
        var relation = $"\"id\":{b.Account},\"declined\":0,\"deleted\":0";
        Assert.Contains(game.Log, line =>
            line.StartsWith("[socket notification] << ", StringComparison.Ordinal)
            && line.Contains("\"follower-added\"")
            && line.Contains(follower)
            && line.Contains(relation)
        );
        game.WaitUntil(() => game.Followers.Contains(b.Account));

        // The first follows back, and the second's following of the first becomes a friend by push.
        Assert.True(game.AcceptFollower($"{b.Account}"));
        Assert.Contains("social/follow", game.Commands);
        Assert.Contains(b.Account, game.Followers);
        Assert.Contains(b.Account, game.Friends);
        b.Wait(seconds: 1);
        Assert.Contains(a, b.Value<List<int>>("Friends"));
        b.Relaunch(minutesLater: 1);
        Assert.Contains(a, b.Value<List<int>>("Friends"));
        Assert.Contains(a, b.Value<List<int>>("Followers"));
    }

    // A search by id finds a follower's own model, which stays in the list as the follow is sent: the two-player run
    // followed back that way and found the follower listed twice.
    [Fact]
    public void A_follower_followed_back_from_a_search_by_id_is_listed_once_as_a_friend()
    {
        game.Start();
        var b = game.SecondPlayer();
        Assert.True(b.Value<bool>("FollowById", $"{game.Save.Id}"));
        game.WaitUntil(() => game.Followers.Contains(b.Account));

        Assert.True(game.FollowById($"{b.Account}"));
        game.WaitUntil(() => game.Friends.Contains(b.Account));
        Assert.Equal([b.Account], game.Followers.Where(id => id == b.Account));
        Assert.Equal([b.Account], game.Friends.Where(id => id == b.Account));
    }

    // Unfollowing a friend took the friend out of the followers too, though they still followed: the two-player run's
    // end found the client one follower short of the server.
    [Fact]
    public void A_friend_whom_the_player_stops_following_stays_among_the_followers()
    {
        game.Start();
        var b = game.AFriendWhoPlays();

        Assert.True(game.Unfollow($"{b.Account}"));
        Assert.DoesNotContain(b.Account, game.Friends);
        Assert.Contains(b.Account, game.Followers);
        b.Wait(seconds: 1);
        Assert.Contains(game.Save.Id, b.Value<List<int>>("Followings"));
    }
}
