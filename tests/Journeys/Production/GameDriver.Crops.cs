using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    /// <summary>The plots in the order in which they were laid out.</summary>
    public PlotModel[] Plots =>
        [
            .. Save.ObjectsNamed("plot")
                .Select(owned =>
                    (PlotModel)
                        User.locationHandler.GetActiveLocationModel()!.objectsHandler.GetObjectInstance(owned.Id)!
                ),
        ];

    /// <summary>Taps the first plot, and drags a seed such as "crop_wheat" out of the panel and over them all.</summary>
    public void Sow(string seed, params ObjectModel[] plots)
    {
        Click(Entity(plots[0]));
        Wait(seconds: 1);
        DragOver(Ware(seed), plots);
    }

    public void DragOver(BaseWareItem seed, params ObjectModel[] plots)
    {
        var targets = plots.Select(Entity).ToList();
        Press(seed);
        targets.ForEach(target => MoveTo(target));
        Release();
    }
}
