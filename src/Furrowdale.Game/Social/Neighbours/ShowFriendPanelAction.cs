namespace Furrowdale.Social;

// TODO(social): show the neighbour panel once the windows have closed.
public class ShowFriendPanelAction(UserData userData, NeighbourModel? neighbour = null) : IAction
{
    public NeighbourModel? neighbour { get; } = neighbour;

    public void Execute() => userData.uiModel.CloseAllWindows();
}
