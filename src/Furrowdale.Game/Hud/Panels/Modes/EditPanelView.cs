/*
 * Shows the buttons for a building under edit and passes their clicks to EditPanelModel. SetModel
 * wires them; from then on each change of target decides whether flip, remove and store are
 * visible, and canPlaceObjectSignal colours or greys Apply. Showing the panel can also point an
 * arrow at a button that the model's flags ask for, so the target has to be set before the panel
 * is shown.
 */
namespace Furrowdale.Hud;

/// <summary>The row of things to do with a lifted building. Apply is grey where it cannot stand.</summary>
public class EditPanelView : BasePanel
{
    public readonly Signal closePanelSignal = new();

    private ModeButton invisibleModeButton = null!;
    private ModeButton cancelModeButton = null!;
    private ModeButton flipModeButton = null!;
    private ModeButton removeModeButton = null!;
    private ModeButton storageModeButton = null!;
    private ModeButton applyModeButton = null!;
    private EditPanelModel model = null!;
    private ArrowPointer? flipArrow;

    public void SetModel(EditPanelModel model)
    {
        this.model = model;
        ListenForLife(model.onTargetChange, TargetChangeHandler);
        ListenForLife(model.canPlaceObjectSignal, applyModeButton.SetGrayFilter);

        // The modes are read once, here: cursorModes set on the model afterwards does not reach
        // the buttons. Cancel and Apply both stand for the main mode, the see-through button for
        // none.
        var modes = model.cursorModes;
        Wire(invisibleModeButton, null, model.panelModel.OnInvisibleModeButtonClick);
        Wire(cancelModeButton, modes?.modeMain, model.Cancel);
        Wire(flipModeButton, modes?.modeFlip, OnFlipClick);
        Wire(removeModeButton, modes?.modeRemove, model.Remove);
        Wire(storageModeButton, modes?.modeStorage, model.Storage);
        Wire(applyModeButton, modes?.modeMain, model.Apply);
    }

    protected override void OnCreated() => Hide(instant: true);

    protected override void ShowHandler()
    {
        ShowHelperOnButton(flipModeButton, model.requireShowFlipButton).Forget();
        ShowHelperOnButton(removeModeButton, model.requireShowRemoveButton).Forget();
        ShowHelperOnButton(storageModeButton, model.requireShowStorageButton).Forget();
    }

    private void Wire(ModeButton button, AbstractCursorMode? mode, Action onClick)
    {
        button.Init(mode);
        ListenForLife(button.onClick, onClick);
    }

    private void TargetChangeHandler()
    {
        // A null target matches none of these three patterns, so it hides all three buttons.
        flipModeButton.visible = model.target is { flippable: true };
        removeModeButton.visible = model.target is { canBeRemoved: true };
        storageModeButton.visible = model.target is { storable: true };
        // True means in colour: Apply starts lit for a new target and stays so until
        // canPlaceObjectSignal sends false.
        applyModeButton.SetGrayFilter(true);
    }

    private void OnFlipClick()
    {
        flipArrow?.Stop();
        model.Flip();
    }

    private async Task ShowHelperOnButton(ModeButton button, bool isRequired)
    {
        // Checked before the wait, so a button that the target does not allow gets no arrow even
        // when its flag is set.
        if (!isRequired || !button.visible)
            return;
        await Wait.NextFrame.AsTask(Lifetime);
        flipArrow = PanelArrowPointer.ShowArrowPointerAt(button);
        // Once the arrow completes it is forgotten, and a later click on flip has nothing to stop.
        flipArrow.OnCompleteShowArrow.AddOnce(() => flipArrow = null);
    }

    [Template("Prefabs/Panels/EditPanelView")]
    private Node Build() =>
        ModeButtonsBelow(
            Kit.ModeButton(out cancelModeButton, Glyphs.CROSS, ButtonStyle.Red, "ui_button_cancel"),
            Kit.ModeButton(out flipModeButton, "ui_icon_rotate", "ui_hud_flip"),
            Kit.ModeButton(out removeModeButton, "ui_icon_sell", "ui_hud_sell"),
            Kit.ModeButton(out storageModeButton, "ui_icon_storage", "ui_hud_store"),
            Kit.ModeButton(out invisibleModeButton, "ui_icon_eye", "ui_hud_see_through"),
            Kit.ModeButton(out applyModeButton, Glyphs.TICK, ButtonStyle.Green, "ui_hud_apply")
        );
}
