/*
 * Turns presses on two arrow buttons into signals for the list's owner. A click goes through a
 * virtual handler to Step, which picks a page signal or a shift. A press runs separately: Hold
 * raises startShiftIndexes at once and startLongPress after a delay, and Release ends both with
 * stopShiftIndexes. The two arrows share one held field, so one hold at most is open at a time.
 */
namespace Furrowdale.UI;

/// <summary>The two arrows of a list. They only report clicks and holds; the owner does the moving.</summary>
public class Arrows : UIComponent
{
    private const int LONG_PRESS_DELAY = 500;

    public readonly Signal showPreviousPage = new();
    public readonly Signal showNextPage = new();

    /// <summary>For owners with buttons of their own; the two arrows never raise these.</summary>
    public readonly Signal showFirstPage = new();
    public readonly Signal showLastPage = new();

    /// <summary>A click while <see cref="useOnlyShifting"/>. Amounts are negative for the left arrow.</summary>
    public readonly Signal<int> shiftIndexes = new();
    public readonly Signal<int> startShiftIndexes = new();
    public readonly Signal<int> startLongPress = new();
    public readonly Signal stopShiftIndexes = new();

    public ArrowButton leftArrow = null!;
    public ArrowButton rightArrow = null!;
    public bool useOnlyShifting;

    /// <summary>
    /// The arrow now pressed, or null; longPress belongs to it and means nothing without it.
    /// </summary>
    private ArrowButton? held;
    private uint longPress;

    public int shiftAmount { get; set; } = 1;

    public void SetLeftArrowVisibility(bool value) => SetVisibility(leftArrow, value);

    public void SetRightArrowVisibility(bool value) => SetVisibility(rightArrow, value);

    protected virtual void RightArrowClickHandler() => Step(showNextPage, shiftAmount);

    protected virtual void LeftArrowClickHandler() => Step(showPreviousPage, -shiftAmount);

    protected override void OnCreated()
    {
        Connect(leftArrow, -1, LeftArrowClickHandler);
        Connect(rightArrow, 1, RightArrowClickHandler);
    }

    protected override void AfterRemovedFromStage() => Release(held);

    private void Connect(ArrowButton arrow, int direction, Action click)
    {
        arrow.onClick.Add(click);
        // The amount is worked out at each press, so a changed shiftAmount counts from the next
        // one: with 3, left sends -3 and right 3.
        arrow.onDown.Add(() => Hold(arrow, direction * shiftAmount));
        arrow.onUp.Add(() => Release(arrow));
    }

    private void Step(Signal page, int amount)
    {
        if (useOnlyShifting)
            shiftIndexes.Invoke(amount);
        else
            page.Invoke();
    }

    private void Hold(ArrowButton arrow, int amount)
    {
        // Closes a hold that is still open, so each start is matched by a stop before the next
        // start.
        Release(held);
        held = arrow;
        longPress = Ticker.SetTimeout(() => startLongPress.Invoke(amount), LONG_PRESS_DELAY);
        startShiftIndexes.Invoke(amount);
    }

    private void Release(ArrowButton? arrow)
    {
        // Ignores an arrow that is not the held one, so a late release of the first cannot end the
        // hold of the second, and a repeated release raises no second stop.
        if (held == null || held != arrow)
            return;
        held = null;
        Ticker.ClearTimeout(longPress);
        stopShiftIndexes.Invoke();
    }

    private void SetVisibility(ArrowButton arrow, bool value)
    {
        // Ends the hold before hiding, so the owner's shifting does not depend on a hidden arrow
        // still reporting its release.
        if (!value)
            Release(arrow);
        arrow.visible = value;
    }
}
