using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public static class PlanSteps
{
    extension(GameDriver game)
    {
        /// <summary>Takes the workers who need no home out of a save, with their buildings.</summary>
        public static void RemoveLocalWorkers(Player save) =>
            save.ObjectsNamed("bakery").Concat(save.ObjectsNamed("dairy")).ToList().ForEach(save.RemoveObject);

        /// <summary>Taps a building and waits until the ingredients of its first plan show.</summary>
        public TWindow OpenPlans<TWindow>(string building)
            where TWindow : PlanWindow
        {
            game.Click(game.Object(building));
            var window = game.Window<TWindow>();
            game.Wait(seconds: 1);
            return window;
        }

        /// <summary>Taps the first object and drags an item of its radial menu over them all.</summary>
        public void DragFromMenu<TItem>(params ObjectModel[] objects)
            where TItem : RadialMenuItem
        {
            game.Click(game.Entity(objects[0]));
            game.Press(game.Find<TItem>());
            foreach (var model in objects)
                game.MoveTo(game.Entity(model));
            game.Release();
        }

        public void Collect(params ObjectModel[] objects)
        {
            // Countdowns end on whole seconds of the clock, so a product timed to the second may come a moment late.
            game.TryWaitUntil(() => objects[0].isFull, seconds: 2);
            game.DragFromMenu<GeneratorMenuItem>(objects);
            game.WaitForLoot();
        }
    }
}
