/*
 * Carries the edit of one building between the panel's buttons and the building. SetTarget takes
 * the building and announces it through onTargetChange; Cancel, Flip and Apply only raise signals,
 * while Remove and Storage run the target's own actions. Any of the target's ending signals runs
 * Close, which lets go of the building and returns the cursor to its main mode.
 */
namespace Furrowdale.Hud;

/// <summary>Relays the buttons of a lifted building, and closes when the edit ends in any way.</summary>
public class EditPanelModel(PanelModelController panelModel) : PanelModelBase("edit_mode")
{
    public readonly Signal<AbstractCursorMode> changeModeSignal = new();
    public readonly Signal cancelSignal = new();
    public readonly Signal applySignal = new();
    public readonly Signal flipSignal = new();
    public readonly Signal onTargetChange = new();
    public readonly Signal<bool> canPlaceObjectSignal = new();

    // When set, opening the panel points at that button.
    public bool requireShowFlipButton;
    public bool requireShowRemoveButton;
    public bool requireShowStorageButton;

    public PanelModelController panelModel { get; } = panelModel;
    public ObjectModel? target { get; private set; }
    public CursorModes? cursorModes { get; set; }
    public IUserData? userData { get; set; }

    private Signal[] endings =>
        target == null ? [] : [target.editCancelSignal, target.removeEntitySignal, target.afterPositionChange];

    public void SetTarget(ObjectModel? value)
    {
        Follow(value);
        onTargetChange.Invoke();
    }

    public void Cancel() => cancelSignal.Invoke();

    public void Flip() => flipSignal.Invoke();

    public void Apply() => applySignal.Invoke();

    public void Remove() => target?.GetRemoveAction().Execute();

    public void Storage() => target?.GetStoreAction().Execute();

    public void UpdateObjectPlaceAvailabilityFlag(bool canPlace) => canPlaceObjectSignal.Invoke(canPlace);

    public void Close()
    {
        // The target goes first, so listeners of closeSignal already find it null. onTargetChange
        // is not raised here.
        Follow(null);
        closeSignal.Invoke();
        userData?.cursorModesController.SetModeMain();
    }

    private void Follow(ObjectModel? value)
    {
        // endings is built from the current target at each read: this loop must come before the
        // assignment to detach the old building, and the next one after it.
        foreach (var ending in endings)
            ending.Remove(Close);
        target = value;
        foreach (var ending in endings)
            ending.Add(Close);
    }
}
