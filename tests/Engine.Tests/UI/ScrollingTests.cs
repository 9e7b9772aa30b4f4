/*
 * Checks how scroll views and recycling lists move under drags, wheel, bars and timed glides. Each
 * test shows a view of known size with content of known length, feeds the host input or time, and
 * compares positions worked out from those lengths. The list tests draw their cells from a source
 * whose sizes alternate, which makes the expected indices and offsets computable by hand.
 */
using Furrowdale.Engine.Tweens;
using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

public class ScrollingTests : UiTest
{
    [Theory]
    [InlineData(ScrollMovement.Elastic, -75, 0)]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    [InlineData(ScrollMovement.Free, -300, -300)]
    public void DraggingPastTheStart(ScrollMovement movement, float held, float atRest)
    {
        // Without inertia, only the movement mode can shift the content after the release: elastic
        // springs back to 0, free stays where it was left.
        var view = new ScrollView { Movement = movement, Inertia = false };
        var at = Center(Show(Ui.Scroll(view, Axis.Vertical, Ui.Column(0, Block(100, 1000))).Sized(150)));
        Host.Press(at);
        // The first 10 pixels only start the drag; the 300 after them are what pulls the content,
        // hence -300 and not -310 when free.
        Host.MoveTo(at - new Vector2(0, 10));
        Host.MoveTo(at - new Vector2(0, 310));
        Assert.Equal(held, view.Content.AnchoredPosition.Y, 0.1f);
        Host.Release();
        Host.Advance(1.5);
        Assert.Equal(atRest, view.Content.Position.Y, 0.1f);
    }

    [Fact]
    public void FlungContentCoastsAndComesToRest()
    {
        var at = Center(Show(Ui.Scroll(out var view, Axis.Horizontal, Ui.Row(0, Block(5000, 100))).Sized(400)));
        Host.Drag(at, at - new Vector2(200, 0));
        float released = view.HorizontalPosition;
        Host.Advance(4);
        // Twice the released position proves that it coasted on; 1 is the far end, which it must
        // not pass.
        Assert.InRange(view.HorizontalPosition, released * 2, 1);
        Assert.Equal(default, view.Velocity);
    }

    [Fact]
    public void BarAndContentMoveEachOther()
    {
        var at = Center(Show(Ui.Scroll(out var view, Axis.Vertical, Ui.Column(0, Block(100, 1100))).Sized(200)));
        var track = Show(
            Ui.Slider(out var bar, Axis.Vertical, new(Color.Black), new(Color.White)).Sized(20, 200).At(200, 0)
        );
        view.VerticalBar = bar;
        Host.Step();
        Assert.Equal((new Vector2(0, 1), 1f), (view.NormalizedPosition, bar.Value));

        // A value outside the bar's 0 to 1, so that an event that never comes fails the check. The
        // content overflows by 1100 - 200 = 900 and five notches move it 450, which is half.
        float heard = -1;
        bar.ValueChanged += value => heard = value;
        Host.Scroll(at, -5);
        Assert.Equal(0.5f, heard, 0.001f);

        // The pointer ends well below the track, so the bar stops at its low end and the content
        // at its full 900.
        Host.Drag(Center(track), Center(track) - new Vector2(0, 300));
        Assert.Equal(900, view.Content.AnchoredPosition.Y, 0.1f);
    }

    [Theory]
    [InlineData(300, 0)]
    [InlineData(900, 90)]
    public void WheelOverARowGoesToTheListAroundItWhileTheRowFits(float rowWidth, float rowMoved)
    {
        var row = new ScrollView
        {
            Horizontal = true,
            Vertical = false,
            Inertia = false,
        };
        var rows = Ui.Column(
            0,
            Ui.Scroll(row, Axis.Horizontal, Ui.Row(0, Block(rowWidth, 100))).Sized(400, 100),
            Block(400, 1000)
        );
        var list = new ScrollView { Inertia = false };
        // The list is 300 high with the row in its top 100, so 100 above the centre is the middle
        // of the row. A row 300 wide fits its 400 and leaves the wheel to the list; one 900 wide
        // takes it.
        var at = Center(Show(Ui.Scroll(list, Axis.Vertical, rows).Sized(400, 300))) + new Vector2(0, 100);
        Host.Step();
        Host.Scroll(at, -1);
        Assert.Equal(rowMoved, -row.Content.AnchoredPosition.X, 0.1f);
        Assert.Equal(rowMoved == 0 ? 90 : 0, list.Content.AnchoredPosition.Y, 0.1f);
    }

    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void ListKeepsOnlyTheCellsInSight(Axis direction)
    {
        var source = new AlternatingRows();
        var list = new RecyclingList { Source = source, Spacing = 10 };
        var node = Show(Ui.List(list, direction).Sized(300));
        list.Reload();
        // With gaps of 10, cells 0 to 3 start at 0, 60, 170 and 230; cell 4 would start at 340,
        // beyond the 300 in view.
        Assert.Equal([0, 1, 2, 3], list.ActiveCells.Select(cell => cell.Index));

        bool arrived = false;
        list.JumpTo(501, 0.5f, () => arrived = true);
        Host.Advance(0.6);
        Assert.True(arrived);
        Assert.Equal([501, 502, 503, 504], list.ActiveCells.Select(cell => cell.Index));
        var expected = direction == Axis.Vertical ? new Rect(-150, 50, 300, 100) : new Rect(-150, -150, 100, 300);
        Assert.Equal(expected, list.ActiveCells[0].UiNode.BoundsIn(node));
        // Some 500 cells were passed on the way, yet only about a viewful was built: the rest were
        // reused.
        Assert.InRange(source.Made, 4, 6);

        list.Reload(1);
        Assert.Equal(999, list.ActiveCells[^1].Index);
    }

    /// <summary>
    /// Halfway through the time, InSine has covered 1 - cos(45°) = 0.293 of the 1000. Null leaves
    /// the argument out, to test the default ease, which is at three quarters by then.
    /// </summary>
    [Theory]
    [InlineData(null, 750)]
    [InlineData(Ease.InOutSine, 500)]
    [InlineData(Ease.InSine, 293)]
    public void AGlideFollowsTheEaseItIsGiven(Ease? ease, float halfway)
    {
        var list = new RecyclingList { Source = new AlternatingRows() };
        Show(Ui.List(list, Axis.Vertical).Sized(300));
        list.Reload();
        if (ease is { } given)
            list.ScrollTo(1000, 1, ease: given);
        else
            list.ScrollTo(1000, 1);
        Host.Advance(0.5);
        Assert.Equal(halfway, list.ScrollPosition, 5f);
        Host.Advance(0.55);
        Assert.Equal(1000, list.ScrollPosition, 0.1f);
    }

    [Fact]
    public void ShortListLoadedBeforeItHasASizeFillsOnceItHasOne()
    {
        var list = new RecyclingList { Source = new AlternatingRows(3) };
        var node = Ui.List(list, Axis.Vertical).Stretch();
        // The node has no parent to stretch to yet. The cells must appear once it is shown,
        // without a second Reload.
        list.Reload();
        Show(node);
        Assert.Equal(3, list.ActiveCells.Count);
    }

    sealed class AlternatingRows(int count = 1000) : IListSource
    {
        public int Made { get; private set; }

        public int GetCellCount(RecyclingList list) => count;

        public float GetCellSize(RecyclingList list, int index) => index % 2 == 0 ? 50 : 100;

        /// <summary>
        /// The two sizes are kept apart as kinds 0 and 1. The factory runs only when Take needs a
        /// new cell, so Made counts cells built, not cells asked for.
        /// </summary>
        public ListCell GetCell(RecyclingList list, int index) => list.Take(index % 2, () =>
            {
                Made++;
                return Ui.Box().Add<ListCell>();
            });
    }
}
