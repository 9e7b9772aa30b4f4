namespace Furrowdale.Tests.Trading;

/// <summary>The caravan's map: which stop it offers, and where its traveller stands on the way out and back.</summary>
public class CaravanMapTests
{
    // The map of a visited caravan needs no player: its stops here have no price to open.
    static CaravanMapController Map(params (int Index, int Time, int X)[] stops) =>
        new(
            CaravanPointData.Create(
                stops.Select(stop => new RawCaravanPointData
                {
                    index = stop.Index,
                    time = stop.Time,
                    x = stop.X,
                })
            ),
            null!
        );

    static readonly (int, int, int)[] ThreeStops = [(1, 0, 0), (2, 600, 100), (3, 1800, 400)];

    [Theory]
    [InlineData(1800, 0)]
    [InlineData(1500, 200)]
    [InlineData(900, 800)]
    [InlineData(300, 200)]
    [InlineData(0, 0)]
    public void The_traveller_goes_out_in_the_first_half_of_the_trip_and_back_in_the_second(int left, float x)
    {
        var map = Map(ThreeStops);
        map.SetDestinationPoint(3);
        Assert.Equal(x, map.CalculateTravelerPosition(left)!.Value.point!.x, 2);
    }

    [Fact]
    public void A_second_past_the_middle_it_is_on_its_way_back_and_a_trip_to_nowhere_has_no_traveller()
    {
        var map = Map(ThreeStops);
        Assert.Null(map.CalculateTravelerPosition(100));
        map.SetDestinationPoint(3);
        // 1798 of 1200 units between the second stop and the third.
        Assert.Equal(200 + 1198 / 1200f * 600, map.CalculateTravelerPosition(899)!.Value.point!.x, 1);
        Assert.Null(map.SetDestinationPoint(9));
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, 2)]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    [InlineData(new[] { 1 }, 0)]
    public void The_last_open_stop_before_a_closed_one_is_offered_but_never_the_start(int[] open, int offered)
    {
        var map = Map(ThreeStops);
        map.SetAvailablePoints([.. open]);
        Assert.Equal(offered, map.pickedPoint?.index ?? 0);
        // The stop after the last open one is the one to open next; the first counts its start as open.
        Assert.Equal(
            map.pointModels.Where(point => point.isUnlockable).Select(point => point.index),
            open.Length < 3 ? [open.Length + 1] : []
        );
    }
}
