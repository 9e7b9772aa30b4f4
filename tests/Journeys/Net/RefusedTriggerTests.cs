using System.Text;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Net;

/// <summary>A timer's trigger that the server refuses leaves what it marked free until the timer triggers again.</summary>
public class RefusedTriggerTests : Journey
{
    /// <summary>
    /// What a timer marks as waiting for the answer to its trigger: how the save gets one whose time is nearly up, the
    /// command that tells the server, the timer, and whether its owner is marked.
    /// </summary>
    static readonly Dictionary<
        string,
        (Action<Player> Arrange, string Command, Func<GameDriver, BaseTimer> Timer, Func<GameDriver, bool> Busy)
    > Owners = new()
    {
        ["a recruit's hire"] = (
            save =>
                save.AddVillager(save.Library.Id("characters", "journeyman"), save.User.LocationId).HiredUntil =
                    save.Now + 20,
            "trigger",
            game => ((RecruitModel)game.Character("journeyman")).GetTimer(),
            game => game.Character("journeyman").isProcessing
        ),
        ["a campfire's life"] = (
            save =>
            {
                // The showcase's perks run out while the journey waits, and their answer would take the burnt-out
                // campfire away before its own trigger is answered again.
                save.State<ActiveModifiers>().All.Clear();
                save.AddObject(save.Library.Id("objects", "campfire"), save.User.LocationId, 99, 91).LifeEnd =
                    save.Now + 20;
            },
            "object/trigger-life-time",
            game => game.Placed("campfire").GetLifeTimer(),
            game => game.Placed("campfire").isProcessing
        ),
        ["a quest's wait"] = (
            save => save.StartQuest("rising_dough"),
            "trigger-time-wait-quest",
            game => Wait(game).GetTimer()!,
            game => Wait(game).isProcessing
        ),
    };

    static ConditionTimeWaitModel Wait(GameDriver game) =>
        game
            .User.questsHandler.GetQuestModel(game.Id("quests", "rising_dough"))!
            .GetConditions()
            .OfType<ConditionTimeWaitModel>()
            .Single();

    [Theory]
    [InlineData("a recruit's hire")]
    [InlineData("a campfire's life")]
    [InlineData("a quest's wait")]
    public void A_refused_trigger_leaves_its_owner_free_until_it_triggers_again(string owner)
    {
        var (arrange, command, timer, busy) = Owners[owner];
        game.Start(Village.Showcase, arrange);
        game.ExpectErrors("Refused for a test");
        // Just before, so that no other timer's trigger takes the refusal.
        game.Wait(seconds: timer(game).secondsLeft - 1);
        game.Controls.Refuse(command);

        game.WaitUntil(() => timer(game).retrying, seconds: 5);
        Assert.False(busy(game));
    }

    // An answer that reads but brings no record of the owner is a refusal too: nothing else would ever free it. (An
    // object's trigger keeps its mark, since a wish's trigger is answered so and the record comes later.)
    [Theory]
    [InlineData("a recruit's hire")]
    [InlineData("a quest's wait")]
    public void A_trigger_answered_without_a_record_of_its_owner_leaves_it_free(string owner)
    {
        var (arrange, command, timer, busy) = Owners[owner];
        game.Start(Village.Showcase, arrange);
        game.Wait(seconds: timer(game).secondsLeft - 1);
        game.Controls.Spoil(command, answer =>
        {
            var message = JsonNode.Parse(answer)!;
            message["data"] = new JsonObject();
            return Encoding.UTF8.GetBytes(message.ToJsonString());
        });

        game.WaitUntil(() => game.Commands.Contains(command), seconds: 5);
        game.Wait(seconds: 1);
        Assert.False(busy(game));
        Assert.Contains(game.Log, line =>
            line.Contains($"the answer to Command: {command} ", StringComparison.Ordinal)
            && line.Contains("taken as refused", StringComparison.Ordinal)
        );
        // The timer asks again, and the server's answer this time tells what the lost one did.
        game.Controls.StopSpoiling(command);
        game.WaitUntil(() => !timer(game).retrying && !busy(game), seconds: 30);
    }
}
