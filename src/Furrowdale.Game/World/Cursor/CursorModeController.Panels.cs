/*
 * Wires the HUD's edit, move and side panels to the mode controller. ListenToPanels, called from
 * the constructor, hands out the modes and subscribes to the buttons: some change the mode here,
 * the others leave again through the signals below. In the other direction, the move panel hears
 * of mode changes, and two panels learn whether the object can be placed.
 */
namespace Furrowdale.World;

// Between the HUD's panels and the states that move and place objects.
public partial class CursorModeController
{
    public Signal editCancelSignal { get; } = new();
    public Signal editApplySignal { get; } = new();
    public Signal editFlipSignal { get; } = new();
    public Signal<IEntityAction?> buildApplySignal { get; } = new();

    public void OnPanelChangeMode(AbstractCursorMode value)
    {
        // The main mode is reached through the fallback, so during a visit this gives the visiting
        // mode instead.
        if (value == cursorModes.modeMain)
            SetModeMain();
        else
            ChangeMode(value);
    }

    public void UpdateObjectPlaceAvailabilityFlag(bool canPlace)
    {
        uiModel.panelModel.editPanelModel.UpdateObjectPlaceAvailabilityFlag(canPlace);
        uiModel.panelModel.movePanelModel.UpdateObjectPlaceAvailabilityFlag(canPlace);
    }

    void ListenToPanels(PanelModelController panels, IUserData userData)
    {
        panels.RightBottomPanel.cursorModes = cursorModes;
        panels.RightBottomPanel.changeModeSignal.Add(OnPanelChangeMode);
        panels.TopRightModel.rightPanelDropDownModel.cancelModeSignal.Add(CancelMode);

        var edit = panels.editPanelModel;
        (edit.cursorModes, edit.userData) = (cursorModes, userData);
        edit.changeModeSignal.Add(OnPanelChangeMode);
        edit.cancelSignal.Add(editCancelSignal.Invoke);
        edit.flipSignal.Add(editFlipSignal.Invoke);
        edit.applySignal.Add(editApplySignal.Invoke);

        var move = panels.movePanelModel;
        // The lambda reads mode when the signal fires, after ChangeMode has stored the new one.
        changeModeSignal.Add(() => move.OnModeChange(mode));
        move.cancelSignal.Add(SetModeMain);
        move.flipSignal.Add(editFlipSignal.Invoke);
        move.applySignal.Add(buildApplySignal.Invoke);
    }
}
