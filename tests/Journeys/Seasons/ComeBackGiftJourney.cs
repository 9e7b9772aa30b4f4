using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// A player back after two weeks away: the gift for coming back is taken at once, its rewards shown under its own
/// picture with its message, and no inbox window before it.
/// </summary>
public class ComeBackGiftJourney : Journey
{
    [Fact]
    public void The_gift_for_coming_back_shows_its_rewards_under_its_own_picture()
    {
        game.Start(Village.Showcase);
        Assert.Empty(game.All<FramelessRewardWindow>());
        var coins = game.Save.Amount("coins");
        // The player was last seen two weeks ago.
        game.Change(save => save.State<InboxEntries>().LastSeen = save.Now - 14 * 24 * 3600);
        game.Relaunch(minutesLater: 1);

        var window = game.Window<FramelessRewardWindow>();
        Assert.Equal(
            Furrowdale.Data.Library.Instance.config.comeBackGiftWindowHeaderFileId,
            ((FramelessRewardWindowModel)window.model).headerId
        );
        Assert.True(game.Sees("The village has missed you!"));
        Assert.Empty(game.All<BaseWindow>().Where(shown => shown != window));
        game.Wait(seconds: 1);
        game.Screenshot("seasons/come-back-gift");
        Assert.Empty(game.Save.State<InboxEntries>().All.Where(entry => !entry.IsAccepted));
        game.Click(game.Button("Collect", within: window));
        game.Gone<FramelessRewardWindow>();
        Assert.Equal(coins + 300, game.Save.Amount("coins"));
    }
}
