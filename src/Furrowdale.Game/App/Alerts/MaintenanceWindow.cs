/*
 * Fills its texts once on creation and then only waits: it has no countdown and no close button,
 * and its one button opens the community link.
 */
namespace Furrowdale.App;

/// <summary>Says that the servers are closed for everyone. The game stays on it.</summary>
public class MaintenanceWindow : UIComponent
{
    private TextBox HeaderTextBox = null!;
    private TextBox MessageTextBox = null!;
    private ActionButtonBig CommunityButton = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        HeaderTextBox.text = PreloaderTranslator.Translate("maintenance_title");
        MessageTextBox.text = PreloaderTranslator.Translate("maintenance_message");
        // Build makes this button without a label, so it gets one here, from the same
        // PreloaderTranslator as the texts above.
        CommunityButton.SetLabel(PreloaderTranslator.Translate("ui_settings_btn_community"));
        ListenForLife(CommunityButton.onClick, OnCommunityButtonClick);
    }

    void OnCommunityButtonClick() => Platform.OpenLink(LocalSetting.community_url);

    [Template("Prefabs/Windows/MaintenanceWindow")]
    private Node Build() =>
        Kit.Alert(
            out HeaderTextBox,
            Kit.Icon("ui_icon_build", 160),
            Kit.Text(out MessageTextBox),
            Kit.Button(out CommunityButton)
        );
}
