namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
public class ActiveLinkHandler
{
    public ActiveLinkHandler(UserInterfaceModel uiModel, ILocationHandler locationHandler) { }

    public void OnLocationInit() { }
}
