namespace Furrowdale.UI;

/// <summary>An area that reports a finished swipe: -1 to the left, 1 to the right, 0 up or down.</summary>
public class SwipeAreaView : UIComponent, IDragBegin, IDragMove, IDragEnd
{
    public readonly Signal<int> onSwipe = new();

    public static int GetDragDirection(Vector2 move) => Math.Abs(move.X) > Math.Abs(move.Y) ? Math.Sign(move.X) : 0;

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) =>
        onSwipe.Invoke(GetDragDirection(pointer.Position - pointer.PressPosition));
}

/// <summary>Moves a horizontal scroll view by one child at a time, and back to its start whenever it is shown.</summary>
public class ScrollSetterPosition(ScrollView scrollRect) : UiElement
{
    Tween? move;

    public Vector2 zeroScrollPosition { get; set; }

    UiNode content => scrollRect.Content;

    public int GetCurrentIndex() =>
        content.ChildCount > 1 && OffsetOf(1) > 0 ? (int)MathF.Round(-content.X / OffsetOf(1)) : 0;

    public int GetNextIndex(bool isNext) => GetCurrentIndex() + (isNext ? 1 : -1);

    public void NextPage() => MoveScroll(isNext: true);

    public void BackPage() => MoveScroll(isNext: false);

    public void ScrollReset() =>
        Ticker.CallOnNextFrame(() =>
        {
            if (IsActive)
                scrollRect.NormalizedPosition = zeroScrollPosition;
        });

    protected override void OnActivated() => ScrollReset();

    float OffsetOf(int index) => LeftEdge(content.Children[index]) - LeftEdge(content.Children[0]);

    static float LeftEdge(Node child) => child.X - ((UiNode)child).Pivot.X * ((UiNode)child).Width;

    void MoveScroll(bool isNext)
    {
        int index = GetNextIndex(isNext);
        float range = content.Width - scrollRect.Viewport.Width;
        if (index < 0 || index >= content.ChildCount || range <= 0)
            return;
        move?.Kill();
        move = Tween
            .Between(scrollRect.HorizontalPosition, Math.Min(OffsetOf(index) / range, 1), 0.3f, at =>
                scrollRect.HorizontalPosition = at
            )
            .WithTarget(this);
    }
}

/// <summary>Sits on the content of a horizontal list, and reports the child nearest to the position when scrolling stops.</summary>
public class SwipeScrool(ScrollView scrollRect) : UiElement
{
    const float RESET_TIME = 0.3f;

    public readonly Signal<int> OnCenterCellPosition = new();

    bool isScrool;
    bool isSelectItem;
    float resetTimeLeft;

    /// <summary>Holds the list at its start for a moment whenever it is shown.</summary>
    public bool isScrollZeroPosition { get; set; }
    public int selectItem { get; private set; }

    int lastIndex => Node.ChildCount - 1;

    public void OnScrool(bool isScrolling) =>
        (isSelectItem, isScrool) = (isSelectItem || isScrool && !isScrolling, isScrolling);

    /// <summary>Glides to a child.</summary>
    public void WhichBtnClicked(int numberItem)
    {
        if (lastIndex < 1)
            return;
        this.KillTweens();
        Tween
            .Between(scrollRect.HorizontalPosition, Math.Min((float)numberItem / lastIndex, 1), 0.7f, at =>
                scrollRect.HorizontalPosition = at
            )
            .WithTarget(this);
    }

    protected override void OnActivated() => resetTimeLeft = isScrollZeroPosition ? RESET_TIME : 0;

    protected override void OnUpdate()
    {
        // The next child takes over a little past halfway.
        if (lastIndex > 0)
            selectItem = Math.Clamp((int)(scrollRect.HorizontalPosition * lastIndex + 1 / 2.1f), 0, lastIndex);
        if (isSelectItem)
        {
            isSelectItem = false;
            OnCenterCellPosition.Invoke(selectItem);
        }
        if (resetTimeLeft <= 0)
            return;
        resetTimeLeft -= Clock.Delta;
        scrollRect.HorizontalPosition = 0;
    }
}

public static class ScrollArrows
{
    /// <summary>Shows the arrows that have somewhere to go from a normalized position; with null, neither.</summary>
    public static void ShowFor(this Arrows arrows, float? position)
    {
        arrows.SetLeftArrowVisibility(position > 0.01f);
        arrows.SetRightArrowVisibility(position < 0.99f);
    }
}
