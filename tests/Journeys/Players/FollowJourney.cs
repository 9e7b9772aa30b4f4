namespace Furrowdale.Journeys.Players;

public class FollowJourney : Journey
{
    [Fact]
    public void A_follow_reaches_the_followed_player_at_once_by_push_and_again_at_its_next_start()
    {
        game.Start();
        var b = game.SecondPlayer();
        var a = game.Save.Id;

        // TODO(social): followed from the neighbours' window once it is built; its client sends the same command.
        game.Do(() => game.User.SendCommand(new BaseCommand("social/follow", ("user_id", b.Account))));
        Assert.Contains("social/follow", game.Commands);
        // The push tells of the new follower by the first player's id.
        var followers = $"\"followers\":{{\"{a}\":{{\"id\":{a},\"declined\":0,\"deleted\":0}}}}";
        Assert.Contains(b.Log, line =>
            line.StartsWith("[socket notification] << ", StringComparison.Ordinal)
            && line.Contains("\"follower-added\"")
            && line.Contains(followers)
        );
        Assert.Contains("[push notification] follower-added accepted", b.Log);

        b.Relaunch(minutesLater: 1);
        Assert.Contains(a, b.Value<List<int>>("FollowersAtLogin"));
        Assert.DoesNotContain(b.Account, game.FollowersAtLogin);
    }
}
