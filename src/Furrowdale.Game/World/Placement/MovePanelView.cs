namespace Furrowdale.World;

/// <summary>The buttons for putting down something new. Apply works only where it can stand; elsewhere it is grey,
/// and a press on it says why the object cannot stand there.</summary>
public class MovePanelView : BasePanel
{
    public readonly Signal closePanelSignal = new();

    ModeButton invisibleModeButton = null!;
    ModeButton cancelModeButton = null!;
    ModeButton flipModeButton = null!;
    ModeButton applyModeButton = null!;
    MovePanelModel? model;
    bool canPlace = true;

    public void SetModel(MovePanelModel value)
    {
        model = value;
        ListenForLife(value.canPlaceObjectSignal, OnCanPlaceObjectHandler);
        ListenForLife(invisibleModeButton.onClick, value.panelModel.OnInvisibleModeButtonClick);
        ListenForLife(flipModeButton.onClick, value.FlipTarget);
        ListenForLife(applyModeButton.onClick, ApplyTarget);
        ListenForLife(cancelModeButton.onClick, OnCancelButtonClick);
    }

    protected override void OnCreated() => Hide(instant: true);

    protected override void ShowHandler()
    {
        applyModeButton.interactable = true;
        flipModeButton.visible = model?.target is { flippable: true };
        model?.OnPanelOpen();
    }

    protected override void HideHandler()
    {
        applyModeButton.interactable = false;
        if (model is { isOpenPanel: true })
            model.OnPanelClose();
    }

    void OnCanPlaceObjectHandler(bool value)
    {
        // Pressable either way, so that a press where it cannot stand is answered.
        applyModeButton.SetStateEnabled();
        applyModeButton.SetGrayFilter(canPlace = value);
    }

    void ApplyTarget()
    {
        // The build state refuses the place and tells why; the panel stays as it is.
        if (!canPlace)
        {
            model!.ApplyTargetChanges();
            return;
        }
        if (model!.CheckBuildCosts())
        {
            applyModeButton.interactable = false;
            model.ApplyTargetChanges();
            return;
        }
        model.SetTargetPositionAndFlip();
        var ware = model.wareModel!;
        OnCancelButtonClick();
        ware.ShowPurchaseResourceWindow();
    }

    void OnCancelButtonClick()
    {
        model!.CancelTargetChanges();
        closePanelSignal.Invoke();
    }

    [Template("Prefabs/Panels/MovePanelView")]
    Node Build() =>
        ModeButtonsBelow(
            Kit.ModeButton(out cancelModeButton, Glyphs.CROSS, ButtonStyle.Red, "ui_button_cancel"),
            Kit.ModeButton(out flipModeButton, "ui_icon_rotate", "ui_hud_flip"),
            Kit.ModeButton(out invisibleModeButton, "ui_icon_eye", "ui_hud_see_through"),
            Kit.ModeButton(out applyModeButton, Glyphs.TICK, ButtonStyle.Green, "ui_hud_apply")
        );
}
