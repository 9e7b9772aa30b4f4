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

    /// <summary>
    /// A question left open, and a mark that something else left, which closing the question would free: the question
    /// holds no mark until it is answered, or holds another's. The mark names the start of the line that must name it.
    /// </summary>
    static readonly Dictionary<string, (Action<GameDriver> Ask, Func<GameDriver, string> Mark)> OpenQuestions = new()
    {
        // Turning the price down frees the resource, whatever left it busy.
        ["a price in gems"] = (
            game =>
                game.User.resourcesHandler.ShowConfirmWindow(
                    new BuyResourceAction(game.Resource("wheat"), 5, null),
                    game.User.resourcesHandler.GetPremiumCostModels(10),
                    ConfirmPurchaseType.SPEND_PREMIUM
                ),
            game =>
            {
                var wheat = game.Resource("wheat");
                wheat.isProcessing = true;
                return $"Resource {wheat.instanceId}";
            }
        ),
        ["the sale of another object"] = (
            game => new ObjectRemoveAction(game.Placed("henhouse"), game.User).Execute(),
            game =>
            {
                var (leave, named) = BusyMarks["an order"];
                leave(game);
                return named;
            }
        ),
    };

    [Theory]
    [InlineData("a price in gems")]
    [InlineData("the sale of another object")]
    public void A_mark_that_an_open_question_does_not_hold_is_named(string question)
    {
        game.Start(Village.Showcase);
        var (ask, mark) = OpenQuestions[question];
        game.Do(() => ask(game));
        game.Window<ConfirmPurchaseWindow>();

        var named = "";
        game.Do(() => named = mark(game));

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
