/*
 * Starts production in six buildings, lets four minutes of game time pass and then visits them one
 * by one. Their plans open in windows of different types, and the cowshed is fed by a drag
 * instead. The checks confirm that production is done; the bubbles themselves are captured in the
 * screenshots.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

/// <summary>What a finished workshop or pen has made shows in a bubble over its roof.</summary>
public class ProductBubbleJourney : Journey
{
    [Fact]
    public void Each_finished_building_shows_its_product_over_its_roof()
    {
        game.Start(Village.Showcase, save =>
        {
            var forge = save.AddObject(game.Id("objects", "forge"), save.User.LocationId, 108, 112);
            // The added forge is set to its built stage, so that it can work at once.
            forge.UpgradeIndex = save.BuiltIndex(forge);
            // Ore and coal for the iron that the forge is to make.
            save.Gain("test", [new(game.Id("resources", "ore"), 2), new(game.Id("resources", "coal"), 1)]);
        });
        game.Click(game.Button("Bake", within: game.OpenPlans<LocalWorkerQueueFactoryWindow>("bakery")));
        CloseWindow();
        game.Click(game.Button("Weave", within: game.OpenPlans<QueueFarmWindow>("weaver")));
        CloseWindow();
        var forgeWindow = game.OpenPlans<FactoryWindow>("forge");
        game.Click(game.Label("Iron", within: forgeWindow));
        game.ChooseWorkers(1);
        game.Click(game.Button("Fire", within: forgeWindow));
        game.Gone<FactoryWindow>();
        game.Click(game.Button("Make", within: game.OpenPlans<LocalWorkerObjectWindow>("dairy")));
        CloseWindow();
        game.Click(game.Button("Feed", within: game.OpenPlans<FarmWindow>("sheepfold")));
        CloseWindow();
        var cowshed = game.Placed("cowshed");
        game.Click(game.Entity(cowshed));
        // The feed is held down in the radial menu, carried onto the cowshed and let go there.
        game.Press(game.Find<FarmRadialMenuItem>());
        game.MoveTo(game.Entity(cowshed));
        game.Release();
        game.Wait(minutes: 4);

        foreach (var name in (string[])["bakery", "weaver", "forge", "dairy", "sheepfold", "cowshed"])
        {
            var building = game.Placed(name);
            // A queue factory with a finished product need not be full, so hasResult counts as
            // done too.
            Assert.True(
                building.isFull || building is QueueFactoryObjectModel { hasResult: true },
                $"{name} is not done"
            );
            game.LookAt((int)building.isoX, (int)building.isoY);
            game.Wait(seconds: 1);
            game.Screenshot($"looks/bubble-{name}");
        }
    }

    // Some plans close their window as they start.
    void CloseWindow()
    {
        // Goes back just when a plan window is still open, so the step is not spent on something
        // else.
        if (game.All<PlanWindow>().Count > 0)
            game.Back();
    }
}
