using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public static class CropSteps
{
    extension(GameDriver game)
    {
        /// <summary>The plots in the order in which they were laid out.</summary>
        public PlotModel[] Plots =>
            [
                .. game
                    .Save.ObjectsNamed("plot")
                    .Select(owned =>
                        (PlotModel)
                            game
                                .User.locationHandler.GetActiveLocationModel()!
                                .objectsHandler.GetObjectInstance(owned.Id)!
                    ),
            ];

        /// <summary>Taps the first plot, and drags a seed such as "crop_wheat" out of the panel and over them all.</summary>
        public void Sow(string seed, params ObjectModel[] plots)
        {
            game.Click(game.Entity(plots[0]));
            game.Wait(seconds: 1);
            game.DragOver(game.Ware(seed), plots);
        }

        public void DragOver(BaseWareItem seed, params ObjectModel[] plots)
        {
            var targets = plots.Select(game.Entity).ToList();
            game.Press(seed);
            targets.ForEach(target => game.MoveTo(target));
            game.Release();
        }
    }
}
