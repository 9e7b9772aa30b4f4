namespace Furrowdale.Social;

/// <summary>Closes the windows, and then shows the neighbour panel, pointing at the neighbour if one is given.</summary>
public class ShowFriendPanelAction(UserData userData, NeighbourModel? neighbour = null) : IAction
{
    public NeighbourModel? neighbour { get; } = neighbour;

    public void Execute() =>
        userData.uiModel.CloseAllWindows(() => userData.neighboursHandler.ShowNeighbourPanel(neighbour));
}
