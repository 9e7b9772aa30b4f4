namespace Furrowdale.UI;

/// <summary>Opens a HUD panel about an object, without marking the object as waiting.</summary>
public abstract class ShowPanelAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData)
{
    public PanelModelBase model => field ??= CreatePanelModel();

    protected abstract PanelModelBase CreatePanelModel();

    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        userData.uiModel.HideHintView();
        userData.uiModel.ShowPanel(model);
    }
}
