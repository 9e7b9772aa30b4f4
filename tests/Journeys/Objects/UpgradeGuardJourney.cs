/*
 * Starts an upgrade through the game's own window and checks what follows from it, on the client
 * and in the server's save. One journey runs once per building name: it gets the building under
 * construction, has AskEverything call the model methods for that building's type, and expects no
 * new command and a construction still running. The other lets a cottage's countdown run out and
 * expects the window gone and the upgrade counted. Both must wait until the model is under
 * construction and no longer processing before they go on.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Objects;

/// <summary>
/// A building being upgraded takes no work and gives none up until it is finished; its window may still be on its way
/// out after the upgrade's Build, so what its buttons ask for must ask the server nothing meanwhile.
/// </summary>
public class UpgradeGuardJourney : Journey
{
    [Theory]
    [InlineData("mill")]
    [InlineData("weaver")]
    [InlineData("sheepfold")]
    [InlineData("town_hall")]
    [InlineData("woodcutters_camp")]
    [InlineData("pump_well")]
    [InlineData("cottage")]
    [InlineData("caravan_yard")]
    [InlineData("trading_post")]
    public void What_the_window_of_a_building_being_upgraded_asks_for_is_not_sent(string building)
    {
        // A house with room for one more, so that a villager could be moved in.
        game.Start(Village.Showcase, save =>
        {
            // Unhouses at most one villager per matching house. For a building where nobody lives,
            // FirstOrDefault gives null and the assignment is skipped.
            foreach (var house in save.ObjectsNamed(building))
                save.Villagers.Values.FirstOrDefault(villager => villager.HomeId == house.Id)?.HomeId = null;
        });
        var target = (ObjectModel)game.Placed(building);
        game.Do(() => target.GetShowUpgradeWindowAction().Execute());
        var upgrade = game.Window<UpgradeWindow>();
        // An upgrade that needs no workers skips the choice and goes straight to Build.
        if (target.GetUpgradeWorkerCount() is > 0 and var workers)
            game.ChooseWorkers(workers);
        game.Click(game.Button("Build", within: upgrade));
        game.WaitUntil(() => target.isUnderConstruction && !target.isProcessing, what: $"the {building}'s upgrade");
        // Commands sent so far are left out of the check: with 5 here, only a sixth or later one
        // fails it.
        var before = game.Commands.Count;
        game.Do(() => AskEverything(target));
        // Gives a command that goes out late the time to show up in the list.
        game.Wait(seconds: 1);
        Assert.Empty(game.Commands.Skip(before));
        // An end still set in the save shows that none of the skips finished the upgrade.
        Assert.NotNull(game.Save.Objects[target.instanceId].ConstructionEnd);
    }

    [Fact]
    public void The_window_that_counts_an_upgrade_down_closes_when_it_is_done()
    {
        game.Start(Village.Showcase);
        var cottage = game.Placed("cottage");
        game.Do(() => cottage.GetShowUpgradeWindowAction().Execute());
        var upgrade = game.Window<UpgradeWindow>();
        game.ChooseWorkers(cottage.GetUpgradeWorkerCount());
        game.Click(game.Button("Build", within: upgrade));
        game.WaitUntil(() => cottage.isUnderConstruction && !cottage.isProcessing, what: "the cottage's upgrade");
        // Read while the upgrade runs, so the index is still the old one: from 1 it must be 2 at
        // the end.
        var step = cottage.upgradeIndex;

        // The window that started the upgrade must be gone first, or the lookup after the click
        // could find it instead of the countdown.
        game.Gone<UpgradeWindow>();
        game.Click(game.Object("cottage"));
        game.Label("The upgrade is ready in", game.Window<UpgradeWindow>());
        // Two seconds beyond the time left: with 60 on the timer, the wait is 62.
        game.Wait(seconds: cottage.GetUpgradeTimer().secondsLeft + 2);
        game.Gone<UpgradeWindow>();
        Assert.Equal((step + 1, false), (cottage.upgradeIndex, cottage.isProcessing));
    }

    /// <summary>What the buttons of the building's window ask of its model.</summary>
    void AskEverything(ObjectModel target)
    {
        switch (target)
        {
            case QueueFactoryObjectModel queue:
                foreach (var plan in queue.GetPlanModels())
                {
                    queue.StartPlan(plan);
                    queue.SkipPlan(plan);
                    if (plan is QueueFactoryPlanModel queued)
                        queue.EnqueuePlan(queued);
                }
                queue.CancelPlan(0);
                // With no result to take there may be no action, and then nothing is run.
                queue.GetTakeResultAction(0)?.Execute();
                break;
            case FarmModel farm:
                foreach (var plan in farm.GetPlanModels())
                {
                    farm.StartPlan(plan);
                    farm.SkipPlan(plan);
                }
                break;
            case TownHallModel hall:
                hall.CollectTaxes();
                hall.Skip();
                hall.RenameVillage("Elsewhere");
                break;
            case ExtractionModel site:
                site.StopExtraction();
                site.SkipWork();
                break;
            case GeneratorModel generator:
                generator.StartRecharge([]);
                generator.Skip();
                break;
            case CaravanModel caravan:
                caravan.Send();
                // First throws when no point can be unlocked, so the caravan yard needs one in the
                // starting village.
                caravan.UnlockPoint(caravan.mapController.pointModels.First(point => point.isUnlockable));
                break;
            case TradingMapObjectModel post:
                foreach (var point in post.pointsController.GetPoints().OfType<ResourceExploringPointModel>())
                    point.Explore();
                foreach (var town in post.pointsController.towns)
                    town.CompleteOrder();
                post.Recharge();
                // Without a guest trader the loop runs over an empty list.
                foreach (var offer in post.guestTrader?.GetOffers() ?? [])
                    offer.Accept();
                break;
            case DwellingModel dwelling:
                foreach (var villager in game.User.locationHandler.GetSettlers())
                {
                    dwelling.MoveIn(villager.Settle);
                    dwelling.MoveIn(villager.Resettle);
                }
                break;
            default:
                // A building whose model has no case here fails the journey, which would otherwise
                // pass without having asked anything.
                throw new InvalidOperationException($"Nothing to ask of {target.GetType().Name}.");
        }
    }
}
