namespace Furrowdale.Net;

/// <summary>Tells the player that the link is lost. It cannot be closed; its one button restarts the game.</summary>
public class DisconnectWindowModel : WindowBaseModel
{
    public DisconnectWindowModel()
        : base("disconnect")
    {
        canClose = false;
        canCloseByParent = false;
        headerText = Translator.Translate("ui_window_header_disconnected");
    }

    public void HandleRefreshButtonClick() => ApplicationBase.Reload();
}
