namespace Furrowdale.UI;

// TODO(ui): build this; so far it holds only the loading screen.
public class InterfaceView : UiElement
{
    public void SetModel(UserData userData)
    {
        _ = new PreloaderViewController(Node, userData.uiModel.preloadScreenModel);
        userData.uiModel.ShowPreloader(0);
    }

    public void Init() { }

    [Template("Prefabs/InterfaceView")]
    private Node Build() => Ui.Canvas();
}
