namespace Furrowdale.Social;

// TODO(social): show the neighbour panel once the windows have closed.
public class ShowFriendPanelAction(UserData userData) : IAction
{
    public void Execute() => userData.uiModel.CloseAllWindows();
}
