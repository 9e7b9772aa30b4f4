/*
 * Puts its refusals in one table and lets Refusals.Check run them in order against one server,
 * comparing the words of each and the saves before and after. The game's clock starts one day into
 * the pumpkin contest, which the player has entered, while the lantern contest is the one not
 * entered.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>What the contest window never sends, sent anyway: a contest not entered, a prize early or twice.</summary>
public class ContestRefusalTests
{
    [Fact]
    public async Task A_contests_places_end_and_prize_are_the_entrants_own_and_the_prize_is_paid_once()
    {
        // The content is read before the server starts, because the server's clock is set from the
        // contest's start time.
        var library = new Library(ContentFolder.Find());
        var pumpkin = library.Id("local_rating", "pumpkin_contest");
        var start = library.Get("local_rating", pumpkin).Int("start_time") + 86_400L;
        await using var game = await TestClient.Start("showcase", at: start);
        await using var phone = await game.Join("phone");
        var lantern = game.Id("local_rating", "lantern_contest");
        // Four rows expect these words, among them the HTTP one for contest 0; an unknown id sent
        // for a prize over the socket is answered with the table's name instead.
        const string NotEntered = "You have not entered that contest.";
        static (string, string) Contest(int id) => ("local_rating_id", $"{id}");

        // The order matters: the last row moves the clock past the contest's end, so the row that
        // finds it still on must come before.
        await Refusals.Check([
            Refused.Socket(
                "the end of a contest not entered",
                game,
                "local-rating/trigger",
                new { id = lantern, type = "local_rating" },
                NotEntered
            ),
            Refused.Socket(
                "the prize of a contest not entered",
                game,
                "local-rating/get-reward",
                new { id = lantern },
                NotEntered
            ),
            Refused.Socket(
                "the prize of no contest",
                game,
                "local-rating/get-reward",
                new { id = 99999 },
                "There is no 99999 in local_rating."
            ),
            Refused.Post(
                "the places of a contest not entered",
                game,
                "ratings/local-rating",
                NotEntered,
                Contest(lantern)
            ),
            Refused.Post("the places of no contest", phone, "ratings/local-rating", NotEntered, Contest(0)),
            Refused.Socket(
                "the prize while the contest is on",
                game,
                "local-rating/get-reward",
                new { id = pumpkin },
                "The contest is still on."
            ),
            Refused.Socket(
                "the prize again",
                game,
                "local-rating/get-reward",
                new { id = pumpkin },
                "The contest's reward has been taken."
            ) with
            {
                First = async () =>
                {
                    // Check runs this before it reads the saves, so the prize paid here does not
                    // count as a change made by the refused command. Should this first taking
                    // fail, the assertion throws and Check reports the row as failed.
                    game.Wait(seconds: 20 * 86_400);
                    Assert.Null(
                        (await Refusals.Answer(game, "local-rating/get-reward", new { id = pumpkin }))["error"]
                    );
                },
            },
        ]);
    }
}
