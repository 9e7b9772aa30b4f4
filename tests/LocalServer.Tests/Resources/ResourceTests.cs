/*
 * Follows what a player's resources do on the wire: energy returning by its timer, experience
 * turning into levels and milestones, perks raising a capacity, and gems paying to skip a wait.
 * The tests that need a server start their own and move its clock with Wait, so that no real time
 * passes. Gains are read from an answer's applied costs through Applied, while capacity and time
 * left come from its resource record through Energy. One test works on modifier records alone,
 * without a server.
 */
using System.Text.Json;

namespace Furrowdale.LocalServer.Tests;

public class ResourceTests
{
    /// <summary>
    /// Takes energy by paying a cost with its sign turned, so callers pass a positive number. The
    /// answer to the change is returned, as it carries the timer that the loss has started.
    /// </summary>
    static Task<JsonNode> Tire(TestClient game, int energy) =>
        game.Change(player => player.Pay("work", new Cost(player.Library.Energy, -energy)));

    /// <summary>
    /// Finds the energy record under its id as text. An answer with no resources at all makes this
    /// throw, so a test that expects them to be missing has to look at the answer itself.
    /// </summary>
    static JsonNode Energy(TestClient game, JsonNode answer) => answer["resources"]![$"{game.Server.Library.Energy}"]!;

    [Fact]
    public async Task Energy_comes_back_by_its_timer_and_while_the_game_is_closed()
    {
        await using var game = await TestClient.Start();
        var trigger = new { id = game.Server.Library.Energy, type = "resource" };
        Assert.Null(Energy(game, game.Auth)["time_left"]);
        Assert.Equal(60, (int)Energy(game, await Tire(game, 10))["time_left"]!);

        // One second short of the first unit, so the trigger only tells the time left.
        game.Wait(seconds: 59);
        Assert.Equal(1, (int)Energy(game, await game.Send("trigger", trigger))["time_left"]!);
        // Now 130 seconds have passed since the loss. Units fell due at 60 and 120, and the third
        // is 10 seconds under way, which gives the 2 units and the 50 seconds left below. The
        // renaming in between must not pay them out: they wait for the trigger.
        game.Wait(seconds: 71);
        Assert.Equal(0, game.Applied(await game.Send("user/set-village-name", new { name = "Elmford" }), "energy"));
        var renewed = await game.Send("trigger", trigger);
        Assert.Equal((2, 50), (game.Applied(renewed, "energy"), (int)Energy(game, renewed)["time_left"]!));

        // Eight units are still missing, which takes 480 seconds at most, so this wait is far more
        // than enough. The login after the restart must show a full 30, not more, and no timer.
        game.Wait(seconds: 100_000);
        await game.Restart();
        Assert.Equal(30, (int)Energy(game, game.Auth)["amount"]!);
        Assert.Null(Energy(game, game.Auth)["time_left"]);
    }

    [Fact]
    public async Task Only_the_login_carries_amounts_and_later_answers_only_capacity_and_time()
    {
        await using var game = await TestClient.Start();
        Assert.NotNull(Energy(game, game.Auth)["amount"]);
        Assert.Null((await game.Give("wood", 3))["resources"]);

        // An energy record does come here, because its timer has changed, but without an amount.
        // The keys are sorted so that their order on the wire does not matter.
        var tired = Energy(game, await Tire(game, 10)).AsObject();
        Assert.Equal(["capacity", "id", "time_left"], tired.Select(member => member.Key).Order());
    }

    [Fact]
    public async Task Levels_come_one_to_a_message_with_rewards_and_full_energy()
    {
        await using var game = await TestClient.Start();
        // Energy must be below its capacity for the refill to show: the 12 taken here are the 12
        // that the first level gives back.
        await Tire(game, 12);
        var first = await game.Give("experience", 50);
        Assert.Equal((2, 50), ((int)first["user"]!["level"]!, game.Applied(first, "coins", "level_up")));
        Assert.Equal(12, game.Applied(first, "energy", "level_up_energy_renew"));

        // The next level follows at once, in a push of its own with its own rewards.
        var second = (await game.Read())["data"]!;
        Assert.Equal((3, 75), ((int)second["user"]!["level"]!, game.Applied(second, "coins", "level_up")));
        Assert.Equal(0, game.Applied(second, "coins", "test"));
        // With no level left, the client's next command has only its own answer.
        Assert.Empty((await game.Send("user/save-progress")).AsObject());
        Assert.Equal(3, game.Save.User.Level);
    }

    [Fact]
    public async Task A_milestone_pays_once()
    {
        await using var game = await TestClient.Start("showcase");
        var reached = await game.Give("experience", 200);
        Assert.Equal(1, (int)reached["user"]!["level_milestone_index"]!);
        Assert.Equal(15, game.Applied(reached, "wood", "level_milestone_rewards"));
        // One more point of experience lies past the milestone, which must not pay its wood again.
        Assert.Equal(0, game.Applied(await game.Give("experience", 1), "wood"));
    }

    [Fact]
    public async Task A_perk_raises_the_capacity_until_it_expires()
    {
        await using var game = await TestClient.Start();
        var given = await game.Give("hearty_breakfast", 1);
        // The modifier's id is known only from the answer, and the trigger that ends it below
        // needs it.
        var (id, modifier) = Assert.Single(given["modifiers"]!.AsObject());
        Assert.Equal((300, 40), ((int)modifier!["time_left"]!, (int)Energy(game, given)["capacity"]!));

        game.Wait(seconds: 300);
        var expired = await game.Send("trigger", new { id, type = "modifier" });
        // The expired perk is sent under its id with a null value rather than left out, and the
        // capacity falls from 40 back to 30 in the same answer.
        Assert.Null(Assert.Single(expired["modifiers"]!.AsObject()).Value);
        Assert.Equal(30, (int)Energy(game, expired)["capacity"]!);
    }

    // The client shows the same figure: the sum of the included bonuses or the best other one, whichever is larger.
    [Theory]
    [InlineData("include 10, include 20, exclude 25", 30)]
    [InlineData("include 10, exclude 25, exclude 40", 40)]
    [InlineData("include 20, exclude 20", 20)]
    [InlineData("other 50, include 10", 50)]
    [InlineData("", 0)]
    public void Included_bonuses_add_up_and_compete_with_the_best_other_one(string modifiers, int bonus)
    {
        // Empty entries are dropped so that the row with no modifiers gives no records; otherwise
        // its one empty part would have no number to parse.
        var records = modifiers
            .Split(", ", StringSplitOptions.RemoveEmptyEntries)
            .Select(modifier => modifier.Split(' '))
            .Select(parts => new ModifierRecord(
                0,
                "energy_capacity",
                parts[0],
                new() { BonusCapacity = int.Parse(parts[1]) }
            ));

        // In the first row 10 + 20 = 30 beats 25. In the second, 40 beats 10, and the two excluded
        // bonuses are not added up to 65.
        Assert.Equal(bonus, records.Bonus(effects => effects.BonusCapacity));
    }

    /// <summary>
    /// The price is the seconds divided by 60, rounded up: 60 seconds are still one minute, and 61
    /// begin a second one.
    /// </summary>
    [Theory, InlineData(1, 1), InlineData(60, 1), InlineData(61, 2)]
    public async Task Skipping_costs_a_gem_for_each_minute_begun(int secondsLeft, int price)
    {
        await using var game = await TestClient.Start();
        Assert.Equal(
            -price,
            game.Applied(await game.Change(player => player.PayToSkip("skip", player.Now + secondsLeft)), "gems")
        );
    }
}
