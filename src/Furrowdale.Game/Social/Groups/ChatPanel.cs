namespace Furrowdale.Social.Groups;

// TODO(groups): build this; so far it holds only what the HUD calls, and is inert.
public class ChatPanelModel() : PanelModelBase("chat");

public class ChatView : BasePanel
{
    public void SetModel(ChatPanelModel model) { }

    public void DrawChat() { }

    [Template("Prefabs/Panels/ChatView")]
    private Node Build() => Sliding(Place.Bottom, 240, Ui.Box());
}
