/*
 * Checks that the object may be moved, hands it to the edit panel, then switches the input to the
 * move state. With requireLiftingArrow the switch waits for the arrow's signal, so editing can
 * begin after AfterExecute has run. The show flags must be set before the switch, which passes
 * them to the panel and clears them.
 */
namespace Furrowdale.World;

/// <summary>Picks a placed object up and opens the edit panel; with the lifting arrow, only once that has filled.</summary>
public class ShowEditingModePanelAction(ObjectModel target, IUserData userData, bool requireLiftingArrow)
    : ShowPanelAction(target, userData)
{
    // Each points the player at a button, once.
    public bool showFlipButton { private get; set; }
    public bool showRemoveButton { private get; set; }
    public bool showStorageButton { private get; set; }

    public override string cursorIconTextureName => "move";

    EditPanelModel panel => userData.uiModel.panelModel.editPanelModel;

    public bool CanMoveObject() => target is { movable: true, isInUseQueue: false };

    protected override PanelModelBase CreatePanelModel() => panel;

    protected override void BeforeExecute()
    {
        if (!CanMoveObject())
        {
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_not_movable_in_progress"));
            return;
        }
        panel.SetTarget(target);
        if (requireLiftingArrow)
            AnimationArrow.Instance.StartAnimationByPosition(target.screenPosition).AddOnce(EnableEditMode);
        else
            EnableEditMode();
    }

    /// <summary>
    /// The base step is left to EnableEditMode, which may run only once the arrow has finished.
    /// </summary>
    protected override void AfterExecute() => VibrationController.Instance.VibratePeek();

    void EnableEditMode()
    {
        userData.cursorModesController.SetModeMove();
        userData.cursorModesController.inputStateHandler?.SetMoveState(target);
        panel.requireShowFlipButton = showFlipButton;
        panel.requireShowRemoveButton = showRemoveButton;
        panel.requireShowStorageButton = showStorageButton;
        // Cleared so that a later run of this action does not point at the buttons again.
        showFlipButton = showRemoveButton = showStorageButton = false;
        base.AfterExecute();
    }
}
