/*
 * Checks that a ware takes its price from the level limits of its raw record, and that a ware
 * whose object does not exist is left out of the library.
 */
namespace Furrowdale.Tests.Data;

/// <summary>The wares of the build shop and their prices by level and by how many are built.</summary>
public class WareDataTests : GoodsLibraryTest
{
    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(4, 2, 10)]
    [InlineData(5, 1, 10)]
    [InlineData(5, 2, 50)]
    [InlineData(9, 4, 90)]
    public void A_ware_is_priced_by_the_first_limit_not_used_up(int level, int built, int price)
    {
        // Costs are stored as negative changes, so a price of 10 becomes a delta of -10, as the
        // last assertion expects.
        static RawWareLevelLimit Limit(int level, int limit, int price) =>
            new()
            {
                level = level,
                limit = limit,
                costs = [new(GRAIN, -price)],
            };
        // The limits are deliberately out of order. At level 5 with one built, the level 2 limit
        // of 2 still has room and the price is 10; with two built it is used up and the price is
        // 50. At level 4 the next limit is not open yet, so the price stays 10.
        static RawWareData Ware(int id, int objectId) =>
            new()
            {
                id = id,
                type = "object",
                enabled = 1,
                attributes = new() { object_id = objectId },
                level_limits = [Limit(9, 0, 90), Limit(2, 2, 10), Limit(5, 4, 50)],
            };
        raw.objects = [Object(1)];
        raw.wares = [Ware(1, objectId: 404), Ware(2, objectId: 1)];

        var ware = Assert.Single(Build().wares);

        // The object must hold the very same ware instance, not an equal one.
        Assert.Same(ware, Assert.Single(Library.Instance.objects[1].GetWares()));
        Assert.Equal(-price, Assert.Single(ware.GetCosts(level, built)).delta);
    }
}
