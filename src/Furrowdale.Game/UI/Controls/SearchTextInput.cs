/*
 * Keeps the cancel button visible only while the field holds text, checked at the start and again
 * after each edit.
 */
namespace Furrowdale.UI;

/// <summary>A search field, with a button that empties it.</summary>
public class SearchTextInput : TextInput
{
    public CancelSearchButton? cancelButton;

    private string placeholderAlias = "ui_search";

    public override void Init()
    {
        base.Init();
        ListenForLife(cancelButton?.onClick, ClearInput);
        ChangeHandler();
        SetDefaultProperties();
    }

    public void SetPlaceholderAlias(string value)
    {
        placeholderAlias = value;
        SetDefaultProperties();
    }

    public void ClearInput()
    {
        text = "";
        cancelButton?.visible = false;
        // Told last, so listeners find the field already empty and the button hidden.
        changeSignal.Invoke(text);
    }

    protected override void SetDefaultProperties() => inputPlaceholder = Translator.Translate(placeholderAlias);

    /// <summary>
    /// An edit reaches this after changeSignal, so it reads the text as the listeners left it.
    /// </summary>
    protected override void ChangeHandler() => cancelButton?.visible = text != "";
}
