namespace Furrowdale.Social;

/// <summary>
/// Where a link that the game was opened by is followed once the village is on the screen. The game is opened by no
/// such links yet, so it holds nothing and its hook does nothing; the texts that a used or expired link would show
/// are in the configuration.
/// </summary>
public class ActiveLinkHandler
{
    public ActiveLinkHandler(UserInterfaceModel uiModel, ILocationHandler locationHandler) { }

    public void OnLocationInit() { }
}
