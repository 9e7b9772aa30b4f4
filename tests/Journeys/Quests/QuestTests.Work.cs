/*
 * Plays the quests whose goals take time or payment, chiefly rising_dough, whose first goal is a
 * wait and whose second is work at the old well. Tests let game time pass, pay to skip, close the
 * game or have the server refuse a command, then check that the client, the save and the list of
 * sent commands agree on the outcome. StartDrawingWater brings the work under way for the tests
 * that need it. Counting commands shows whether an end was reported once, again after a refusal,
 * or not at all.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Quests;

// What a quest asks to be done: waits and work that run out, are sped up or skipped, and paid options.
public partial class QuestTests
{
    [Fact]
    public void A_wait_runs_out_once_and_work_is_sped_up()
    {
        game.Start(Village.Showcase, save => save.StartQuest("rising_dough"));
        game.OpenQuest("rising_dough");
        game.Screenshot("quests/wait-and-work");
        // Six minutes outlast the wait while its window is open. With this goal done, the work is
        // what still keeps the quest from its end.
        game.Wait(minutes: 6);
        Assert.True(game.ConditionRow("rising_dough", 1).model.completed);
        Assert.Single(game.Commands, name => name == "trigger-time-wait-quest");
        game.Back();

        StartDrawingWater();
        game.Wait(seconds: 20);
        game.Screenshot("quests/worker-at-the-well");
        game.OpenQuest("rising_dough");
        game.Label("The gardener is drawing water");
        game.Screenshot("quests/working");
        // A long description takes the room it has left, and the timer and the skip button keep their size.
        var shrunk = game.All<UiLabel>(game.ConditionRow("rising_dough", 2))
            .Where(label => label.Node.IsActiveInScene && label.Text.Length > 0 && label.Layout.Options.Shrink < 0.95f)
            .Select(label => $"\"{label.Text}\" at {label.Layout.Options.Shrink:F2}");
        Assert.True(!shrunk.Any(), string.Join(", ", shrunk));
        var gems = game.Save.Amount("gems");
        // Price and gems are both read before the click, so the later check holds the save to the
        // price the client gave at that moment.
        var price = ((ConditionCharacterFakeWorkModel)game.ConditionRow("rising_dough", 2).model).GetSpeedUpPrice();
        game.Click(SkipButton("rising_dough", 2));
        game.Label("Granny Maud has gone");
        var granny = game.Character("granny");
        Assert.DoesNotContain(granny, LocationViewController.locationModel!.charactersHandler.GetLocationCharacters());
        // Leaving the location's list is not enough: her view must be gone too, either never made
        // or already destroyed.
        Assert.True(granny.GetRenderer().target is null or { Node.IsDestroyed: true });
        Assert.Equal(gems - price, game.Save.Amount("gems"));
        Assert.All(game.Save.Villagers.Values, villager => Assert.Null(villager.WorkObjectId));
    }

    [Fact]
    public void A_wait_is_skipped_and_work_ends_while_the_game_is_closed()
    {
        game.Start(Village.Showcase, save => save.StartQuest("rising_dough"));
        game.OpenQuest("rising_dough");
        var gems = game.Save.Amount("gems");
        game.Click(SkipButton("rising_dough", 1));
        Assert.True(game.ConditionRow("rising_dough", 1).model.completed);
        Assert.True(game.Save.Amount("gems") < gems);
        // A skipped wait is settled by the payment, so its timer must not report an end as well.
        Assert.DoesNotContain("trigger-time-wait-quest", game.Commands);
        game.Back();
        StartDrawingWater();

        // The work that ended while the game was closed is finished by the well's own trigger once the village is
        // shown, and the quest's end is told as in play.
        game.Relaunch(minutesLater: 3);
        game.Label("Granny Maud has gone");
        game.Label("Quest complete!");
        Assert.Single(game.Commands, name => name == "fake-work-trigger");
        // The farewell belongs to the launch that finished the work. Another launch must not
        // repeat it, and two seconds give it time to show if it did.
        game.Relaunch(minutesLater: 1);
        game.Wait(seconds: 2);
        Assert.False(game.Sees("Granny Maud has gone"));
    }

    [Fact]
    public void A_paid_option_completes_a_quest_that_brings_a_character_back()
    {
        game.Start(Village.Showcase, save =>
        {
            save.StartQuest("laying_the_table");
            save.Villagers.Values.First(one => one.CharacterId == save.Library.Id("characters", "granny")).Status =
                "inactive";
        });
        game.OpenQuest("laying_the_table");
        game.Click(game.Button("Choose", within: game.ConditionRow("laying_the_table", 1)));
        game.Click(game.Label("Flowers from the meadow"));
        // While the options are open a click elsewhere must not be offered as a way on, since the
        // quest needs an answer.
        Assert.False(game.Sees("Click to go on"));
        game.Screenshot("quests/dialog-options");
        var coins = game.Save.Amount("coins");

        // The first Cake is refused and the second is taken, so the later check of 300 coins and
        // one cake also shows that the refused choice cost nothing.
        game.ExpectErrors("command error");
        game.Controls.Refuse("quest-choose-option");
        game.Click(game.Button("Cake"));
        game.Click(game.Button("Cake"));
        game.Gone<DialogWindow>();
        game.Label("What a cake!");
        game.WaitUntil(() => game.Quest("laying_the_table")!.isCompleted);
        // The answer that completes the quest is the one that its choice waited for.
        Assert.DoesNotContain(game.Quest("laying_the_table")!.GetConditions(), condition => condition.isProcessing);
        Assert.Equal((coins - 300, 1), (game.Save.Amount("coins"), game.Save.Amount("cake")));
        Assert.All(game.Save.Villagers.Values, villager => Assert.Equal("active", villager.Status));
        var granny = game.Character("granny");
        Assert.Contains(granny, LocationViewController.locationModel!.charactersHandler.GetLocationCharacters());
        Assert.Equal(new(92, 98), granny.worldPosition);
        Assert.True(game.ViewOf(granny).Node.IsActiveInScene);
    }

    [Fact]
    public void Work_whose_end_is_refused_goes_on_until_the_server_takes_its_end()
    {
        game.Start(Village.Showcase, save => save.StartQuest("rising_dough"));
        game.Wait(minutes: 6);
        StartDrawingWater();
        var well = (FakeWorkTargetModel)game.Placed("old_well");
        // Set after the work has begun and before it ends, so that the refusal meets the first
        // report of its end.
        game.Controls.Refuse("fake-work-trigger");
        game.ExpectErrors("fake-work-trigger");
        // One second past the timer: with 30 seconds left it waits 31, enough for the end to be
        // reported and refused while the well stays engaged.
        game.Wait(seconds: well.GetFakeWorkTimer().secondsLeft + 1);
        Assert.Contains("fake-work-trigger", game.Commands);
        Assert.True(well.engaged);

        game.WaitUntil(() => !well.engaged, seconds: 10);
        // One report refused and one taken. The client sends the second by itself, as nothing is
        // clicked in between.
        Assert.Equal(2, game.Commands.Count(name => name == "fake-work-trigger"));
        // Passes both when the well has no work in the save and when its work is tied to no
        // condition.
        Assert.Null(game.Save.Objects[well.instanceId].FakeWork?.ConditionId);
    }

    /// <summary>
    /// Needs rising_dough to be active, its work not yet begun and no window in the way of its
    /// icon. It returns once the client's well is engaged, so callers can let time pass or close
    /// the game knowing that the work has started.
    /// </summary>
    void StartDrawingWater()
    {
        var well = (FakeWorkTargetModel)game.Placed("old_well");
        game.OpenQuest("rising_dough");
        game.Click(game.Button("Start", within: game.ConditionRow("rising_dough", 2)));
        game.WaitUntil(() => well.engaged);
    }
}
