/*
 * Walks the avatar to the woods, cuts a stock down to one unit through the server's save, and
 * fells it with one click. The stock's cells are listed while it still stands, then checked and
 * pressed once it is removed.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// A stock that the answer to its last stroke fells, away from home, leaves no cell that holds it, which a press on
/// the bare ground there would take for the stock and strike again.
/// </summary>
public class GoneStockTests : Journey
{
    [Fact]
    public void A_stock_felled_in_the_woods_is_struck_no_more_by_a_press_on_its_cells()
    {
        game.Start();
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Go"));
        game.WaitUntil(() => game.Save.User.LocationId == game.Id("locations", "woods"), what: "the walk to the woods");
        game.WaitUntilLoaded();
        var woods = LocationViewController.locationModel!;
        var avatar = game.Avatar.GetPosition();
        // More than one unit is required, so the change below has something to take.
        var stock = woods
            .GetLocationObjects()
            .OfType<StockModel>()
            .Where(each => each is { isActive: true, canHandleActions: true, amount: > 1 })
            .Where(each => woods.IsAreaUnlockedAtPoint(each.isoX, each.isoY))
            .MinBy(each => Vector2.Distance(each.GetPosition(), avatar))!;
        game.Change(save =>
        {
            var owned = save.Objects[stock.instanceId];
            // Leaves one unit: with 5 left, Taken rises by 4, and the next stroke is the last.
            owned.State<Stock>().Taken += save.UnitsIn(owned) - 1;
        });
        game.WaitUntil(() => stock.amount == 1, what: "the stock's last unit");
        var cells = (
            from x in Enumerable.Range((int)stock.isoX, (int)stock.isoWidth)
            from y in Enumerable.Range((int)stock.isoY, (int)stock.isoHeight)
            select (x, y)
        ).ToList();

        game.OpenStock(stock);
        game.Click(game.Entity(stock));
        game.WaitUntil(() => stock.isRemoved, seconds: 20, "the answer that fells the stock");
        // Another entity on a cell, or none, passes; only this same instance fails.
        Assert.All(cells, cell => Assert.NotSame(stock, woods.GetRolledEntityAt(cell.x, cell.y)));
        game.Click(game.Cell(cells[0].x, cells[0].y));
        // Gives a second stroke time to reach the server, so the count of one below covers the
        // first click alone.
        game.Wait(seconds: 10);

        Assert.Equal(1, game.Commands.Count(command => command == "object/use"));
        Assert.False(game.Avatar.HasGoal());
        Assert.Null(woods.objectsHandler.GetObjectInstance(stock.instanceId));
    }
}
