using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public static class DueClearing
{
    /// <summary>
    /// Picks an area not yet opened that has stages and objects of its own, and leaves it on its last stage with the
    /// stage's wait run out a minute ago, as if its clearing came due while the game was closed: the first command
    /// after the login finishes it. Returns the area's id.
    /// </summary>
    public static int LeaveAnAreaDueToFinish(this Player save)
    {
        var area = save
            .Library.All("areas")
            .First(each =>
                !save.HasArea(each.Id) && each["attributes"].List("buildups").Any() && each["default_objects"].Exists
            )
            .Id;
        var work = save.Area(area).State<Clearing>();
        (work.Index, work.End) = (
            save.Library.Get("areas", area)["attributes"].List("buildups").Count() - 1,
            save.Now - 60
        );
        return area;
    }
}
