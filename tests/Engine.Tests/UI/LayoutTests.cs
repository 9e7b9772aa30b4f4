/*
 * Checks where the interface's layout puts nodes: anchoring to the screen, scaling of canvases,
 * and rows, columns and grids that share out room. Tests build a small tree, show it, and compare
 * rectangles worked out by hand. World rectangles are in screen pixels with y growing upwards,
 * while sizes such as Width are in the canvas's own units. Changes inside a layout group show only
 * after LayoutNow or a host step, so the order of change, layout and assertion matters.
 */
using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    [Fact]
    public void AnchoredNodesFollowTheScreen()
    {
        var corner = Show(Block(100, 50).Pin(Place.TopRight, -10, -20));
        var bar = Show(Ui.Box().Dock(Place.Bottom, 80, new Insets(30, 0, 10, 4)));
        Assert.Equal(new Rect(1810, 1010, 100, 50), corner.WorldRect);
        Assert.Equal(new Rect(30, 4, 1880, 80), bar.WorldRect);

        // The scale becomes 0.5, from the height (540 / 1080) rather than the width (1200 / 1920),
        // so sizes and margins halve: the corner's x is 1200 - 5 - 50 = 1145.
        Host.Resize(1200, 540);
        Assert.Equal(new Rect(1145, 505, 50, 25), corner.WorldRect);
        Assert.Equal(new Rect(15, 2, 1180, 40), bar.WorldRect);
    }

    [Fact]
    public void ReparentingKeepsEitherTheAnchoredOrTheWorldRectangle()
    {
        var small = Show(Ui.Box(Ui.Box().Stretch(10).Ref(out var child)).Sized(100).Pin(Place.BottomLeft));
        child.SetParent(Root, keepWorld: true);
        Assert.Equal(new Rect(10, 10, 80, 80), child.WorldRect);

        // Without keepWorld the anchored offsets survive the move, so a margin of 20 within the
        // 100 wide parent leaves 60.
        child.Stretch(20).SetParent(small);
        Assert.Equal(new Rect(20, 20, 60, 60), child.WorldRect);
    }

    [Fact]
    public void NestedScalerDoesNotCompound()
    {
        Host.Resize(960, 540);
        // Matching height gives 540 / 2160 = 0.25, so 400 units become 100 pixels; multiplied by
        // the outer canvas's 0.5 they would be only 50.
        var scaler = new UiScaler { ReferenceSize = new(1920, 2160), Match = 1 };
        Show(Ui.Canvas(1, Block(400, 400).Ref(out var frame)).With(scaler));
        Assert.Equal(new Rect(430, 220, 100, 100), frame.WorldRect);
    }

    [Fact]
    public void CanvasMovedIntoAnotherGetsItsOwnRectangleBack()
    {
        Host.Resize(960, 540);
        var hint = Stage.Root.AddChild(Ui.Canvas(3).Sized(200, 100).At(40, 0));
        // At a scale of 0.5 the canvas measures 100 by 50, its centre 20 pixels right of the
        // screen's.
        Assert.Equal(new Rect(450, 245, 100, 50), Show(hint).WorldRect);
    }

    /// <summary>
    /// The gap of 10 comes off first. Of 90, the first box gets its minimum 50 and the second 40;
    /// of 140, the first grows to 100, short of its preferred 150; of 290, the 100 left beyond 150
    /// + 40 is split evenly.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 40)]
    [InlineData(150, 100, 40)]
    [InlineData(300, 200, 90)]
    public void RowGivesMinimumThenPreferredThenFlexibleRoom(float width, float first, float second)
    {
        var a = Ui.Box()
            .With(
                new LayoutSize
                {
                    MinWidth = 50,
                    PreferredWidth = 150,
                    FlexibleWidth = 1,
                }
            );
        var b = Block(40, 10).Flexible();
        // The ignored and the hidden block must take neither width nor a gap.
        Show(Ui.Row(10, a, Block(999, 9).IgnoreLayout(), Block(999, 9).Hidden(), b).Sized(width, 0).Pin(Place.Left));
        Assert.Equal((first, second, first + 10), (a.Width, b.Width, b.WorldRect.X));
    }

    [Fact]
    public void NestedGroupsFollowTheirContent()
    {
        var row = Ui.Row(0, Block(50, 20).Ref(out var block), Block(50, 20).Ref(out var other));
        var column = Show(Ui.Column(10, row, Block(10, 10)).Padded(5));
        Assert.Equal(new Vector2(110, 50), column.Size);

        block.Height = 60;
        other.Active = false;
        // Nothing has been laid out since the changes, so the old size still stands.
        Assert.Equal(new Vector2(110, 50), column.Size);
        block.LayoutNow();
        Assert.Equal(new Vector2(60, 90), column.Size);

        // A change made while the row is inactive must still count when it returns: 200 plus 10 of
        // padding.
        row.Active = false;
        block.Width = 200;
        Host.Step();
        row.Active = true;
        Host.Step();
        Assert.Equal(new Vector2(210, 90), column.Size);
    }

    [Fact]
    public void TextWrapsAtTheColumnsWidthBeforeHeightsAreMeasured()
    {
        var column = Show(Ui.Column(0, Ui.Label(out var label, "Hay")).Sized(200, 0));
        float line = column.Height;
        label.Text = "Three bales of golden hay for the horses";
        Host.Step();
        Assert.Equal(3, label.Layout.LineCount);
        // The height can only be right if the width of 200 has already wrapped the text.
        Assert.Equal(3 * line, column.Height, 0.1f);
    }

    [Fact]
    public void GridFitsAsManyColumnsAsItsWidthHolds()
    {
        var grid = Show(Ui.Grid(0, new(100, 50), 10, [.. Enumerable.Range(0, 5).Select(_ => Ui.Box())]).Sized(320, 0));
        // Three columns fill 320 exactly (3 * 100 + 2 * 10), so five cells make two lines: 2 * 50
        // + 10.
        Assert.Equal(110, grid.Height);
        Assert.Equal(new Rect(-50, -55, 100, 50), ((UiNode)grid.Children[4]).BoundsIn(grid));
    }

    [Fact]
    public void GridCentresItsShortLastLineWhenAsked()
    {
        var grid = Show(Ui.Grid(3, new(100, 50), 10, [.. Enumerable.Range(0, 5).Select(_ => Ui.Box())]).Sized(320, 0));
        grid.Get<GridLayout>()!.CenterLastLine = true;
        grid.LayoutNow();
        Assert.Equal(new Rect(-160, 5, 100, 50), ((UiNode)grid.Children[0]).BoundsIn(grid));
        // Two cells and their gap take 210, so the last line starts at -105 while the full line
        // stays at -160.
        Assert.Equal(new Rect(-105, -55, 100, 50), ((UiNode)grid.Children[3]).BoundsIn(grid));
        Assert.Equal(new Rect(5, -55, 100, 50), ((UiNode)grid.Children[4]).BoundsIn(grid));
    }

    [Fact]
    public void NodeThatDirtiesItselfWhileArrangedSettles()
    {
        var row = Show(Ui.Row(0, Ui.Box().With(out Restless restless), Block(10, 10)));
        int runs = restless.Runs;
        Host.Step(3);
        // An unchanged count over three steps shows that marking itself dirty does not start
        // another layout each frame.
        Assert.Equal((runs, 80), (restless.Runs, row.Width));
    }

    sealed class Restless : UiElement, ILayoutController
    {
        public int Runs { get; private set; }

        /// <summary>
        /// Sets its own width and dirties its node in the midst of the layout, which could
        /// otherwise go on without end.
        /// </summary>
        public void Arrange(Axis axis)
        {
            Runs++;
            UiNode.Width = 70;
            UiNode.MarkLayoutDirty();
        }
    }
}
