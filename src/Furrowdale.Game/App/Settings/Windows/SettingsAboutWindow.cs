/*
 * Shows the links to the terms and the privacy policy, and below them either the offer to delete
 * the account or the button that keeps it. Init sets the labels and listeners, AfterModelSet keeps
 * the typed model, and DrawContent chooses between the two rows by the controller's
 * deletionRequested. A click on either row goes to the model, which closes the window and then
 * passes the request to PreferencesController.
 */
namespace Furrowdale.App;

/// <summary>The links to the terms and the privacy policy, and the way to delete the account or keep it after all.</summary>
public class SettingsWindowAboutModel : WindowBaseModel
{
    public SettingsWindowAboutModel(PreferencesController preferencesController, bool animateAccountCancelDelete)
        : base("settings_about")
    {
        (this.preferencesController, this.animateAccountCancelDelete) = (
            preferencesController,
            animateAccountCancelDelete
        );
        headerText = Translator.Translate("ui_window_header_settings_about");
    }

    public PreferencesController preferencesController { get; }

    /// <summary>Points an arrow at the button that cancels the deletion.</summary>
    public bool animateAccountCancelDelete { get; }

    /// <summary>
    /// Read from the controller at each access and not copied in the constructor, so DrawContent
    /// sees the state as it is when it draws.
    /// </summary>
    public bool deletionRequested => preferencesController.deletionRequested;

    public void HandleAccountDeleteClick()
    {
        // Nothing here redraws the rows once the state changes; the window closes instead, and the
        // next DrawContent reads deletionRequested afresh.
        CloseWindow();
        preferencesController.HandleAccountDelete();
    }

    public void HandleAccountCancelDeleteClick()
    {
        CloseWindow();
        preferencesController.HandleAccountCancelDelete();
    }
}

[Window("settings_about")]
public class SettingsAboutWindow : BaseWindow
{
    private const float CANCEL_TEXT_WIDTH = 520;

    private ActionButton privacyPolicyButton = null!;
    private ActionButton termsButton = null!;
    private ActionButton cancelDeleteButton = null!;
    private BaseButton deleteButton = null!;
    private TextBox aboutDescription = null!;
    private TextBox deleteDescription = null!;
    private TextBox tapHereText = null!;
    private TextBox cancelDescription = null!;
    private UiNode deleteButtonContainer = null!;
    private UiNode cancelButtonContainer = null!;
    private SettingsWindowAboutModel? windowModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        aboutDescription.text = Translator.Translate("ui_settings_about_bottom_label");
        privacyPolicyButton.SetLabel(Translator.Translate("ui_btn_privacy_policy"));
        ListenForLife(privacyPolicyButton.onClick, AppPolicyHandler.PrivacyPolicyHandler);
        termsButton.SetLabel(Translator.Translate("ui_btn_terms"));
        ListenForLife(termsButton.onClick, AppPolicyHandler.TermsOfUseHandler);
        deleteDescription.text = Translator.Translate("ui_btn_account_delete");
        tapHereText.text = Translator.Translate("ui_btn_account_delete_tap_here");
        ListenForLife(deleteButton.onClick, OnDeleteButtonClick);
        cancelDescription.text = Translator.Translate("ui_btn_account_delete_cancel");
        cancelDescription.textField.MaxWidth = CANCEL_TEXT_WIDTH;
        cancelDeleteButton.SetLabel(Translator.Translate("ui_btn_account_keep"));
        ListenForLife(cancelDeleteButton.onClick, OnCancelDeleteButtonClick);
    }

    /// <summary>
    /// A model of another type leaves null here: DrawContent then shows the delete row, and clicks
    /// on both rows do nothing.
    /// </summary>
    protected override void AfterModelSet() => windowModel = model as SettingsWindowAboutModel;

    protected override void DrawContent()
    {
        // The two rows exclude each other: with a deletion pending the delete row goes and the
        // cancel row shows, otherwise the reverse.
        var pending = windowModel?.deletionRequested ?? false;
        deleteButtonContainer.Active = !pending;
        cancelButtonContainer.Active = pending;
        // The arrow needs the cancel row on screen, so the flag belongs with a pending deletion.
        // Drawing does not wait for the arrow.
        if (windowModel?.animateAccountCancelDelete == true)
            PointAtCancel().Forget();
    }

    private async Task PointAtCancel()
    {
        // DrawContent has only just made the row active, so the arrow waits for the next frame;
        // Lifetime ties that wait to the window.
        await Wait.NextFrame.AsTask(Lifetime);
        // From the window's edge: over the button stand the links to the terms.
        PanelArrowPointer.ShowArrowPointerAt(cancelDeleteButton, numJumps: 6, offsetX: -10, side: Place.Right);
    }

    void OnDeleteButtonClick() => windowModel?.HandleAccountDeleteClick();

    void OnCancelDeleteButtonClick() => windowModel?.HandleAccountCancelDeleteClick();

    /// <summary>
    /// Assigns the fields declared with null!, through out arguments and the two container
    /// assignments, so it has to run before Init touches them. The cancel row starts hidden and
    /// stays so until DrawContent finds a pending deletion.
    /// </summary>
    [Template("Prefabs/Windows/SettingsWindow/SettingsWindowAbout")]
    private Node Build() =>
        Kit.Window(
            1000,
            0,
            Kit.Text(out aboutDescription),
            Kit.Row(
                Kit.Button(out privacyPolicyButton, ButtonStyle.Wood),
                Kit.Button(out termsButton, ButtonStyle.Wood)
            ),
            Kit.Divider(),
            deleteButtonContainer = Kit.Row(
                12,
                Kit.Line(out deleteDescription, TextStyles.Body),
                Kit.Line(out tapHereText, TextStyles.Body with { color = Palette.BadInk })
                    .AsButton(out deleteButton)
                    .Named("Delete account")
            ),
            // Side by side, so that the arrow that points down at the button covers none of the text, which wraps
            // early enough to leave the button its label at full size.
            cancelButtonContainer = Kit.Row(
                    32,
                    Kit.Text(out cancelDescription, align: Place.Left).Sized(460, 0),
                    Kit.Button(out cancelDeleteButton, ButtonStyle.Green)
                )
                .Hidden()
        );
}
