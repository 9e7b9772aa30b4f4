using Furrowdale.LocalServer;
using Furrowdale.Social;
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
        var comes = ComesOnceTheChatShows(after: 1800);
        var pia = game.Server.Library.Seed("neighbour_pia").Server.Account;

        Assert.True(game.AnswerTheRequest($"{pia}", "Reject"));
        Assert.True(comes.Task.IsCompleted);
        Assert.Contains(game.Log, line => line.StartsWith("[api] << group/") && line.Contains($"{pia}"));
    }

    // The same news came while the step wrote in the chat, and slid the chat away as its send button was pressed:
    // the step opened the chat again and wrote the text there, rather than press where nothing stands.
    [Fact]
    public void A_text_is_written_in_the_chat_past_a_window_that_the_game_opens_over_it()
    {
        game.Start(Village.Showcase);
        var comes = ComesOnceTheChatShows(after: 3000);

        Assert.True(game.WriteInTheChat("Seeds for the cove?"));
        Assert.True(comes.Task.IsCompleted);
    }

    // The avatar still walked to the trees the random input gave her when the step backed out, and the energy gone
    // on the way opened its window at her arrival, over the question that the next step pressed on.
    [Fact]
    public void Backing_out_waits_for_the_avatar_s_jobs_and_closes_what_they_open()
    {
        var trees = game.StartWithStocks(Village.New, ("tree_oak", 116, 100), ("tree_oak", 103, 113));
        game.InView(game.Entity(trees[1]));
        foreach (var tree in trees)
        {
            if (!tree.isShowHint)
                game.OpenStock(tree);
            game.Click(game.Entity(tree));
        }
        game.WaitUntil(() => trees[0].amount < 8, seconds: 30, "the first tree's stroke");
        game.Change(save => save.Pay("test", [new(game.Id("resources", "energy"), -save.Amount("energy"))]));

        game.BackOut();
        game.Wait(seconds: 5);
        Assert.False(game.Avatar.HasGoal());
        Assert.Empty(game.OpenWindows());
    }

    // The run had visited the friend from the strip, whose portrait picks them for the gift that its places offer:
    // the pick outlived the places, and the step's press on their row in the send window took the tick away again.
    [Fact]
    public void A_gift_goes_to_a_friend_whom_the_strip_had_picked()
    {
        game.Start();
        var b = game.AFriendWhoPlays();
        var friend = game.User.neighboursHandler.GetFollowing(b.Account)!;
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.Click(game.Find<NeighbourPanelItem>(item => item.baseModel == friend));
        game.WaitUntil(() => friend.selected, what: "the strip's pick");
        game.CloseWindows();

        Assert.True(game.SendGiftTo($"{b.Account}", "egg"));
        Assert.Equal(
            [b.Account],
            game.Save.Shared<Gifts>().Pending.Where(gift => gift.From == game.Save.Id).Select(gift => gift.To)
        );
    }

    // On a visit the hint of the thing nearest the avatar opens by itself a moment after the arrival, and in a run it
    // stood over the plot that a help goes to first: the step pressed the hint's button rather than the plot. Here the
    // deep well's hint stands there.
    [Fact]
    public void A_visit_s_help_goes_past_the_hint_that_the_arrival_opened_over_the_plot()
    {
        game.Start();
        var b = game.AFriendWhoPlays();
        Assert.True(game.VisitFriendAtHome($"{b.Account}"));
        game.Wait(seconds: 1.5);
        var things = game.User.locationHandler.activeModel!.GetLocationObjects();
        game.InView(game.Entity(things.OfType<PlotModel>().First(plot => plot.GetSocialUseAction() != null)));
        var well = things.OfType<GeneratorModel>().First(model => model.GetName() == "Deep well");
        game.Do(() => well.GetSocialUseAction()!.Execute());
        game.Wait(seconds: 1);
        Assert.NotNull(UiSystem.HitTest(Screen.Size / 2)?.GetInParents<StockSocialHint>());

        var used = game.HelpAtAThing();
        Assert.IsType<PlotModel>(things.Find(thing => thing.instanceId == used));
    }

    /// <summary>Has the news come by itself, once, that long after the chat first shows.</summary>
    TaskCompletionSource ComesOnceTheChatShows(int after)
    {
        var came = new TaskCompletionSource();
        var armed = true;
        game.Do(() =>
            game.Panels.changeVisibleChatPanelSignal.Add(
                (_, shown) =>
                {
                    if (!shown || !armed)
                        return;
                    armed = false;
                    Ticker.SetTimeout(
                        () =>
                        {
                            ShowNews();
                            came.TrySetResult();
                        },
                        after
                    );
                }
            )
        );
        return came;
    }

    void ShowNews() => game.User.sharingActivity.ShowSharingWindow(new DailyTaskExtraRewardShareModel(game.User));
}
