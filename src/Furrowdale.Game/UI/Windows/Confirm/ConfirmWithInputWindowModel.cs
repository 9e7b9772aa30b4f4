namespace Furrowdale.UI;

/// <summary>Asks the player to type a word before a dangerous step. The callback's owner closes the window.</summary>
public class ConfirmWithInputWindowModel : WindowBaseModel
{
    private readonly Action _callback;

    public ConfirmWithInputWindowModel(Action callback, string warningTextAlias, string confirmTextAlias)
        : base("confirm_with_input")
    {
        (_callback, this.warningTextAlias, this.confirmTextAlias) = (callback, warningTextAlias, confirmTextAlias);
        Library.Instance.AddWindowConfig(type, new(new() { type = type }));
        headerText = Translator.Translate("ui_window_header_confirm");
    }

    public string warningTextAlias { get; }
    public string confirmTextAlias { get; }

    public void HandleConfirm() => _callback();
}
