using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>A link that drops again while the village loads after Refresh, as a poor network's does.</summary>
public class FlappingLinkTests : Journey
{
    /// <summary>What a break run would do to the game.</summary>
    Breaker Breaker => field ??= new(game);

    public FlappingLinkTests() => game.NotesFacts = true;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_cut_again_under_the_login_after_Refresh_comes_back_with_all_that_was_shown(bool asItIsAnswered)
    {
        game.Start(Village.Showcase, save => save.User.Developer = false);
        game.ExpectErrors("[network] disconnected");
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        using var again = Breaker.DropTheNextLogin(asItIsAnswered);
        Breaker.DropNow();
        game.Window<DisconnectedWindow>();
        game.Click(game.Button("Refresh"));

        Assert.True(Breaker.ComeBackFromACut(), "The village did not come back");
        Assert.True(again.Dropped);
        Assert.Empty(game.Disagreements());
        Assert.Empty(game.AmountsLostSince(shown, ran));
        Assert.Empty(game.PaidTwice());
    }
}
