namespace Furrowdale.UI;

/// <summary>A vertical list with a button that brings one item, such as the player's own row, back into view.</summary>
public class ScrollLoaderWithJump : ScrollableItemLoader
{
    const float PULSE_TIME = 0.15f;

    protected BaseRenderableItem? targetItem;
    protected float targetItemScaleValue = 1.037f;

    Tween? jump;

    public CircleArrowButton jumpButton = null!;

    public BaseScrollPane scrollPane => scroll;

    /// <summary>How far the content can move, as a negative number.</summary>
    public float moveIntervalY => Math.Min(scrollPane.viewport.Height - scrollPane.content.Height, 0);

    public override void RemoveItems()
    {
        jump?.Kill();
        base.RemoveItems();
        targetItem = null;
    }

    /// <summary>Shows the button, pointing at the target, while the target is away from the middle of the view.</summary>
    public void UpdateJumpButton()
    {
        if (GetTargetItem() is not { } target || moveIntervalY == 0)
        {
            HideJumpButton();
            return;
        }
        float destination = CalculateDestinationPercent(target);
        float position = scrollPane.verticalScrollPercentage;
        if (Math.Abs(destination - position) < 0.001f)
            HideJumpButton();
        else
        {
            ShowJumpButton();
            UpdateJumpButtonDirection(destination, position);
        }
    }

    public void ShowJumpButton() => jumpButton.visible = true;

    public void HideJumpButton() => jumpButton.visible = false;

    /// <summary>Down when the target lies below what is in view.</summary>
    public void UpdateJumpButtonDirection(float listDestination, float verticalPercentage)
    {
        if (listDestination < verticalPercentage)
            jumpButton.ArrowDown();
        else
            jumpButton.ArrowUp();
    }

    public void OnJumpClick() => Ticker.CallOnNextFrame(Jump);

    protected virtual BaseRenderableItem? GetTargetItem() => targetItem;

    /// <summary>The scroll position that has the item in the middle: 1 is the top, 0 the bottom.</summary>
    protected virtual float CalculateDestinationPercent(BaseRenderableItem item)
    {
        float aboveBottom = scrollPane.content.Height + scrollPane.content.ToLocal(item.Node.WorldPosition).Y;
        return moveIntervalY == 0 ? 0 : Math.Clamp((height / 2 - aboveBottom) / moveIntervalY, 0, 1);
    }

    protected override void AfterAddedToStage()
    {
        Listen(scrollPane.onDragStart, scrollPane.ShowScrollbar);
        Listen(scrollPane.onDragEnd, DragEndHandler);
        Listen(scrollPane.onValueChanged, HandleVerticalScroll);
        // A hidden button takes no taps.
        Listen(jumpButton.onClick, OnJumpClick);
        HideJumpButton();
    }

    void DragEndHandler(DraggedDirection draggedDirection) => scrollPane.HideScrollbar();

    void HandleVerticalScroll(Vector2 position) => UpdateJumpButton();

    void Jump()
    {
        if (GetTargetItem() is not { } target)
            return;
        var (from, to) = (scrollPane.verticalScrollPercentage, CalculateDestinationPercent(target));
        jump?.Kill();
        jump = Tween
            .Sequence()
            .Append(
                Tween.Between(from, to, MathF.Sqrt(Math.Abs(to - from)), at => scrollPane.verticalScrollPercentage = at)
            )
            .Append(target.Node.TweenScale(targetItemScaleValue, PULSE_TIME))
            .Append(target.Node.TweenScale(1, PULSE_TIME));
    }
}
