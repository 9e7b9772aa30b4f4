/*
 * Lets the player type a gift code, sends it and shows the outcome. GiftCodeWindow awaits the
 * status through GiftCodeWindowModel, which passes the call on to PreferencesController, and
 * compares it with the CodeApplyStatus strings. The window has two states: SetDefaultWindow clears
 * the error and enables the button, SetErrorWindow does the reverse. A change signal from the
 * field leads back to the default state.
 */
namespace Furrowdale.App;

/// <summary>What became of a gift code. The server may also give a status of its own, which counts as a refusal.</summary>
public static class CodeApplyStatus
{
    public const string MISSING = "404";
    public const string INVALID = "400";
    public const string SUCCESS = "applied";
    public const string ERROR = "500";
}

public class GiftCodeApiResponse
{
    public string? status;
}

public class GiftCodeWindowModel : WindowBaseModel
{
    private readonly PreferencesController _preferences;

    public GiftCodeWindowModel(PreferencesController preferences)
        : base("gift_code")
    {
        _preferences = preferences;
        headerText = Translator.Translate("ui_gift_code_window_header");
    }

    public Task<string> ApplyGiftCode(string code) => _preferences.ApplyGiftCode(code);

    public void CloseAllWindows() => _preferences.CloseAllWindows();
}

/// <summary>The field for a gift code. Codes are written in capitals, whatever the player types.</summary>
public class GiftCodeInput : TextInput
{
    public override void Init()
    {
        base.Init();
        inputPlaceholder = Translator.Translate("gift_code_input");
    }

    protected override void ChangeHandler()
    {
        base.ChangeHandler();
        var upper = text.ToUpperInvariant();
        if (upper != text)
            text = upper;
    }
}

/// <summary>Sends a gift code. A refused one is shown under the field, and blocks the button until the code changes.</summary>
[Window("gift_code")]
public class GiftCodeWindow : BaseWindow<GiftCodeWindowModel>
{
    /// <summary>
    /// Build assigns these through its out parameters, so it has to run before Init, which already
    /// uses them.
    /// </summary>
    private TextBox description = null!;
    private TextBox errorText = null!;
    private GiftCodeInput codeInput = null!;
    private UseButtonBig applyButton = null!;
    private UseButtonBig cancelButton = null!;

    public override void Init()
    {
        base.Init();
        codeInput.Init();
        description.text = Translator.Translate("ui_gift_code_window_description");
        applyButton.SetLabel(Translator.Translate("ui_gift_code_btn_apply"));
        cancelButton.SetLabel(Translator.Translate("ui_gift_code_btn_cancel"));
    }

    protected override void OnAddedToStage()
    {
        base.OnAddedToStage();
        Listen(applyButton.onClick, StartApplyCode);
        Listen(cancelButton.onClick, CloseAll);
        Listen(codeInput.changeSignal, SetDefaultWindow);
        SetDefaultWindow("");
    }

    /// <summary>
    /// Also the listener of the field's change signal, so the text it receives is put back into the
    /// field; an empty one clears it.
    /// </summary>
    public void SetDefaultWindow(string inputText)
    {
        // An empty code is sent as any other: the server's answer says what is wrong with it.
        applyButton.enable = true;
        codeInput.SetErrorState(false);
        codeInput.text = inputText;
        errorText.text = "";
    }

    /// <summary>
    /// Leaves the typed code in place for correcting; the button stays off until SetDefaultWindow
    /// runs.
    /// </summary>
    public void SetErrorWindow(string errorMessage)
    {
        codeInput.SetErrorState(true);
        errorText.text = errorMessage;
        applyButton.enable = false;
    }

    private void CloseAll() => windowModel.CloseAllWindows();

    private void StartApplyCode() => ApplyCode().Forget();

    private async Task ApplyCode()
    {
        var status = await windowModel.ApplyGiftCode(codeInput.text);
        // The window may be destroyed while the answer is awaited, and its fields must not be
        // touched then.
        if (IsDestroyed)
            return;
        switch (status)
        {
            case CodeApplyStatus.SUCCESS:
                CodeAppliedHandler();
                break;
            case CodeApplyStatus.MISSING:
                SetErrorWindow(Translator.Translate("ui_gift_code_error_missing"));
                break;
            // INVALID, ERROR and a status not listed in CodeApplyStatus end here with the same
            // text; of the refusals, only MISSING has its own.
            default:
                SetErrorWindow(Translator.Translate("ui_gift_code_error_invalid"));
                break;
        }
    }

    private void CodeAppliedHandler()
    {
        SetDefaultWindow("");
        windowModel.CloseAllWindows();
    }

    [Template("Prefabs/Windows/GiftCodeWindow")]
    private Node Build() =>
        Kit.Window(
            900,
            0,
            Kit.Text(out description),
            Kit.Input(out codeInput, 560),
            Kit.Line(out errorText, TextStyles.Body with { color = Palette.BadInk }),
            Kit.Row(Kit.Button(out cancelButton, ButtonStyle.Wood), Kit.Button(out applyButton, ButtonStyle.Green))
        );
}
