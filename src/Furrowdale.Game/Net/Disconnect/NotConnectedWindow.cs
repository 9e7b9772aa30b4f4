namespace Furrowdale.Net;

/// <summary>Says at start-up that the device has no network; its button starts over.</summary>
public class NotConnectedWindow : UIComponent
{
    private TextBox HeaderTextBox = null!;
    private TextBox MessageTextBox = null!;
    private ActionButtonBig button = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        HeaderTextBox.text = PreloaderTranslator.Translate("maintenance_title");
        MessageTextBox.text = PreloaderTranslator.Translate("not_connected_popup_message");
        button.SetLabel(PreloaderTranslator.Translate("not_connected_button_retry"));
        ListenForLife(button.onClick, ApplicationBase.Reload);
    }

    // As on a loading screen that has stopped, the start waits on the player here, and there is nothing to go back
    // to: Escape leaves the game.
    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
            ApplicationBase.Exit();
    }

    [Template("Prefabs/Windows/NotConnectedWindow")]
    private Node Build() =>
        Kit.Alert(
            out HeaderTextBox,
            Kit.Icon("ui_icon_map", 160),
            Kit.Text(out MessageTextBox),
            Kit.Button(out button)
        );
}
