/*
 * Draws the account choice as two cards of one view type and hands the picked account to the
 * window model. Build fills each card's text boxes and button through out parameters, so it must
 * have run before OnCreated hooks up the clicks and before DrawContent writes the texts. A click
 * goes through HandleSwitchToAccount, which adds the sign-in kept in the model's data and calls
 * the switch action.
 */
namespace Furrowdale.Net;

/// <summary>Shows the two accounts side by side, each with a button that chooses it.</summary>
[Window("account_switch")]
public class AccountSwitchWindow : BaseWindow<AccountSwitchWindowModel>
{
    private readonly AccountSwitchDataView localAccount = new();
    private readonly AccountSwitchDataView serverAccount = new();

    protected override void OnCreated()
    {
        ListenForLife(localAccount.actionButton.onClick, OnLocalAccountActionButtonClick);
        ListenForLife(serverAccount.actionButton.onClick, OnServerAccountActionButtonClick);
    }

    protected override void DrawContent()
    {
        var since = DateTimeExtension.UnixTimeDiff(windowModel.serverAccount.last_visit_time);
        // The local account is the one being played, so its card gets a fixed text and its
        // last_visit_time is not read. Draw reads the account at once, so localAccount must be set
        // before the window draws; after a login OnLocationInitialized sees to that.
        localAccount.Draw(windowModel.localAccount!, Translator.Translate("ui_account_visit_now"));
        serverAccount.Draw(
            windowModel.serverAccount,
            Translator.Translate("ui_account_last_visit", new() { ["date"] = since })
        );
    }

    void OnLocalAccountActionButtonClick() => windowModel.HandleSwitchToAccount(windowModel.localAccount!);

    void OnServerAccountActionButtonClick() => windowModel.HandleSwitchToAccount(windowModel.serverAccount);

    [Template("Prefabs/Windows/AccountSwitch/AccountSwitchWindow")]
    private Node Build() =>
        Kit.Window(
            1100,
            0,
            Kit.Text("ui_account_switch_warning"),
            Kit.Row(localAccount.Build("ui_account_on_device"), serverAccount.Build("ui_account_server"))
        );
}

/// <summary>The card of one account.</summary>
public class AccountSwitchDataView : UIComponent
{
    public ActionButtonBig actionButton = null!;

    /// <summary>
    /// Null until Build assigns them, so Draw must not come before it.
    /// </summary>
    private TextBox level = null!;
    private TextBox experience = null!;
    private TextBox coin = null!;
    private TextBox premium = null!;
    private TextBox lastVisit = null!;

    public void Draw(AccountData data, string visitText)
    {
        level.text = $"{Translator.Translate("ui_level")} {data.level}";
        (experience.text, coin.text, premium.text) = ($"{data.experience}", $"{data.coin}", $"{data.premium}");
        lastVisit.text = visitText;
    }

    public UiNode Build(string titleAlias) =>
        Kit.Card(
                Kit.Text(titleAlias, TextStyles.Heading),
                Kit.Line(out level),
                Kit.Divider(),
                Amount("ui_icon_xp", out experience),
                Amount("ui_icon_coin", out coin),
                Amount("ui_icon_gem", out premium),
                Kit.Line(out lastVisit, TextStyles.Caption),
                Kit.Button(out actionButton, alias: "ui_button_choose")
            )
            .Sized(470, 0)
            .With(this);

    /// <summary>
    /// The out parameter passes the new text box up to the caller: Amount("ui_icon_coin", out coin)
    /// leaves in coin the box that Draw fills later.
    /// </summary>
    private static UiNode Amount(string icon, out TextBox amount) =>
        Kit.Row(
            14,
            Ui.Image(UIAssets.GetFrame(icon)).Sized(56),
            Kit.Line(out amount, TextStyles.Number, Place.Left).Sized(170, 0)
        );
}
