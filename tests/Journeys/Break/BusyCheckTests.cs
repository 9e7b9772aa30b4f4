namespace Furrowdale.Journeys;

/// <summary>What the break runs count as still busy when they end: a mark left behind, or an answer still waited for.</summary>
public class BusyCheckTests : Journey
{
    /// <summary>A busy mark left on the client's side, and the start of the line that names it.</summary>
    static readonly Dictionary<string, (Action<GameDriver> Leave, string Named)> BusyMarks = new()
    {
        ["an order"] = (
            game => ((OrderboardModel)game.Placed("orderboard_festive")).orderController.orders[0].isProcessing = true,
            "The order 0 of object"
        ),
        ["a quest's condition"] = (
            game =>
                game
                    .User.questsHandler.GetQuestModel(StateCheckTests.Begun(game.Save).Id)!
                    .GetConditions()[0]
                    .isProcessing = true,
            "Condition"
        ),
    };

    [Theory]
    [InlineData("an order")]
    [InlineData("a quest's condition")]
    public void A_busy_mark_left_behind_is_named(string left)
    {
        game.Start(Village.Showcase);
        Assert.Empty(game.Busy());
        var (leave, named) = BusyMarks[left];

        game.Do(() => leave(game));

        Assert.Contains(game.Busy(), line => line.StartsWith(named, StringComparison.Ordinal));
        // No window holds it: closing them leaves it named.
        Assert.Contains(game.BusyPastQuestions(), line => line.StartsWith(named, StringComparison.Ordinal));
    }

    // The answer to a trigger is held back: the game still waits for it when the run ends.
    [Fact]
    public void An_answer_still_waited_for_is_named()
    {
        game.Start(Village.Showcase);
        var release = game.Controls.Hold("trigger");
        game.WaitUntil(() => game.Commands.Contains("trigger"), seconds: 60);

        Assert.Contains(game.Busy(), line =>
            line.Contains(SocketConnectionFacade.ANSWER_WORK, StringComparison.Ordinal)
        );
        release();
        game.Wait(seconds: 1);
        Assert.Empty(game.Busy());
    }

    // The sale of the henhouse is being asked about as the well's timer runs out and the answer to its trigger comes cut
    // short: the well is free and asks again, and only the question, still open, holds the henhouse.
    [Fact]
    public void A_question_left_open_is_no_mark_that_a_spoilt_answer_left()
    {
        game.Start(Village.Showcase);
        var (well, hens) = ((ObjectWishModel)game.Placed("wishing_well"), game.Placed("henhouse"));
        game.Do(() => new ObjectRemoveAction(hens, game.User).Execute());
        game.Window<ConfirmPurchaseWindow>();
        game.ExpectErrors("[socket] unable to process response", "wish-trigger");
        game.Controls.Spoil("wish-trigger", answer =>
        {
            game.Controls.StopSpoiling("wish-trigger");
            return answer[..(answer.Length / 2)];
        });

        game.WaitUntil(() => game.Commands.Count(name => name == "wish-trigger") == 2, seconds: 30);
        Assert.Contains(game.Log, line => line.Contains("unreadable_answer", StringComparison.Ordinal));
        Assert.Empty(game.BusyPastQuestions());
        Assert.False(well.isProcessing);
        Assert.False(hens.isProcessing);
        Assert.Empty(game.OpenWindows());
    }
}
