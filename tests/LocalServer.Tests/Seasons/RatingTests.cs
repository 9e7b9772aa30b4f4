/*
 * Reads the season points rating in a showcase game through get-top-ratings and get-ratings,
 * comparing the two answers with each other, and checks which names get-ratings refuses. Both
 * answers are objects keyed by player id, so the top lines are ordered by rank before they are
 * checked.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>The global ratings over HTTP: the top list, chosen lines, and names that are no rating's.</summary>
public class RatingTests
{
    /// <summary>
    /// Ratings are asked for by the resource's numeric id, so the name is built from the content of
    /// the running game.
    /// </summary>
    static string Name(TestClient game, string resource) => $"resource_{game.Id("resources", resource)}";

    [Fact]
    public async Task The_top_list_ranks_the_caller_among_the_seeded_players_and_chosen_lines_tell_only_id_rank_and_score()
    {
        await using var game = await TestClient.Start("showcase");
        var top = (await game.Get($"get-top-ratings?name={Name(game, "season_points")}"))["data"]!.AsObject();
        var lines = top.Select(line => line.Value!).OrderBy(line => (int)line["rank"]!).ToList();
        Assert.True(lines.Count > 2);
        // Ranks must run 1, 2, 3 and on without a gap or a shared place.
        Assert.Equal(Enumerable.Range(1, lines.Count), lines.Select(line => (int)line["rank"]!));
        Assert.Equal(
            lines.Select(line => (long)line["score"]!).OrderDescending(),
            lines.Select(line => (long)line["score"]!)
        );
        Assert.Contains(lines, line => (int)line["id"]! == game.Account);
        Assert.All(lines, line => Assert.Equal(["id", "rank", "score"], line.AsObject().Select(field => field.Key)));

        var other = (int)lines.First(line => (int)line["id"]! != game.Account)["id"]!;
        var chosen = (
            await game.Post(
                "get-ratings",
                ("name", Name(game, "season_points")),
                ("ids", $"{other},{game.Account},999,x")
            )
        )["data"]!.AsObject();
        // The unknown 999 and the unreadable x are left out without failing the request. The keys
        // are compared sorted as text.
        Assert.Equal([$"{game.Account}", $"{other}"], chosen.Select(line => line.Key).Order());
        Assert.Equal((int)top[$"{other}"]!["rank"]!, (int)chosen[$"{other}"]!["rank"]!);
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("")]
    [InlineData("users")]
    public async Task A_name_that_is_no_rating_is_refused(string name)
    {
        await using var game = await TestClient.Start("showcase");
        // Coins are a real resource, so their name has the right form and is refused only for
        // having no rating.
        var asked = name == "coins" ? Name(game, "coins") : name;
        var answer = await game.Post("get-ratings", ("name", asked), ("ids", $"{game.Account}"));
        Assert.Null(answer["data"]);
        Assert.Contains("no such rating", answer.ToJsonString());
    }
}
