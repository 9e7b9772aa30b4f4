using Furrowdale.LocalServer;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys;

/// <summary>
/// What the server says of other players, spoilt as no command lets it be: each name and text shows as it is
/// written, and what cannot be taken is told of; the village loads, and the neighbour book and the club's chat open.
/// </summary>
public class OtherPlayersInputTests : Journey
{
    [Theory]
    [InlineData(OthersSpoilage.Markup)]
    [InlineData(OthersSpoilage.Megabyte)]
    [InlineData(OthersSpoilage.UnknownUser)]
    [InlineData(OthersSpoilage.MissingUser)]
    [InlineData(OthersSpoilage.MemberlessGroup)]
    public void What_the_server_says_of_other_players_shows_as_written_or_is_told_of(OthersSpoilage how)
    {
        game.Start(Village.Showcase);
        game.Quit();
        OtherPlayersInput.Spoil(game, how);
        game.Launch();
        game.WaitUntilLoaded();
        var written = OtherPlayersInput.Written(how);
        var (book, chat) = OtherPlayersInput.Look(game, written?[..8]);
        if (written != null)
        {
            Assert.Contains(book, text => text == written);
            Assert.Contains(chat, text => text == written);
        }
        if (how == OthersSpoilage.Megabyte)
            ALongNameStaysInItsRow();
    }

    // A recruit whose time ran out while the game was closed asks whether to stay, over the neighbours' button: the look backs out of it first.
    [Fact]
    public void The_look_backs_out_of_a_question_that_the_village_asks_by_itself()
    {
        game.Start(Village.Showcase, save =>
            save.AddVillager(save.Library.Id("characters", "journeyman"), save.User.LocationId).HiredUntil =
                save.Now + 5
        );
        game.Relaunch(minutesLater: 1);
        game.Window<ProlongWindow>();

        var (book, _) = OtherPlayersInput.Look(game);
        Assert.NotEmpty(book);
    }

    // The news of a reward, as of an area that has become the player's, comes by itself and puts the HUD's panels away:
    // here as the neighbours' strip slides in, and a second after the chat has.
    [Fact]
    public void The_look_opens_the_book_and_the_chat_and_closes_the_chat_past_a_window_that_the_game_opens_over_them()
    {
        game.Start(Village.Showcase);
        var (strip, chatShown) = (true, true);
        game.Do(() =>
        {
            game.Panels.openNeighboursSignal.Add(shown =>
            {
                if (shown && strip)
                    Ticker.SetTimeout(ShowNews, 0);
                strip = strip && !shown;
            });
            game.Panels.changeVisibleChatPanelSignal.Add(
                (_, shown) =>
                {
                    if (shown && chatShown)
                        Ticker.SetTimeout(ShowNews, 1000);
                    chatShown = chatShown && !shown;
                }
            );
        });
        var (book, chat) = OtherPlayersInput.Look(game);
        Assert.False(strip || chatShown);
        Assert.NotEmpty(book);
        Assert.NotEmpty(chat);
        Assert.Empty(game.All<ChatView>());

        // And as the chat is closed: the chat is gone, the window stays for the player.
        game.OpenChat();
        game.Do(ShowNews);
        game.CloseChat();
        Assert.Empty(game.All<ChatView>());
        game.Window<ShareWindow>();
    }

    void ShowNews() => game.User.sharingActivity.ShowSharingWindow(new DailyTaskExtraRewardShareModel(game.User));

    /// <summary>A name of a great length is cut within its chat row: the time of the message stays clear of it.</summary>
    void ALongNameStaysInItsRow()
    {
        game.OpenChat();
        game.Wait(seconds: 2);
        var rows = game.All<ChatMessageItem>(game.Find<ChatView>()).ToList();
        game.Screenshot("break/chat-long-name");
        Assert.NotEmpty(rows);
        foreach (var row in rows)
            Assert.Empty(game.IllegibleTexts(row));
        game.CloseChat();
    }
}
