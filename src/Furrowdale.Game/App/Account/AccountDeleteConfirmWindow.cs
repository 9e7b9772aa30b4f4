/*
 * Leads from the wish to delete an account to the second, typed question. AccountDeleteHandler
 * makes the model with the callback that opens that question, and the window hands a press of the
 * confirm button to the model, which closes this window and runs the callback. Nothing is sent to
 * the server from here.
 */
namespace Furrowdale.App;

/// <summary>The first of the two questions before the account is deleted. Its configuration is made here.</summary>
public class AccountDeleteConfirmWindowModel : WindowBaseModel
{
    private readonly Action callback;

    public AccountDeleteConfirmWindowModel(Action callback)
        : base("account_delete_confirm")
    {
        this.callback = callback;
        // Registered under the same type that the window's attribute carries.
        Library.Instance.AddWindowConfig(type, new(new() { type = type }));
        headerText = Translator.Translate("ui_window_header_confirm");
    }

    public void HandleConfirm()
    {
        // Closed before the callback runs, because the callback shows the next window.
        CloseWindow();
        callback();
    }
}

/// <summary>Warns what deleting the account means, and goes on to the typed confirmation.</summary>
[Window("account_delete_confirm")]
public class AccountDeleteConfirmWindow : BaseWindow
{
    private TextBox warningText = null!;
    private ActionButton confirmButton = null!;
    private ActionButton cancelButton = null!;
    private AccountDeleteConfirmWindowModel? _windowModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        warningText.text = Translator.Translate("ui_account_delete_confirm_warning_long");
        confirmButton.SetLabel(Translator.Translate("ui_button_confirm"));
        cancelButton.SetLabel(Translator.Translate("ui_button_cancel"));
    }

    /// <summary>
    /// A model of another class becomes null here, and the confirm button then does nothing.
    /// </summary>
    protected override void AfterModelSet() => _windowModel = model as AccountDeleteConfirmWindowModel;

    protected override void AfterAddedToStage()
    {
        Listen(confirmButton.onClick, OnConfirm);
        // Cancelling only closes, so the callback never runs.
        Listen(cancelButton.onClick, Close);
    }

    private void OnConfirm() => _windowModel?.HandleConfirm();

    [Template("Prefabs/Windows/AccountDelete/AccountDeleteConfirmWindow")]
    private Node Build() =>
        Kit.Window(
            940,
            0,
            Kit.Text(out warningText, TextStyles.Body with { color = Palette.BadInk }),
            Kit.Row(Kit.Button(out cancelButton, ButtonStyle.Wood), Kit.Button(out confirmButton, ButtonStyle.Red))
        );
}
