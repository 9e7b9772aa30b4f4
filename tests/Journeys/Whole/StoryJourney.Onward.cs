using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Whole;

// Past the end of the story: what the village shows next, the woods lodge's chores and the day's chores.
public partial class StoryJourney
{
    /// <summary>The woods lodge beside the glade's pond offers its chores, and the HUD the day's.</summary>
    void PlayOnward()
    {
        game.Wait(seconds: 2);
        game.Screenshot("whole/onward-glade");
        TheLodge();
        // The lodge's chest taken, it rests across a start. The day's chores are drawn by the second the day began,
        // which the loading's frames move from run to run: the day that the game comes back to is one with bread to
        // bake, wheat to give and a field to sow, so that every run plays the same chores through.
        game.Quit();
        game.Controls.Change(game.Account, save =>
            Containers.DailyTaskJourneys.Day(save, 1, "dt_give_wheat", "dt_bake", "dt_sow")
        );
        game.Relaunch(minutesLater: 1);
        Assert.True(((QuestSetObjectModel)game.Placed("woods_lodge")).isOnCooldown);
        TheDailyChores();
    }

    /// <summary>The lodge's round of chores, each followed by its Show button to where the work is, and its chest.</summary>
    void TheLodge()
    {
        var lodge = (QuestSetObjectModel)game.Placed("woods_lodge");
        game.Click(game.Object("woods_lodge"));
        game.Label("The woodsfolk need a hand with a few chores", game.Window<QuestSetWindow>());
        game.Click(game.Button("Start", within: game.Window<QuestSetWindow>()));
        game.WaitUntil(() => lodge.isQuestsReady, what: "the lodge's chores");
        game.Wait(seconds: 1);
        game.Screenshot("whole/onward-lodge");
        foreach (var chore in lodge.quests!.ToList())
        {
            while (!chore.isCompleted)
            {
                if (game.All<QuestSetWindow>().Find(window => window.visible) is null)
                    OpenTheLodge();
                var row = game.Find<QuestSetItem>(item => item.model == chore);
                game.Click(game.Button("Show", within: row));
                game.Wait(seconds: 1);
                // What is found only at home is shown there: the button first asks where to go.
                if (game.All<LocationListItem>().Find(item => item.visible) is { } home)
                {
                    game.Screenshot("whole/onward-lodge-where");
                    game.Click(home);
                    game.WaitUntil(
                        () => game.Save.User.LocationId == game.Id("locations", "home"),
                        what: "the way home"
                    );
                    game.WaitUntilLoaded();
                }
                game.Gone<QuestSetWindow>();
                var hint = game.Find<StockHint>();
                game.Screenshot($"whole/onward-lodge-chore-{chore.instanceId}");
                var before = chore.GetTotalConditionsProgress();
                TakeEverything(hint);
                game.WaitUntil(
                    () => chore.GetTotalConditionsProgress() > before || chore.isCompleted,
                    seconds: 60,
                    "the chore to count"
                );
            }
            if (game.All<QuestSetWindow>().Find(window => window.visible) is null)
                OpenTheLodge();
            var collected = game.Find<QuestSetItem>(item => item.model == chore);
            game.Click(game.Button("Collect", within: collected));
            game.Wait(seconds: 3);
            game.WaitUntil(() => chore.isArchived, what: "the chore's reward");
            // A collected chore says "Done!" and keeps no button to take it again; the last one's row lies under
            // the chest's window.
            if (chore == lodge.quests![^1])
                continue;
            game.Label("Done!", collected);
            Assert.Equal(Vector2.Zero, game.Named("Take", within: collected).Scale);
        }
        // The last reward taken, the lodge's chest opens.
        game.WaitUntil(() => lodge.isOnCooldown, what: "the lodge's chest");
        game.Screenshot("whole/onward-lodge-chest");
        CloseWindows();
        game.WaitForLoot();
    }

    /// <summary>Walks back to the woods if the work led home, and taps the lodge.</summary>
    void OpenTheLodge()
    {
        if (game.Save.User.LocationId != game.Id("locations", "woods"))
        {
            CloseWindows();
            game.Click(game.Object("woods_gate"));
            game.Click(game.Button("Go"));
            game.WaitUntil(() => game.Save.User.LocationId == game.Id("locations", "woods"), what: "the walk back");
            game.WaitUntilLoaded();
        }
        game.Click(game.Object("woods_lodge"));
        game.Window<QuestSetWindow>();
    }

    /// <summary>
    /// The day's chores, from their button on the HUD: the miller's wheat is given from store by the row's own button,
    /// bread is baked where its row leads and a sowing is done where it leads, and the day's reward waits.
    /// </summary>
    void TheDailyChores()
    {
        game.Click(game.Find<DailyTaskButton>());
        game.Label("Finish every chore before the day is out.");
        game.Screenshot("whole/onward-daily-chores");
        var chores = game.All<DailyTaskItem>().Select(item => item.model.name).ToList();
        CloseWindows();
        foreach (var chore in chores)
        {
            game.Click(game.Find<DailyTaskButton>());
            var row = game.Find<DailyTaskItem>(item => item.model.name == chore);
            // What is given from store has a button of its own, which tells what the store holds against what is
            // asked ("32/5").
            if (
                game.All<Furrowdale.UI.BaseButton>(within: row)
                    .Find(button => button.visible && game.Sees("Give", button)) is
                { } give
            )
            {
                game.Label("/5", give);
                game.Click(give);
                game.WaitUntil(() => row.model.isCompleted, what: $"\"{chore}\" given");
            }
            else if (game.Sees("Bake bread", row))
                BakeBread(row);
            else if (game.Sees("Sow any crop", row))
            {
                FollowChore("Sow any crop");
                var empty = Bare();
                game.DragOver(game.Ware("crop_wheat"), [.. empty, empty[0]]);
                game.Click(game.Find<DailyTaskButton>());
                var sown = game.Find<DailyTaskItem>(item => game.Sees("Sow any crop", item));
                game.WaitUntil(() => sown.model.isCompleted, what: "the sowing to count");
            }
            CloseWindows();
        }
        game.Click(game.Find<DailyTaskButton>());
        game.Wait(seconds: 2);
        Assert.All(game.All<DailyTaskItem>(), item => Assert.True(item.model.isCompleted, $"{item.model.name} done"));
        game.Button("Collect", within: game.Window<DailyTaskWindow>());
        game.Screenshot("whole/onward-daily-chores-done");
        CloseWindows();
    }

    /// <summary>
    /// Bread baked at the bakery where the chore's row leads, a loaf at a time, with what it is short of fetched where
    /// its cards lead, until the row is done.
    /// </summary>
    void BakeBread(DailyTaskItem row)
    {
        var chore = row.model;
        for (var loaf = 0; !chore.isCompleted; loaf++)
        {
            Assert.True(loaf < 6, "Three loaves should be baked.");
            if (loaf > 0)
                game.Click(game.Find<DailyTaskButton>());
            FollowChore("Bake bread");
            var bakery = game.Window<QueueFarmWindow>();
            game.Screenshot($"whole/onward-bread-{loaf}");
            while (game.All<CostItem>(within: bakery).Find(each => each.visible && !each.cost.isEnough) is { } missing)
                if (!Fetch(missing))
                    goto next;
                else
                    bakery = game.Window<QueueFarmWindow>();
            var plan = game.All<PlanRewardItem>(within: bakery).Single(item => item.isActive);
            game.Click(game.All<Furrowdale.UI.ActionButton>(within: plan).First(button => button.visible));
            var building = ((ObjectWindowModel)bakery.model).target;
            CloseWindows();
            game.Wait(seconds: 50);
            game.Click(game.Entity(building));
            game.WaitForLoot();
            next:
            CloseWindows();
        }
        game.Screenshot("whole/onward-bread-baked");
    }

    /// <summary>Presses the button of the chore with that text, going home first where it asks to.</summary>
    void FollowChore(string chore)
    {
        var row = game.Find<DailyTaskItem>(item => game.Sees(chore, item));
        game.Click(game.Button("?", within: row));
        game.Wait(seconds: 1);
        if (game.All<LocationListItem>().Find(item => item.visible) is { } place)
        {
            var here = game.Save.User.LocationId;
            game.Click(place);
            game.WaitUntil(() => game.Save.User.LocationId != here, what: "the way home");
            game.WaitUntilLoaded();
        }
        game.Wait(seconds: 1);
    }
}
