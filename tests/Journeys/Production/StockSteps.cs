/*
 * Sets up stocks in the village by adding them to the save, and opens a stock's hint with a tap.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public static class StockSteps
{
    extension(GameDriver game)
    {
        /// <summary>Starts a village with some more stocks at home.</summary>
        public List<StockModel> StartWithStocks(Village village, params (string name, int x, int y)[] stocks)
        {
            // Ids are gathered in the order of the arguments, so a caller's first stock is the
            // first model returned.
            List<int> ids = [];
            game.Start(village, save =>
                ids.AddRange(stocks.Select(at => save.AddObject(game.Id("objects", at.name), 1, at.x, at.y).Id))
            );
            return ids.ConvertAll(id =>
                (StockModel)LocationViewController.locationModel!.objectsHandler.GetObjectInstance(id)!
            );
        }

        public StockHint OpenStock(StockModel stock)
        {
            game.Click(game.Entity(stock));
            // The hint is matched by the stock's own transform, so another stock's hint is not
            // taken for it.
            var hint = game.Find<StockHint>(hint => hint.UiNode == stock.GetHintRectTransform());
            game.WaitForCamera();
            return hint;
        }
    }
}
