/*
 * Works out which child of the content stands at the left edge and glides the view to its
 * neighbour. NextPage and BackPage both go through MoveScroll, which turns the child's offset into
 * a normalized position. Activation queues a reset for the next frame.
 */
namespace Furrowdale.UI;

/// <summary>Moves a horizontal scroll view by one child at a time, and back to its start whenever it is shown.</summary>
public class ScrollSetterPosition(ScrollView scrollRect) : UiElement
{
    Tween? move;

    public Vector2 zeroScrollPosition { get; set; }

    UiNode content => scrollRect.Content;

    /// <summary>
    /// Takes the distance between the first two children as the step for all: at content X -260
    /// with a step of 100, 2.6 rounds to child 3.
    /// </summary>
    public int GetCurrentIndex() =>
        content.ChildCount > 1 && OffsetOf(1) > 0 ? (int)MathF.Round(-content.X / OffsetOf(1)) : 0;

    public int GetNextIndex(bool isNext) => GetCurrentIndex() + (isNext ? 1 : -1);

    public void NextPage() => MoveScroll(isNext: true);

    public void BackPage() => MoveScroll(isNext: false);

    public void ScrollReset() =>
        Ticker.CallOnNextFrame(() =>
        {
            // The element may have been hidden again before the frame came.
            if (IsActive)
                scrollRect.NormalizedPosition = zeroScrollPosition;
        });

    protected override void OnActivated() => ScrollReset();

    float OffsetOf(int index) => LeftEdge(content.Children[index]) - LeftEdge(content.Children[0]);

    /// <summary>
    /// Takes the pivot out of X: at X 50, pivot 0.5 and width 80, the edge is 10.
    /// </summary>
    static float LeftEdge(Node child) => child.X - ((UiNode)child).Pivot.X * ((UiNode)child).Width;

    void MoveScroll(bool isNext)
    {
        int index = GetNextIndex(isNext);
        float range = content.Width - scrollRect.Viewport.Width;
        // Stops at either end without wrapping, and rules out dividing by a zero range when the
        // content fits the viewport.
        if (index < 0 || index >= content.ChildCount || range <= 0)
            return;
        move?.Kill();
        // With a range of 400, an offset of 300 gives 0.75, while 500 is capped at 1.
        move = Tween
            .Between(scrollRect.HorizontalPosition, Math.Min(OffsetOf(index) / range, 1), 0.3f, at =>
                scrollRect.HorizontalPosition = at
            )
            .WithTarget(this);
    }
}
