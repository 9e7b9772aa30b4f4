namespace Furrowdale.Tests.UI;

public class QuietCollectionTests
{
    long allocated;
    int collections;

    QuietCollection Collector() => new(() => allocated, () => collections++);

    [Fact]
    public void It_collects_once_in_the_frame_that_the_last_window_has_gone_and_never_while_one_shows()
    {
        var collector = Collector();
        allocated += QuietCollection.WORTH_COLLECTING;

        // Opening, standing and closing: a window is on the screen the whole time.
        for (var frame = 0; frame < 5; frame++)
            Assert.False(collector.AfterFrame(busy: true, handled: false));
        Assert.True(collector.AfterFrame(busy: false, handled: false));
        // The village alone goes on without further collections.
        Assert.False(collector.AfterFrame(busy: false, handled: false));
        Assert.Equal(1, collections);
    }

    [Theory]
    [InlineData(true, QuietCollection.WORTH_COLLECTING)] // the player holds a button: a drag may be starting
    [InlineData(false, QuietCollection.WORTH_COLLECTING - 1)] // too little made since the last collection
    public void It_leaves_a_closing_alone_when_the_player_goes_on_or_there_is_little_to_collect(bool handled, long made)
    {
        var collector = Collector();
        allocated += made;

        collector.AfterFrame(busy: true, handled: false);
        Assert.False(collector.AfterFrame(busy: false, handled));
        // Nor does it catch up later, in the middle of whatever the player does next.
        Assert.False(collector.AfterFrame(busy: false, handled: false));
        Assert.Equal(0, collections);
    }

    [Fact]
    public void What_a_collection_left_counts_from_there_on()
    {
        var collector = Collector();
        allocated += QuietCollection.WORTH_COLLECTING;
        collector.AfterFrame(busy: true, handled: false);
        collector.AfterFrame(busy: false, handled: false);

        allocated += QuietCollection.WORTH_COLLECTING / 2;
        collector.AfterFrame(busy: true, handled: false);
        Assert.False(collector.AfterFrame(busy: false, handled: false));
        allocated += QuietCollection.WORTH_COLLECTING / 2;
        collector.AfterFrame(busy: true, handled: false);
        Assert.True(collector.AfterFrame(busy: false, handled: false));
        Assert.Equal(2, collections);
    }
}
