using Furrowdale.LocalServer;
using Furrowdale.Trading;

namespace Furrowdale.Journeys.Trading;

public class TradingMapJourneys : Journey
{
    TradingMapObjectModel Post() => (TradingMapObjectModel)game.Placed("trading_post");

    TradingPost Saved() => game.Save.ObjectsNamed("trading_post").Single().State<TradingPost>();

    int Point(string name) => game.Id("trading_points", name);

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_trader_explores_the_meadow_walks_off_and_back_and_his_finds_are_collected(string language)
    {
        game.Device.Language = language;
        game.Start();
        var shots = language == "en-GB" ? "trading" : "trading/de";
        var german = language == "de-DE";
        var window = Open();
        game.Screenshot($"{shots}/trading-map-window");

        var meadow = (ResourceExploringPointModel)Post().pointsController.GetPointById(Point("willow_meadow"))!;
        game.Click(game.Find<MapPointItem>(item => item.model == meadow, within: window.mapView));
        var detail = game.Find<ExploringPointItem>(within: window);
        Assert.Equal(meadow, detail.model);
        game.Label(german ? "Keine Eile" : "No hurry", detail);
        var bread = game.Save.Amount("bread");
        game.Click(detail.action);
        game.WaitUntil(() => Post().isBusy);
        Assert.Equal((bread - 1, 5), (game.Save.Amount("bread"), Saved().ExpeditionCount));
        Assert.Equal(Point("willow_meadow"), Saved().Destination);

        // The trader walks off the location with his pack and is gone while he travels.
        var trader = Post().playerTrader!;
        Assert.False(trader.selectable);
        game.WaitUntil(() => !trader.visible);
        // Half the trip gone, the cart is at the meadow, the far end of its way.
        game.Wait(seconds: 60);
        var map = game.Find<TradingMapView>(within: window);
        var far = meadow.GetPathPoints()[^1];
        Assert.True(Vector2.Distance(map.travelerPosition, far) < 40, $"{map.travelerPosition} is not near {far}");
        game.Screenshot($"{shots}/trading-map-travelling");

        game.Click(((TradingPointBaseItem)window.detail!).skip);
        game.Click(game.Button(german ? "Bestätigen" : "Confirm"));
        game.WaitUntil(() => Post().isFull);
        game.Gone<TradingMapWindow>();
        // He walks back in and waits with the chest; until he stands, a tap only says he is on his way.
        Assert.True(trader.visible);
        game.WaitUntil(() => trader.selectable);
        var coins = game.Save.Amount("coins");
        game.Click(game.Entity(Post()));
        game.WaitUntil(() => !Post().isFull);
        game.Label("20");
        game.Screenshot($"{shots}/trading-map-finds");
        game.Click(game.Button(german ? "Einsammeln" : "Collect"));
        game.WaitForLoot();
        Assert.Equal(coins + 20, game.Save.Amount("coins"));
        Assert.Null(Saved().Destination);
    }

    TradingMapWindow Open()
    {
        game.Click(game.Entity(Post()));
        return game.Window<TradingMapWindow>();
    }
}
