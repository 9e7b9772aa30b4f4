using Furrowdale.LocalServer;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Whole;

// The errands that lead on past the story, each quest's window in German.
public partial class GermanJourney
{
    static readonly string[] Leads =
    [
        "lucky_wheel",
        "sawdust",
        "the_ruin",
        "the_season",
        "tales_by_the_sea",
        "ribbons_to_see",
        "the_mayors_map",
        "down_the_road",
        "curiosities",
        "the_trader",
        "odds_and_ends",
        "the_pig",
        "the_fair",
        "the_contest",
        "the_basket",
        "busy_summer",
        "into_the_hills",
        "tomorrows_present",
    ];

    [Fact]
    public void The_errands_past_the_story_speak_German()
    {
        game.Device.Language = "de-DE";
        // The quest panel has room for a few at a time: they are given a few at a time, across starts.
        void Give(Player save, string[] few)
        {
            foreach (var quest in save.Quests.Values.Where(quest => quest.State == QuestState.Active))
                quest.State = QuestState.Archived;
            foreach (var quest in few)
                save.StartQuest(quest);
        }
        var batches = Leads.Chunk(3).ToList();
        game.StartServer(Village.New, save => Give(save, batches[0]));
        game.Launch();
        foreach (var few in batches)
        {
            if (few != batches[0])
            {
                game.Change(save => Give(save, few));
                game.Relaunch(minutesLater: 1);
            }
            game.WaitUntilLoaded();
            // The words that begin quests, the mayor's for the first of them among them.
            game.Wait(seconds: 1);
            while (game.Talks() is [_, ..])
            {
                if (game.Sees("Das ganze Tal wartet"))
                    AllGerman("german/leads-mayor");
                game.ReadDialog();
                game.Wait(seconds: 1);
            }
            foreach (var quest in few)
            {
                game.OpenQuest(quest);
                AllGerman($"german/leads-{quest}");
                CloseAll();
            }
        }
    }
}
