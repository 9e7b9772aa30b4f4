using Furrowdale.LocalServer;
using Furrowdale.Objects.Production;
using Furrowdale.Quests;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Whole;

/// <summary>A new player's village, played by pointer alone from the first launch, by what the screen says.</summary>
public partial class StoryJourney : Journey
{
    [Fact]
    public void A_new_village_is_played_from_its_greeting_through_the_first_harvest_to_its_first_timber_and_stone()
    {
        game.StartServer(Village.New);
        game.Launch();
        game.WaitUntilLoaded();
        game.Label("Welcome home, dear!");
        game.Screenshot("whole/1-greeting");
        game.ReadDialog();

        while (game.Save.QuestNamed("weeding").State == QuestState.Active)
            TakeShownStock("weeding");
        Claim("weeding");
        game.Screenshot("whole/2-weeded");

        game.Relaunch(minutesLater: 5);
        game.OpenQuest("sowing_again");
        game.Click(game.Button("Show", within: game.ConditionRow("sowing_again", 1)));
        game.Gone<QuestWindow>();
        game.Wait(seconds: 2);
        var bare = game.Plots.Where(plot => game.Save.Objects[plot.instanceId].State<Growth>().CropId == 0).ToArray();
        game.DragOver(game.Ware("crop_wheat"), [.. bare, bare[0]]);
        game.Screenshot("whole/3-sown");
        Claim("sowing_again");

        game.Relaunch(minutesLater: 1);
        game.Screenshot("whole/4-ripe");
        game.Collect(game.Plots);
        Claim("first_sheaf");

        Gather("timber");
        game.Screenshot("whole/5-felled");
        Claim("timber");

        Gather("stone");
        game.Screenshot("whole/6-stone");
        Claim("stone");
        game.QuestIcon("a_roof");
        game.Gone<QuestWindow>();
        game.Screenshot("whole/7-next");
    }

    /// <summary>Follows the quest's Show buttons to tree or rock and its hint until the quest is done.</summary>
    void Gather(string quest)
    {
        TakeShownStock(quest);
        while (game.Save.QuestNamed(quest).State == QuestState.Active)
            TakeShownStock(quest);
    }

    /// <summary>Follows a condition's Show button to what it points at, and takes all that the hint there offers.</summary>
    void TakeShownStock(string quest)
    {
        TakeNewLevel(quest);
        var condition =
            game.Save.QuestNamed(quest).Conditions.FindIndex(condition => condition.Progress < condition.Capacity) + 1;
        var before = Progress(quest);
        game.OpenQuest(quest);
        game.Click(game.Button("Show", within: game.ConditionRow(quest, condition)));
        game.Gone<QuestWindow>();
        var hint = game.Find<StockHint>();
        game.Screenshot($"whole/{quest}-hint");
        TakeAll(hint, quest, before);
    }

    void TakeAll(StockHint hint, string quest, int before)
    {
        game.Click(game.All<Furrowdale.UI.ActionButton>(within: hint).Last());
        game.WaitUntil(() => Progress(quest) > before, seconds: 60, $"the work on {quest} to count");
    }

    int Progress(string quest) => game.Save.QuestNamed(quest).Conditions.Sum(condition => condition.Progress);

    /// <summary>Waits for the quest's icon to say that it is done, and takes the reward.</summary>
    void Claim(string quest)
    {
        TakeNewLevel(quest);
        game.WaitUntil(
            () => game.QuestIcon(quest).viewState == QuestPanelState.Complete,
            seconds: 60,
            $"{quest} to be done"
        );
        game.Click(game.QuestIcon(quest));
        game.Wait(seconds: 2);
        // The next chapter may begin with a word from someone; the reward waits beneath it, out of sight.
        if (game.All<DialogLoader>() is [_, ..])
        {
            game.Screenshot($"whole/dialog-after-{quest}");
            Assert.False(game.Sees("Collect"));
            game.ReadDialog();
        }
        game.Click(game.Button("Collect"));
        game.WaitUntil(
            () => game.Save.QuestNamed(quest).State == QuestState.Archived,
            seconds: 10,
            $"{quest} to be claimed"
        );
        TakeNewLevel(quest);
    }

    /// <summary>A new level greets the player with its reward and then with what it opens, before anything else.</summary>
    void TakeNewLevel(string after)
    {
        game.Wait(seconds: 2);
        for (var page = 1; game.Sees("NEW LEVEL"); page++)
        {
            game.Screenshot($"whole/level-after-{after}-{page}");
            game.Click(game.Button(game.Sees("Collect") ? "Collect" : "Great!"));
            game.Wait(seconds: 2);
        }
    }
}
