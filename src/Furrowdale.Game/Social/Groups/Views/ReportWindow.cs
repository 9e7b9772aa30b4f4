/*
 * Lets the player pick a reason, type a message and send both through the window model. Init fills
 * the texts and the list of reasons, while DrawContent resets the two fields, so an earlier choice
 * or message does not linger into the next drawing.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A reason from the list, the player's own words, and the send, which closes the window at once.</summary>
[Window(ReportWindowModel.TYPE)]
public class ReportWindow : BaseWindow<ReportWindowModel>
{
    DropDown reasonDropDown = null!;
    TextInput messageInput = null!;
    ActionButton buttonSend = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // The configured aliases are translated before they become items; without a group
        // configuration the list is empty.
        reasonDropDown.SetData([
            .. (Library.Instance.config.groupConfig?.report_reason ?? []).Select(alias => new DropDownTFData(
                Translator.Translate(alias)
            )),
        ]);
        reasonDropDown.DrawList();
        messageInput.inputPlaceholder = Translator.Translate("ui_report_message_placeholder");
        buttonSend.SetLabel(Translator.Translate("ui_button_send"));
    }

    protected override void DrawContent()
    {
        reasonDropDown.SelectFirstItem();
        messageInput.text = "";
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(buttonSend.onClick, Send);
    }

    void Send()
    {
        // Both fields are read before the window closes. The request is not awaited, so the window
        // closes whatever the answer turns out to be, and no result is shown from here.
        windowModel.SendReport(reasonDropDown.headFieldText, messageInput.text).Forget();
        Close();
    }

    [Template("Prefabs/Windows/UserGroup/ReportWindow")]
    Node Build() =>
        Kit.Window(
            1000,
            0,
            Kit.Text("ui_report_window_description", TextStyles.Body),
            Kit.Row(20, Kit.Text("ui_report_reason_label", TextStyles.Body), Kit.DropDown(out reasonDropDown, 520)),
            Kit.Text("ui_report_description_label", TextStyles.Body),
            Kit.Input(out messageInput, 800, 160),
            Kit.Button(out buttonSend)
        );
}
