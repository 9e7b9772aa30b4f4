using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Players;

public class VisitJourney : Journey
{
    [Fact]
    public void A_friend_visits_helps_and_the_host_learns_of_it_by_push_and_meets_the_visitor_at_the_next_start()
    {
        game.Start();
        var b = game.AFriendWhoPlays();
        var a = game.Save.Id;

        // The second player visits the first at home and helps at one of the first's plots.
        Assert.True(b.Value<bool>("VisitFriendAtHome", $"{a}"));
        Assert.Equal(a, b.Save.State<Visiting>().Host);
        var used = b.Value<int>("HelpAtAThing");
        b.Screenshot("social/visit-second-player-helps");

        // The first, playing meanwhile, is pushed the trace of the visit: the look it came in and the plot it used.
        game.WaitUntil(() => game.User.neighboursHandler.GetFollower(b.Account)?.HasVisitorData() == true);
        var trace = game.User.neighboursHandler.GetFollower(b.Account)!.visitorData!;
        Assert.Equal([used], trace.visitObjectIndexes);
        Assert.True(b.Value<bool>("GoHomeFromTheVisit"));

        // The village already drawn has its visitors queued; the traces of the seed are cleared, so that the next
        // start replays this visit first.
        foreach (var seeded in game.User.neighboursHandler.followers.Where(model => model.HasVisitorData()).ToList())
            if (seeded.id != b.Account)
                game.Do(seeded.SendVisitorClear);
        game.Relaunch(minutesLater: 1);
        Assert.Equal(b.Account, game.WaitForAVisitor()?.neighbour.id);
        game.Screenshot("social/visitor-second-player-at-host");

        // Seen, the trace is cleared on the server: neither the first's next start nor the store holds it.
        game.WaitUntil(() => game.User.neighboursHandler.GetFollower(b.Account)?.HasVisitorData() == false);
        Assert.Null(game.Server.ReadSave(a).Shared<VisitTraces>().Find(b.Account, a)?.Character);
    }
}
