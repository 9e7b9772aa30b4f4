namespace Furrowdale.Tests.Seasons;

/// <summary>The wheel's disc: the even slowing that brings a sector under the pointer, and the short way round.</summary>
public class WheelSpinnerTests
{
    [Theory]
    [InlineData(-550f, 0f, 2, 8)] // a push clockwise, to the third of eight sectors
    [InlineData(-550f, 123f, 0, 8)]
    [InlineData(700f, 10f, 5, 8)] // a flick the other way searches the other way
    [InlineData(-300f, 359f, 7, 8)]
    public void A_stop_slows_evenly_within_the_limit_and_rests_exactly_on_the_sector(
        float velocity,
        float from,
        int sector,
        int sectors
    )
    {
        var target = -sector * 360f / sectors;
        var acceleration = WheelCore.Deceleration(velocity, from, target);
        Assert.InRange(Math.Abs(acceleration), 0.01f, WheelCore.MAX_DECELERATION);
        Assert.True(Math.Sign(acceleration) == -Math.Sign(velocity), "it slows the disc, never speeds it");
        var seconds = Math.Abs(velocity / acceleration);
        var rest = from + velocity * seconds + acceleration * seconds * seconds / 2;
        Assert.Equal(WheelCore.Normalize(target), WheelCore.Normalize(rest), 0.01f);
        // A disc at 550 degrees a second needs more than three turns to stop within the limit.
        Assert.True(Math.Abs(rest - from) > 3 * 360 || Math.Abs(velocity) < 550);
    }

    [Fact]
    public void A_disc_at_rest_needs_no_slowing()
    {
        Assert.Equal(0, WheelCore.Deceleration(0, 40, -90));
    }

    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(190f, -170f)]
    [InlineData(-200f, 160f)]
    [InlineData(-30f, -30f)]
    public void A_turn_of_half_a_round_or_more_counts_the_short_way(float turned, float counted)
    {
        Assert.Equal(counted, WheelCore.Wrapped(turned), 0.001f);
    }
}
