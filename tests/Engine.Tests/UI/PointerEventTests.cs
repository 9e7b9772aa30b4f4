/*
 * Checks which nodes the pointer reaches and the order in which they hear presses, clicks and
 * drags. Small components write each call as text into the log they share with the test, which
 * drives the host with simulated input and compares the whole log, so a missing, extra or
 * misplaced call fails.
 */
using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

public class PointerEventTests : UiTest
{
    readonly List<string> log = [];

    [Fact]
    public void ClickBubblesAndReachesEveryHandlerAfterUp()
    {
        var button = Show(Ui.Box(Block(100, 100)).With(new Presses(log, "a")).With(new Presses(log, "b")));
        Host.Click(Center(button));
        Assert.Equal(["a down", "b down", "a up", "b up", "a click", "b click"], log);

        log.Clear();
        // The second argument is a destination, not an offset: the pointer is let go at (1, 1),
        // off the button, which still hears its up but no click.
        Host.Drag(Center(button), Vector2.One);
        Assert.Equal(["a down", "b down", "a up", "b up"], log);
    }

    [Fact]
    public void ClickCountsWithoutTheFocusButNotWhenLosingItEndedThePress()
    {
        var at = Center(Show(Ui.Box(Block(100, 100)).With(new Presses(log, "a"))));
        InputQueue.Focus(false);
        Host.Click(at);
        Assert.Equal(["a down", "a up", "a click"], log);

        log.Clear();
        InputQueue.Focus(true);
        Host.Press(at);
        // Focus goes while the button is held, so the next step ends the press with an up alone.
        InputQueue.Focus(false);
        Host.Step();
        Assert.Equal(["a down", "a up"], log);
    }

    [Fact]
    public void DragBeginsAtTenPixelsAndRulesOutTheClick()
    {
        var at = Center(Show(Ui.Box(Block(200, 200).With(new Presses(log, "item"))).With(new Drags(log, "list"))));
        // Moving 9 pixels still clicks. At 10 the list's begin comes first, then the item's up,
        // and no click follows.
        Host.Drag(at, at + new Vector2(9, 0), 1);
        Host.Drag(at, at + new Vector2(10, 0), 1);
        Assert.Equal(
            ["item down", "item up", "item click", "item down", "list begin", "item up", "list drag", "list end 10"],
            log
        );
    }

    [Fact]
    public void DragCanBePassedUp()
    {
        var at = Center(Show(Ui.Box(Block(200, 200).With(new PassesDragOn())).With(new Drags(log, "list"))));
        Host.Drag(at, at + new Vector2(20, 0), 1);
        Assert.Equal(["list begin", "list drag", "list end 20"], log);
    }

    [Fact]
    public void HitsAreListedByCanvasOrderAndRespectClipsAndGroups()
    {
        Show(Ui.Canvas(5, Block(50, 50).Named("front").Faded(0)));
        Show(Block(50, 50).Named("mirrored").Do(node => node.Scale = new(-1, 1)));
        Show(Block(50, 50).Named("later"));
        // From here on nothing may be listed: NoHits also covers the nested canvas despite its
        // order 9, the 900 block is clipped to a box 10 wide at x 100, and a zero scale leaves no
        // area.
        Show(Ui.Box(Block(50, 50), Ui.Canvas(9, Block(50, 50))).NoHits());
        Show(Ui.Box(Block(900, 900)).Sized(10).At(100, 0).Clipped());
        Show(Block(50, 50).Scaled(0));
        Assert.Equal(["front", "later", "mirrored"], UiSystem.HitTestAll(Screen.Size / 2).Select(node => node.Name));
    }

    [Fact]
    public void WorldCanvasIsDrawnAndHitThroughTheCamera()
    {
        var sign = Block(40, 40, Color.Red).With(new UiWorldCanvas()).At(1100, 50).OnClick(() => log.Add("click"));
        sign.SetParent(null);
        (Camera.Main.Position, Camera.Main.HalfHeight) = (new(1000, 0), 270);
        // The camera shows 540 units on 1080 pixels, 2 pixels a unit, so the sign spans 1120 to
        // 1200 by 600 to 680. Drawn unscaled, it would miss this point.
        Host.Click(new(1190, 670));
        Assert.Equal(["click"], log);
        Assert.True(Pointer.IsOverUI);
        Assert.Equal(Color.Red, Host.Capture().GetPixel(1190, 670));
    }

    sealed class Presses(List<string> log, string name) : Component, IPointerDown, IPointerUp, IPointerClick
    {
        public void OnPointerDown(PointerEvent pointer) => log.Add($"{name} down");

        public void OnPointerUp(PointerEvent pointer) => log.Add($"{name} up");

        public void OnPointerClick(PointerEvent pointer) => log.Add($"{name} click");
    }

    sealed class Drags(List<string> log, string name) : Component, IDragBegin, IDragMove, IDragEnd
    {
        public void OnBeginDrag(PointerEvent pointer) => log.Add($"{name} begin");

        public void OnDrag(PointerEvent pointer) => log.Add($"{name} drag");

        public void OnEndDrag(PointerEvent pointer) => log.Add($"{name} end {pointer.Delta.X}");
    }

    sealed class PassesDragOn : Component, IDragBegin
    {
        /// <summary>
        /// Handing the begin to a handler further up makes that one the drag's owner: it gets the
        /// moves and the end too.
        /// </summary>
        public void OnBeginDrag(PointerEvent pointer) => pointer.PassUp<IDragBegin>(Node, (h, e) => h.OnBeginDrag(e));
    }
}
