namespace Furrowdale.World;

/// <summary>Hands the player a new object to put down, and opens the move panel for it.</summary>
public class ShowMoveModePanelAction(
    ObjectModel target,
    IEntityAction targetAction,
    IUserData userData,
    WareModel? wareModel
) : ShowPanelAction(target, userData)
{
    public override string cursorIconTextureName => "move";

    MovePanelModel panel => userData.uiModel.panelModel.movePanelModel;

    protected override PanelModelBase CreatePanelModel() => panel;

    protected override void BeforeExecute() => panel.SetTarget(target, targetAction, wareModel);

    protected override void AfterExecute()
    {
        panel.Reopen(base.AfterExecute);
        targetAction.OnStartMove();
        userData.cursorModesController.inputStateHandler?.SetBuildState(target);
    }
}
