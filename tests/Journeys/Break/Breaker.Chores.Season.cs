namespace Furrowdale.Journeys;

// The chores of the season pass: a daily task done, its reward taken as the pass opens and its slot's rest then bought
// off or waited out, a level of the pass bought, and a level's reward collected.
public sealed partial class Breaker
{
    /// <summary>The chores of the season pass, by the command that each sends, as <see cref="Chores"/> has them.</summary>
    static (string Command, Action<GameDriver> Do)[] ChoresOfTheSeason =>
        [
            ("season/skip-daily-task-slot-timer", BuyOffADailySlotsRest),
            ("season/trigger-daily-task-slot", WaitOutADailySlotsRest),
            ("season/skip-level", BuyTheNextLevelOfThePass),
            ("season/take-level-up-reward", CollectALevelsReward),
        ];

    /// <summary>The daily task that a chore does by the game's own buttons: wheat sown and reaped on the plots.</summary>
    const string WheatForTheMill = "season_daily_wheat";

    // A daily slot rests, once its task is done: the pass's tasks tab buys its rest off for gems.
    static void BuyOffADailySlotsRest(GameDriver game)
    {
        var season = TheRunningSeason(game);
        var slot = ARestingDailySlot(game, season);
        var pass = OpenThePass(game, "Tasks");
        game.Click(
            game.Find<PremiumButtonSmall>(within: game.Find<SeasonDailyTaskSlotItem>(item => item.slot == slot, pass))
        );
        ConfirmIfAsked(game);
    }

    // A daily slot rests, once its task is done, and the game is left open on the map until its hour is out: the slot's
    // timer asks the server for its next task.
    static void WaitOutADailySlotsRest(GameDriver game)
    {
        var season = TheRunningSeason(game);
        var slot = ARestingDailySlot(game, season);
        game.CloseWindows();
        game.Wait(seconds: slot.GetTimer().secondsLeft + 5);
        game.WaitUntil(() => !slot.IsOnCooldown(), what: "the slot's rest to end");
    }

    // The pass's rewards tab buys the next level for gems, from the first level on; below it, a task of giving is done
    // from its card and a daily task of wheat, whose season points reach the first level.
    static void BuyTheNextLevelOfThePass(GameDriver game)
    {
        var season = TheRunningSeason(game);
        if (season.level is null or < 1)
        {
            var tasks = OpenThePass(game, "Tasks");
            if (game.All<ResourceGiveButton>(tasks).Find(button => button.interactable) is { } give)
            {
                game.Click(give);
                game.Wait(seconds: 2);
            }
            game.CloseWindows();
            if (season.level is null or < 1)
                ARestingDailySlot(game, season);
            game.CloseWindows();
        }
        if (!season.skipLevelEnabled)
            throw new JourneyException("no level of the pass can be bought");
        var pass = OpenThePass(game, "Rewards");
        game.Click(game.Label("Next level for", within: game.Find<SeasonRewardCategoryItem>(within: pass)));
        ConfirmIfAsked(game);
    }

    // The pass's rewards tab takes the reward of a level reached, a level bought first where none waits.
    static void CollectALevelsReward(GameDriver game)
    {
        var pass = OpenThePass(game, "Rewards");
        if (!game.Sees("Take", pass))
        {
            game.CloseWindows();
            BuyTheNextLevelOfThePass(game);
            game.Wait(seconds: 2);
            game.CloseWindows();
            pass = OpenThePass(game, "Rewards");
        }
        game.Click(game.Button("Take", within: pass));
    }

    /// <summary>The season that runs for the player, with its daily task slots; with none, the chore ends.</summary>
    static SeasonModel TheRunningSeason(GameDriver game) =>
        game.User.seasonsHandler.activeSeason is { enableEntities: true, dailyTaskSlots: [_, ..] } season
            ? season
            : throw new JourneyException("no season runs for the player");

    /// <summary>The season pass, from the HUD's season button unless it is open, on the tab of that name.</summary>
    static SeasonPassWindow OpenThePass(GameDriver game, string tab)
    {
        if (game.All<SeasonPassWindow>() is not [var pass])
        {
            game.Click(game.Find<QuickAccessSeasonButton>());
            pass = game.Window<SeasonPassWindow>();
        }
        game.Click(game.Button(tab, within: pass));
        game.Wait(seconds: 1);
        return pass;
    }

    /// <summary>
    /// A daily slot that rests: one that rests already, or else the one that holds the task of wheat, done now with the
    /// plots, whose reward the pass takes as it opens.
    /// </summary>
    static SeasonDailyTaskSlotModel ARestingDailySlot(GameDriver game, SeasonModel season)
    {
        var slots = season.dailyTaskSlots!;
        if (slots.Find(slot => slot.IsOnCooldown()) is { } resting)
            return resting;
        var wheat = game.Id("quests", WheatForTheMill);
        var slot = slots.Find(slot => slot.quest is { isCompleted: true })
            ?? slots.Find(slot => slot.questId == wheat && slot.quest != null)
            ?? throw new JourneyException("no daily task of wheat is drawn");
        for (var round = 0; round < 4 && slot.quest is { isCompleted: false }; round++)
            SowAndReapWheat(game);
        if (slot.quest is not { isCompleted: true })
            throw new JourneyException("the wheat of the daily task is not in");
        OpenThePass(game, "Tasks");
        game.WaitUntil(() => slot.IsOnCooldown(), what: "the daily task's reward to be taken");
        return slot;
    }

    /// <summary>
    /// Wheat sown on every free plot of the place shown, and reaped once ripe, twenty seconds later; what is ripe there
    /// is reaped first, so that its plot is free.
    /// </summary>
    static void SowAndReapWheat(GameDriver game)
    {
        PlotModel[] Plots() =>
            [.. LocationViewController.locationModel?.GetLocationObjects().OfType<PlotModel>() ?? []];
        // A basket dragged to one plot reaps the ripe ones that it passes on the way.
        void Reap(IEnumerable<PlotModel> plots)
        {
            foreach (var plot in plots.ToList())
                if (plot.isFull)
                    game.Collect(plot);
        }
        Reap(Plots());
        static bool IsFree(PlotModel plot) => !plot.isPlanted;
        var free = Plots().Where(IsFree).ToList();
        if (free is [])
            throw new JourneyException("no plot is free");
        // One drag sows each plot it passes, on its way to the first too: those it missed are sown by the next. A plot
        // that something stands over, where a press finds nothing, is left, and the next drag begins at another.
        var covered = new List<PlotModel>();
        for (
            var drag = 0;
            drag < 4 && free.Where(plot => IsFree(plot) && !covered.Contains(plot)).ToArray() is [var first, ..] left;
            drag++
        )
        {
            try
            {
                game.Sow("crop_wheat", left);
            }
            catch (JourneyException) when (!first.isPlanted && game.All<WarePanelView>() is [])
            {
                covered.Add(first);
            }
            game.CloseWindows();
        }
        var sown = free.Where(plot => !IsFree(plot)).ToList();
        if (sown is [])
            throw new JourneyException("no free plot could be sown");
        game.WaitUntil(() => sown.All(plot => plot.isFull), seconds: 40, what: "the wheat to ripen");
        Reap(sown);
    }
}
