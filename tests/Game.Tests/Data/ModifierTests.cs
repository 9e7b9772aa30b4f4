/*
 * Checks how running modifiers are combined, how they expire and how they are built from library
 * records. Start writes the library's rows from a text of modifiers, builds the library and only
 * then makes the user data in which they run, so the first two tests work on modifiers whose rows
 * are already in place. The third test calls the factory directly, with records of its own.
 */
namespace Furrowdale.Tests.Data;

public class ModifierTests : LibraryTest
{
    readonly FakeLink link = new();

    // Each modifier is "mode bonus secondsLeft"; they are numbered from 1.
    [Theory]
    [InlineData("include 10 50, include 20 90, exclude 25 99", 30, 2, new[] { 1, 2 })]
    [InlineData("include 10 99, exclude 25 90, exclude 40 50", 40, 2, new[] { 2 })]
    [InlineData("include 20 99, exclude 20 50", 20, 2, new[] { 2 })]
    [InlineData("other 50 99, include 10 50", 50, null, null)]
    public void The_sum_of_included_bonuses_competes_with_the_best_other_one(
        string running,
        float value,
        int? optimal,
        int[]? active
    )
    {
        var handler = Start(running).modifiersHandler;
        var strategy = handler.GetStrategy(StrategyModifierType.ENERGY_CAPACITY);

        // In the first row the included 10 + 20 = 30 beat the excluding 25; in the second the
        // excluding 40 beats the included 10. A mode that is neither still counts for the value,
        // as the 50 of the last row does.
        Assert.Equal(value, strategy.GetModifiersValue(handler.modifiers));
        // Within the winning mode the time left decides, not the bonus: in the second row modifier
        // 2, with 25 and 90 seconds, is named rather than modifier 3, with 40 and 50 seconds. At
        // the tie of 20 to 20 the excluding one is taken.
        Assert.Equal(optimal, strategy.GetOptimalModifier(handler.modifiers)?.instanceId);
        Assert.Equal(active, strategy.GetActiveModifiers(handler.modifiers)?.Select(model => model.instanceId));
    }

    [Fact]
    public void An_expired_modifier_asks_the_server_and_stays_until_the_answer_removes_it()
    {
        var userData = Start("include 10 5");
        var removed = 0;
        userData.modifiersHandler.modifiers[0].removeSignal.Add(_ => removed++);

        host.Run(userData.timerController.Start);
        host.Advance(7);

        Assert.IsType<ModifierTriggerCommand>(Assert.Single(link.sent));
        Assert.True(userData.modifiersHandler.HasModifier(101));

        // A null takes away the modifier of that number; a record whose modifier_id the library
        // lacks is logged and not added.
        host.Run(() =>
            userData.modifiersHandler.Update(
                new()
                {
                    [1] = null,
                    [2] = new() { id = 2, modifier_id = 404 },
                }
            )
        );

        Assert.Equal(1, removed);
        Assert.Empty(userData.modifiersHandler.modifiers);
        Assert.Contains("Library data 2 not found", log);
    }

    [Fact]
    public void Each_kind_reads_its_own_attributes_and_a_kind_that_reads_some_needs_them()
    {
        AbstractModifierData Make(string type, RawModifierDataAttributes? attributes) =>
            ModifierFactory.CreateObjectFromData(
                new()
                {
                    id = 7,
                    type = type,
                    effect_mode = "odd",
                    attributes = attributes,
                }
            );

        var restore = Assert.IsType<EnergyRestoreModifierData>(
            Make("energy_restore", new() { speed_up = 25, hidden = 2 })
        );
        // speed_up is given in percent, so 25 becomes 0.25. A hidden of 2 does not hide, while the
        // 1 further down does.
        Assert.Equal((7, "odd", 0.25f, false), (restore.id, restore.effectMode, restore.speedUp, restore.hidden));
        var capacity = Assert.IsType<EnergyCapacityModifierData>(
            Make("energy_capacity", new() { bonus_capacity = 10, hidden = 1 })
        );
        Assert.Equal((10, true), (capacity.bonusCapacity, capacity.hidden));
        Assert.False(Make("queue_factory_cancel", null).hidden);

        // A record that lacks what its kind reads stops the library with the record's type, as an unknown type does.
        foreach (var type in new[] { "energy_capacity", "season_task_points", "fog" })
            Assert.Equal(
                $"Create modifier data error. Type {type} is not supported",
                Assert.Throws<InvalidDataException>(() => Make(type, type == "fog" ? new() : null)).Message
            );
    }

    UserData Start(string running)
    {
        var rows = Modifiers(running, ModifierType.ENERGY_CAPACITY, words =>
            new() { bonus_capacity = int.Parse(words[1]) }
        );
        Build();
        var userData = host.Run(() => new UserData(link, new HelpshiftHandler()));
        Running(userData, rows, words => int.Parse(words[2]));
        return userData;
    }
}
