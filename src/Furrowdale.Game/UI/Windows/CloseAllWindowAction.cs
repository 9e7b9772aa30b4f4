namespace Furrowdale.UI;

/// <summary>Closes every window and panel.</summary>
public class CloseAllWindowAction(UserInterfaceModel ui) : IAction
{
    public void Execute() => ui.CloseAllWindowsAndPanels();
}
