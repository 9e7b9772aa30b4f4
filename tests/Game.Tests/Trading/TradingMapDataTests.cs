/*
 * Raw records from two small factories go through the trading map's own creation code, and the
 * points that come out are compared with plain values. One test passes a whole list through
 * InitTradingPoints, which filters as well as creates; the other two hand single records to
 * CreateTradingPintFromData, mostly after altering them. The tests share no state, so what a test
 * changes in its own record decides its outcome.
 */
namespace Furrowdale.Tests.Trading;

/// <summary>The trading map's points as the library has them: which are on the map, their kinds, levels and places.</summary>
public class TradingMapDataTests
{
    /// <summary>
    /// A town gets one offer and a first level with order attributes, since creation refuses a town
    /// that lacks either; for other types both lists stay null.
    /// </summary>
    static RawTradingMapPointData Point(int id, string type, int enabled = 1, int? evolutionTownId = null) =>
        new()
        {
            id = id,
            type = type,
            enabled = enabled,
            evolution_town_id = evolutionTownId,
            exploring_attributes = new() { time = 60 },
            ui_attributes = new() { x = 100, y = 40 },
            offer_list = type == TradingMapPointData.TYPE_TOWN ? [new() { id = 1, count = 1 }] : null,
            town_levels =
                type == TradingMapPointData.TYPE_TOWN ? [Level(1, 0, new() { points = 10, delivery_time = 60 })] : null,
        };

    static RawTownLevelData Level(int level, int points, RawTownOrderAttributes? order = null) =>
        new()
        {
            level = level,
            points = points,
            order_attributes = order,
        };

    [Fact]
    public void A_point_of_enabled_0_is_left_out_one_of_2_is_kept_disabled_and_each_kind_is_made_by_its_type()
    {
        var map = new TradingMapObjectData();
        // Points 3 and 4 differ in their evolution town: 0 counts as none and gives a plain
        // resource point, while 7 gives a TownExploringPointData.
        map.InitTradingPoints([
            Point(1, "exploring", enabled: 0),
            Point(2, "exploring"),
            Point(3, "exploring", enabled: 2, evolutionTownId: 0),
            Point(4, "exploring", evolutionTownId: 7),
            Point(7, "town"),
        ]);
        Assert.Equal([2, 3, 4, 7], map.tradingPoints.Select(point => point.id));
        Assert.Equal([true, false, true, true], map.tradingPoints.Select(point => point.enabled));
        Assert.Equal(
            [
                typeof(ResourceExploringPointData),
                typeof(ResourceExploringPointData),
                typeof(TownExploringPointData),
                typeof(TownPointData),
            ],
            map.tradingPoints.Select(point => point.GetType())
        );
        // The library counts y down the map picture, the map view up, and in twice the units.
        Assert.Equal((200f, -80f), (map.GetTradingPoint(2)!.x, map.GetTradingPoint(2)!.y));
    }

    [Fact]
    public void A_level_without_order_attributes_repeats_the_nearest_earlier_ones_and_above_the_top_is_the_top()
    {
        var record = Point(7, "town");
        // Levels 2 and 4 carry no order, so level 2 should answer with the 10 and 60 of level 1,
        // and level 4 with the 15 and 45 of level 3.
        record.town_levels =
        [
            Level(
                1,
                0,
                new()
                {
                    points = 10,
                    delivery_time = 60,
                    extra_rewards = ["extras"],
                }
            ),
            Level(2, 30),
            Level(3, 70, new() { points = 15, delivery_time = 45 }),
            Level(4, 120),
        ];
        var town = (TownPointData)TradingMapPointData.CreateTradingPintFromData(record);
        var second = town.GetLevelDataByLevel(2)!.orderAttributes;
        Assert.Equal((10, 60), (second.pointAmount, second.deliveryTime));
        Assert.Equal(["extras"], second.extraRewards);
        // The fourth has none either, and the nearest earlier level with them is the third, not the first.
        foreach (var level in (int[])[3, 4])
        {
            var attributes = town.GetLevelDataByLevel(level)!.orderAttributes;
            Assert.Equal((15, 45), (attributes.pointAmount, attributes.deliveryTime));
            // Attributes are taken over whole, not field by field: level 3 has its own without
            // extra rewards, so "extras" from level 1 must not show through, and the list is
            // empty, not null.
            Assert.Empty(attributes.extraRewards);
        }
        // Only the upper end is clamped: 9 gives the very object of level 4, while 0 gives null,
        // which a caller has to expect.
        Assert.Same(town.maxLevelData, town.GetLevelDataByLevel(9));
        Assert.Null(town.GetLevelDataByLevel(0));
    }

    [Fact]
    public void A_town_without_deals_or_without_its_first_order_cannot_be_made()
    {
        var noDeals = Point(7, "town");
        noDeals.offer_list = [];
        Assert.Throws<InvalidDataException>(() => TradingMapPointData.CreateTradingPintFromData(noDeals));
        var noOrder = Point(8, "town");
        // The order on level 2 does not help, because level 1 looks only to earlier levels and has
        // none.
        noOrder.town_levels = [Level(1, 0), Level(2, 30, new() { points = 5 })];
        Assert.Throws<InvalidDataException>(() => TradingMapPointData.CreateTradingPintFromData(noOrder));
        Assert.Throws<InvalidDataException>(() => TradingMapPointData.CreateTradingPintFromData(Point(9, "harbour")));
    }
}
