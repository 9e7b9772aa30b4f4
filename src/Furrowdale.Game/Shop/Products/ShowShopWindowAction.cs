namespace Furrowdale.Shop;

// TODO(shop): open the shop once the windows have closed.
public class ShowShopWindowAction(UserData userData) : IAction
{
    public void Execute() => userData.uiModel.CloseAllWindowsAndPanels();
}
