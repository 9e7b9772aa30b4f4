/*
 * Offers two ways on: the red button leaves the game at once, and the cross in the corner has the
 * alert controller hide the window again.
 */
namespace Furrowdale.App;

/// <summary>The back key's question whether to leave the game.</summary>
public class EscapeWindow : UIComponent
{
    public SystemAlertController? systemAlertController;

    /// <summary>
    /// Build fills these three through its out arguments, and OnCreated relies on them being set.
    /// </summary>
    private TextBox HeaderTextBox = null!;
    private BaseButton ButtonWindowClose = null!;
    private ActionButtonBig ButtonApplicationEscape = null!;

    public void Init(SystemAlertController controller) => systemAlertController = controller;

    protected override void OnCreated()
    {
        base.OnCreated();
        HeaderTextBox.text = Translator.Translate("escape_window_title");
        ListenForLife(ButtonWindowClose.onClick, OnClose);
        ListenForLife(ButtonApplicationEscape.onClick, ApplicationBase.Exit);
    }

    /// <summary>
    /// The controller comes from Init; until then it is null and the cross does nothing.
    /// </summary>
    private void OnClose() => systemAlertController?.HideAlert();

    [Template("Prefabs/Windows/EscapeWindow")]
    private Node Build() =>
        Kit.Alert(
            out HeaderTextBox,
            Kit.Text("escape_window_message"),
            Kit.Button(out ButtonApplicationEscape, ButtonStyle.Red, "escape_window_button_escape"),
            Kit.RoundButton(out ButtonWindowClose, Glyphs.CROSS, ButtonStyle.Red, 86)
                .Named("Close")
                .OnCorner(Place.TopRight, 20)
        );
}
