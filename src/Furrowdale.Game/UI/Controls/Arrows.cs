namespace Furrowdale.UI;

/// <summary>The left and right arrows of a list. They only report what the player asks for.</summary>
// TODO(ui): the long press, shifting by clicks, and the arrow buttons' own class.
public class Arrows : UIComponent
{
    public readonly Signal showPreviousPage = new();
    public readonly Signal showNextPage = new();
    public readonly Signal showFirstPage = new();
    public readonly Signal showLastPage = new();
    public readonly Signal<int> shiftIndexes = new();
    public readonly Signal<int> startShiftIndexes = new();
    public readonly Signal<int> startLongPress = new();
    public readonly Signal stopShiftIndexes = new();

    public BaseButton leftArrow = null!;
    public BaseButton rightArrow = null!;
    public bool useOnlyShifting;

    public int shiftAmount { get; set; } = 1;

    public void SetLeftArrowVisibility(bool value) => leftArrow.visible = value;

    public void SetRightArrowVisibility(bool value) => rightArrow.visible = value;
}
