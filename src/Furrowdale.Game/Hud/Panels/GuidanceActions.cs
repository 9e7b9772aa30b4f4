/*
 * Small guidance actions that each raise one signal on a panel's model and leave the pointing or
 * showing to its listeners. The path through the user data is followed in Execute, not at
 * construction, so the panel models need to exist by the time an action runs.
 */
namespace Furrowdale.Hud;

/// <summary>Points a visiting player at the way home.</summary>
public class ShowReturnHomeButtonAction(IUserData userData) : IAction
{
    public void Execute() => userData.uiModel.panelModel.RightBottomPanel.showReturnHomeButton.Invoke();
}

/// <summary>
/// Like the store action below, it uses the bottom right panel's model, but with a signal of its
/// own.
/// </summary>
public class ShowSellModeButtonAction(IUserData userData) : IAction
{
    public void Execute() => userData.uiModel.panelModel.RightBottomPanel.showSellButtonSignal.Invoke();
}

public class ShowStoreModeButtonAction(IUserData userData) : IAction
{
    public void Execute() => userData.uiModel.panelModel.RightBottomPanel.showStoreButtonSignal.Invoke();
}

public class ShowFullScreenButtonAction(IUserData userData) : IAction
{
    public void Execute() => userData.uiModel.panelModel.TopRightModel.showFullScreenSignal.Invoke();
}

/// <summary>Points the player at the button of the orderboards.</summary>
public class ShowQuickAccessButtonAction(IUserData userData, string? tabName) : IAction
{
    /// <summary>
    /// Goes through the left panel's model, unlike the actions above. The tab name is passed on as
    /// it is, and null is allowed.
    /// </summary>
    public void Execute() => userData.uiModel.panelModel.leftPanelModel.showArrowOnOrderButtonSignal.Invoke(tabName);
}
