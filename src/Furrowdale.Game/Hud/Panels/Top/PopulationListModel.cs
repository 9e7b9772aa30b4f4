/*
 * Keeps the head counts, the visibility and the town hall flag, and tells PopulationListPanel of
 * changes by signals.
 */
namespace Furrowdale.Hud;

/// <summary>How many of the location's people are at work, and whether there is a town hall to open.</summary>
public class PopulationListModel
{
    /// <summary>Working, total.</summary>
    public Signal<int, int> changeCountSignal { get; } = new();
    public Signal showTownHallWindowSignal { get; } = new();
    public Signal visibleChangeSignal { get; } = new();
    public Signal townHallConstructedSignal { get; } = new();

    public int totalCharacterCount { get; private set; }
    public int workingCharacterCount { get; private set; }
    public bool visible { get; private set; }
    public bool isTownHallConstructed { get; private set; }

    /// <summary>
    /// The argument is assigned before Invoke runs, so listeners already find the new total in the
    /// property. With 3 at work, a call with 12 sends (3, 12).
    /// </summary>
    public void ChangeCharacterCount(int total) =>
        changeCountSignal.Invoke(workingCharacterCount, totalCharacterCount = total);

    public void ChangeWorkingCharacterCount(int working) =>
        changeCountSignal.Invoke(workingCharacterCount = working, totalCharacterCount);

    public void HandlerListClick() => showTownHallWindowSignal.Invoke();

    public void Visible(bool value)
    {
        // Stored before the signal, which carries no value: the panel's handler reads this
        // property.
        visible = value;
        visibleChangeSignal.Invoke();
    }

    public void OnTownHallConstructed()
    {
        townHallConstructedSignal.Invoke();
        isTownHallConstructed = true;
    }
}
