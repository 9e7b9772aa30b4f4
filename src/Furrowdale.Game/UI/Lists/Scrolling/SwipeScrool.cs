namespace Furrowdale.UI;

/// <summary>Sits on the content of a horizontal list, and reports the child nearest to the position when scrolling stops.</summary>
public class SwipeScrool(ScrollView scrollRect) : UiElement
{
    const float RESET_TIME = 0.3f;

#pragma warning disable IDE1006 // as the game's design names it
    public readonly Signal<int> OnCenterCellPosition = new();
#pragma warning restore IDE1006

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
