using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys;

/// <summary>The shared steps of the two-player run, played by one player where the showcase's club gives them work.</summary>
public class TwoPlayerStepsTests : Journey
{
    // The news of a reward, as of an area that has become the player's, comes by itself while the step opens the
    // club's news, and puts the chat away: the step opened the news again and answered, rather than wait in vain.
    [Fact]
    public void A_request_is_answered_in_the_club_s_news_past_a_window_that_the_game_opens_over_the_chat()
    {
        game.Start(Village.Showcase);
        var comes = true;
        game.Do(() =>
            game.Panels.changeVisibleChatPanelSignal.Add(
                (_, shown) =>
                {
                    if (shown && comes)
                        Ticker.SetTimeout(ShowNews, 1800);
                    comes = comes && !shown;
                }
            )
        );
        var pia = game.Server.Library.Seed("neighbour_pia").Server.Account;

        Assert.True(game.AnswerTheRequest($"{pia}", "Reject"));
        Assert.False(comes);
        Assert.Contains(game.Log, line => line.StartsWith("[api] << group/") && line.Contains($"{pia}"));
    }

    void ShowNews() => game.User.sharingActivity.ShowSharingWindow(new DailyTaskExtraRewardShareModel(game.User));
}
