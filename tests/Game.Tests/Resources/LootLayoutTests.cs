namespace Furrowdale.Tests.Resources;

public class LootLayoutTests
{
    [Theory]
    [InlineData(9, true, 1)]
    [InlineData(35, true, 4)]
    [InlineData(9, false, 9)]
    [InlineData(1000, false, 100)]
    [InlineData(1000, true, 10)]
    [InlineData(10000, true, 10)]
    [InlineData(10001, true, 101)]
    [InlineData(9999, false, 1000)]
    public void An_amount_with_one_picture_falls_in_pieces_by_its_magnitude(int delta, bool isCoin, int count)
    {
        var pieces = LootSplit.ByNominals(delta, [LootSplit.PieceSize(delta, isCoin)]);
        Assert.Equal((count, delta), (pieces.Count, pieces.Sum(piece => piece.amount)));
    }

    [Theory]
    [InlineData(125, new[] { 1, 10, 100 }, new[] { 100, 10, 10, 1, 1, 1, 1, 1 })]
    [InlineData(12, new[] { 5, 10 }, new[] { 5, 5, 2 })]
    public void Larger_pictures_leave_something_for_the_smaller(int delta, int[] sizes, int[] expected) =>
        Assert.Equal(expected, LootSplit.ByNominals(delta, sizes).Select(piece => piece.amount));

    [Fact]
    public void Rewards_fill_three_centred_rows_and_then_grow_at_both_ends()
    {
        var rows = new RewardRows<int>();
        for (var i = 0; i < 7; i++)
            rows.Add(i);
        // Rows stand a line of names further apart than the icons need, and as many rows lift by that line, so that
        // the names under the lowest keep within the rewards' room.
        Assert.Equal([(0, new(-500, 158)), (6, new(0, -102))], rows.places.Where(place => place.item % 6 == 0));

        for (var i = 7; i < 22; i++)
            rows.Add(i);
        Assert.Equal([18, 0, 1, 2, 3, 4, 5, 21], rows.places.Where(p => p.position.Y > 200).Select(p => p.item));
    }
}
