/*
 * Adds stocks to the save while a village starts and hands back the game's models of them, and
 * opens the hint of one stock.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Starts a village with some more stocks at home.</summary>
    public List<StockModel> StartWithStocks(Village village, params (string name, int x, int y)[] stocks)
    {
        List<int> ids = [];
        Start(village, save =>
            ids.AddRange(stocks.Select(at => save.AddObject(Id("objects", at.name), 1, at.x, at.y).Id))
        );
        // The ids come from the save, but the models exist only after Start. Their order is that
        // of the arguments.
        return ids.ConvertAll(id =>
            (StockModel)LocationViewController.locationModel!.objectsHandler.GetObjectInstance(id)!
        );
    }

    public StockHint OpenStock(StockModel stock)
    {
        Click(Entity(stock));
        // Another stock's hint does not match this transform.
        var hint = Find<StockHint>(hint => hint.UiNode == stock.GetHintRectTransform());
        WaitForCamera();
        return hint;
    }
}
