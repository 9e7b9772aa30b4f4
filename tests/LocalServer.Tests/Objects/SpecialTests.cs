/*
 * Checks three kinds of objects that keep a state of their own: the town hall's tax chest, the
 * wishing well and a decoration with selectable looks. The chest and the well follow the clock, so
 * their tests move it with Wait and then send a request whose answer shows what has come due.
 * Local functions read the state from the save again on each call, so an assertion sees it as the
 * last request left it.
 */
namespace Furrowdale.LocalServer.Tests;

public class SpecialTests
{
    [Fact]
    public async Task Taxes_stop_at_the_capacity_and_a_skip_brings_the_next_cycle_at_once()
    {
        await using var game = await TestClient.Start("showcase");
        var hall = game.ObjectId("town_hall");
        object Hall() => new { user_object_id = hall };
        TaxChest Chest() => game.Save.Objects[hall].State<TaxChest>();

        await game.Refused("object/use", new { user_object_id = $"{hall}", count = "1" });
        var gems = game.Save.Amount("gems");
        var answer = await game.Send("town-hall-skip", Hall());
        Assert.True((int?)answer["objects"]![$"{hall}"]!["town_hall"]!["resource_amount"] > 0);
        Assert.True(game.Save.Amount("gems") < gems);

        // An hour is enough to fill the chest to its 120; a full chest runs no cycle, hence no
        // time left and nothing to skip.
        game.Wait(seconds: 3600);
        answer = await game.Send("trigger", new { id = hall, type = "object" });
        var record = answer["objects"]![$"{hall}"]!["town_hall"]!;
        Assert.Equal((120, null), ((int?)record["resource_amount"], (int?)record["time_left"]));
        await game.Refused("town-hall-skip", Hall());

        var coins = game.Save.Amount("coins");
        // Emptying the chest makes room again, so a new cycle has to be running afterwards.
        await game.Send("object/use", new { user_object_id = $"{hall}", count = "1" });
        Assert.Equal((coins + 120, 0), (game.Save.Amount("coins"), Chest().Amount));
        Assert.NotNull(Chest().CycleEnd);
    }

    // A save spoilt with a cycle's end long past is caught up at once: the cycles that ended, or as many as fill the
    // chest, or none where nobody pays.
    [Theory]
    [InlineData(90, true, 2, 30)]
    [InlineData(1_000_000_000_000, true, 120, null)]
    [InlineData(long.MaxValue, true, 120, null)]
    [InlineData(1_000_000_000_000, false, 0, null)]
    [InlineData(long.MaxValue, false, 0, null)]
    public async Task Taxes_catch_up_on_a_cycle_end_long_past_in_one_step(
        long ago,
        bool settled,
        int cycles,
        int? timeLeft
    )
    {
        // The first case shows the cycle's length of 60 seconds: an end 90 seconds ago is followed
        // by one 30 seconds ago and one 30 seconds ahead, which makes 2 cycles paid and 30 seconds
        // left.
        await using var game = await TestClient.Start("showcase");
        var hall = game.ObjectId("town_hall");
        var taxes = 0;
        await game.Change(player =>
        {
            var owned = player.Objects[hall];
            // Taken before the settlers lose their homes, as the range check below needs the taxes
            // of a settled town in each case.
            taxes = TownHalls.TaxesPerCycle(player, owned);
            if (!settled)
                foreach (var settler in player.Villagers.Values)
                    settler.HomeId = null;
            owned.State<TaxChest>().Amount = 0;
            // long.MaxValue marks the case of the lowest value a long can hold, which Now - ago
            // would miss by Now + 1.
            owned.State<TaxChest>().CycleEnd = ago == long.MaxValue ? long.MinValue : player.Now - ago;
        });

        // Stepping through a trillion seconds cycle by cycle would mean billions of steps; the
        // time limit turns that into a failure.
        var answer = await game.Send("trigger", new { id = hall, type = "object" }).WaitAsync(TimeSpan.FromSeconds(10));
        var record = answer["objects"]![$"{hall}"]!["town_hall"]!;
        // Two cycles must stay below 120, and 2 * 59 = 118 does; with at least 1 a cycle, 120
        // cycles fill the chest.
        Assert.InRange(taxes, 1, 59);
        Assert.Equal(
            (Math.Min(120, cycles * (settled ? taxes : 0)), timeLeft),
            ((int)record["resource_amount"]!, (int?)record["time_left"])
        );
    }

    [Fact]
    public async Task A_wish_runs_and_rests_and_its_experience_raises_the_level()
    {
        await using var game = await TestClient.Start("showcase");
        var well = game.ObjectId("wishing_well");
        object Well() => new { user_object_id = well };
        WishingObject Wish() => game.Save.Objects[well].State<WishingObject>();

        Assert.Equal(1, Wish().Level);
        await game.Refused("wish-generate", Well());
        // The well refuses a wish at first and grants one after these six seconds.
        game.Wait(seconds: 6);
        var answer = await game.Send("wish-generate", Well());
        var record = answer["objects"]![$"{well}"]!["object_wish"]!;
        Assert.Equal("active", (string?)record["type_timer"]);
        Assert.True((int?)record["time_left"] > 0);
        await game.Refused("wish-generate", Well());
        await game.Refused("wish-skip-cooldown", Well());

        // Costs carry a negative Delta, so turning the sign gives the player just what the wish
        // asks for.
        await game.Change(player =>
            player.Gain("test", Wish().Costs.Select(cost => cost with { Delta = -cost.Delta }))
        );
        await game.Send("wish-complete", Well());
        Assert.Equal((40, 2, false), (Wish().Experience, Wish().Level, Wish().IsActive));
        await game.Refused("wish-complete", Well());
        await game.Refused("wish-generate", Well());

        await game.Send("wish-skip-cooldown", Well());
        await game.Send("wish-generate", Well());
        // Long enough for the second wish to run out unfulfilled: it goes into its cooldown and
        // the experience stays at 40.
        game.Wait(seconds: 660);
        answer = await game.Send("wish-trigger", Well());
        Assert.Equal("cooldown", (string?)answer["objects"]![$"{well}"]!["object_wish"]!["type_timer"]);
        Assert.Equal(40, Wish().Experience);
    }

    [Fact]
    public async Task A_decoration_lists_its_defaults_and_chooses_only_what_was_bought()
    {
        await using var game = await TestClient.Start("showcase");
        var gazebo = game.ObjectId("gazebo");
        // Unlocked looks are listed under the object's type, while the chosen look is kept with
        // the single object.
        var type = game.Id("objects", "gazebo");
        object Option(int index) => new { user_object_id = gazebo, index };

        // Look 1 is not bought yet, and look 0 is a default that needs no buying.
        await game.Refused("decoration/state-change", Option(1));
        await game.Refused("decoration/state-unlock", Option(0));
        await game.Refused("decoration/state-unlock", Option(2));
        await game.Refused("decoration/state-unlock", Option(9));
        var answer = await game.Send("decoration/state-unlock", Option(1));
        Assert.Equal("[0,1]", answer["decoration_states"]![$"{type}"]!["unlocked_states"]!.ToJsonString());
        answer = await game.Send("decoration/state-change", Option(1));
        Assert.Equal(1, (int?)answer["objects"]![$"{gazebo}"]!["custom_decoration"]!["state_index"]);
        Assert.Equal(1, game.Save.Objects[gazebo].State<ChosenLook>().StateIndex);
        await game.Send("decoration/layer-change", Option(0));
    }
}
