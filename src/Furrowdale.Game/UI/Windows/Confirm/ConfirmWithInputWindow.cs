/*
 * Holds back a confirmation until the typed text matches a fixed word. Init wires the button once,
 * each showing listens to the field and sets the button from its text, and leaving the stage
 * empties the field. A press is handed to the model's HandleConfirm.
 */
namespace Furrowdale.UI;

/// <summary>Keeps its button disabled until the player has typed the word.</summary>
[Window("confirm_with_input")]
public class ConfirmWithInputWindow : BaseWindow<ConfirmWithInputWindowModel>
{
    /// <summary>
    /// Must stay in lower case, because the typed text is lowered before it is compared.
    /// </summary>
    private const string CONFIRM = "confirm";

    private TextBox warningText = null!;
    private TextBox confirmText = null!;
    private TextInput confirmInput = null!;
    private ActionButton actionButton = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        confirmInput.Init();
        confirmInput.inputPlaceholder = Translator.Translate("ui_confirm_placeholder_text");
        ListenForLife(actionButton.onClick, OnActionButtonClick);
    }

    // The field forgets its listeners when it leaves the stage, so each showing listens anew.
    protected override void AfterAddedToStage()
    {
        confirmInput.changeSignal.Add(UpdateActionButtonState);
        // The signal tells only of later changes, so the button's first state is set by hand.
        UpdateActionButtonState(confirmInput.text);
    }

    protected override void DrawContent()
    {
        warningText.text = Translator.Translate(windowModel.warningTextAlias);
        confirmText.text = Translator.Translate(windowModel.confirmTextAlias);
    }

    /// <summary>
    /// The window is reused: a word left in the field would enable the button at the next showing.
    /// </summary>
    protected override void AfterRemovedFromStage() => confirmInput.text = "";

    /// <summary>
    /// "Confirm" and "CONFIRM" pass; "confirm " with a space after it does not, as nothing is
    /// trimmed.
    /// </summary>
    private void UpdateActionButtonState(string text) => actionButton.enable = text.ToLowerInvariant() == CONFIRM;

    void OnActionButtonClick() => windowModel.HandleConfirm();

    [Template("Prefabs/Windows/ConfirmWithInput/ConfirmWithInputWindow")]
    private Node Build() =>
        Kit.Window(
            940,
            0,
            Kit.Text(out warningText, TextStyles.Body with { color = Palette.BadInk }),
            Kit.Text(out confirmText),
            Kit.Input(out confirmInput, 520),
            Kit.Button(out actionButton, ButtonStyle.Red, "ui_button_confirm")
        );
}
