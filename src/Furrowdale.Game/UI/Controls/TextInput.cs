using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Furrowdale.UI;

/// <summary>
/// A field to type in, with a border for focus and errors. While it is on the stage, an edit that breaks one of its
/// patterns is undone. Leaving the stage drops all its listeners.
/// </summary>
public partial class TextInput : UIComponent
{
#pragma warning disable IDE1006 // as the game's design names it
    public const string AvailableCharactersRange = @"[-\p{L}\d]";
#pragma warning restore IDE1006

    /// <summary>Letters, digits and hyphens, with single spaces after them.</summary>
    // Made as the game is built: compiled as the first field opens, they cost that window milliseconds.
    [GeneratedRegex($@"^({AvailableCharactersRange}\s?)*$")]
    public static partial Regex DEFAULT_PATTERN { get; }

    [GeneratedRegex($@"({AvailableCharactersRange}\s?)+")]
    public static partial Regex WORD_PATTERN { get; }

    [GeneratedRegex(@"^\s|\s$")]
    public static partial Regex HEAD_TAIL_SPACES { get; }

    public readonly Signal<string> changeSignal = new();
    public readonly Signal focusInSignal = new();
    public InputFieldExtended input = null!;

    /// <summary>White, to be tinted.</summary>
    public UiShape? border;

    private string prevText = "";

    public IReadOnlyList<Regex>? patterns { get; set; }
    public bool isFocused { get; private set; }

    [AllowNull]
    public string text
    {
        get => input.Text;
        set
        {
            input.Text = value;
            prevText = input.Text;
        }
    }

    public string inputPlaceholder
    {
        set => input.Placeholder?.Text = value;
    }

    public bool isReadonly
    {
        get => input.ReadOnly;
        set => input.ReadOnly = value;
    }

    /// <summary>Mind the name: true means that the field ACCEPTS input.</summary>
    public virtual bool disabled
    {
        get => input.Interactable;
        set => input.Interactable = value;
    }

    /// <summary>The same switch as <see cref="disabled"/>, inverted name and all.</summary>
    public bool isDisabled
    {
        get => disabled;
        set => disabled = value;
    }

    public Color focusFilter
    {
        get;
        set
        {
            field = value;
            if (isFocused)
                ApplyFocusFilter();
        }
    } = FilterUtils.textInputFocusFilter;

    public override void Init() => border?.Enabled = false;

    public void SetMaxLength(int maxLength) => input.MaxLength = maxLength;

    public void Focus() => input.Focus();

    public void SelectText() => input.SelectAll();

    public void SetErrorState(bool errorState)
    {
        border?.Enabled = errorState;
        if (errorState)
            border?.Color = Color.Red;
    }

    public void ClearFilters() => ApplyDefaultFilter();

    /// <summary>Notes in the log whether the given field holds text; changes nothing.</summary>
    public static void LockInput(UiInputField field) =>
        Logger.LogInfo(field.Text != "" ? "Text has been entered" : "Main Input Empty");

    public string FilterText(string text) => patterns?.All(pattern => pattern.IsMatch(text)) != false ? text : prevText;

    protected virtual void ApplyFocusFilter() => border?.Color = focusFilter;

    protected virtual void ApplyDefaultFilter() { }

    protected virtual void SetDefaultProperties() { }

    protected virtual void ChangeHandler() { }

    protected virtual void OnFocusIn()
    {
        border?.Enabled = true;
        ApplyFocusFilter();
        if (isFocused)
            return;
        isFocused = true;
        focusInSignal.Invoke();
    }

    protected virtual void OnFocusOut()
    {
        border?.Enabled = false;
        isFocused = false;
    }

    protected override void AfterAddedToStage()
    {
        Listen(input.onFocusSignal, OnFocusIn);
        Listen(input.onBlurSignal, OnFocusOut);
        ListenToEvent<string>(edit => input.ValueChanged += edit, edit => input.ValueChanged -= edit, OnEdit);
        if (input.IsFocused)
            OnFocusIn();
    }

    protected override void AfterRemovedFromStage()
    {
        OnFocusOut();
        // Those who listen by hand, a lambda made anew at each showing among them, are let go of too.
        changeSignal.RemoveAll();
        focusInSignal.RemoveAll();
    }

    private void OnEdit(string typed)
    {
        var caret = input.Caret;
        text = FilterText(typed);
        if (text != typed)
            input.MoveCaret(Math.Clamp(caret + text.Length - typed.Length, 0, text.Length));
        changeSignal.Invoke(text);
        ChangeHandler();
    }
}

/// <summary>Where windows would keep their fields by key; a desktop keyboard needs none of it, so nothing is kept.</summary>
public static class TextInputController
{
    public static TextInput? GetInput(string mainKey, string key) => null;

    public static TextInput AddUIComponentInput(string key, TextInput input, BaseWindow window) => input;

    public static void RemoveUIComponentInput(string key, BaseWindow window) { }
}

/// <summary>An input field that tells when it gains and loses the focus.</summary>
public class InputFieldExtended : UiInputField
{
    public readonly Signal onFocusSignal = new();
    public readonly Signal onBlurSignal = new();

    public override void OnFocus()
    {
        base.OnFocus();
        onFocusSignal.Invoke();
    }

    public override void OnBlur()
    {
        base.OnBlur();
        onBlurSignal.Invoke();
    }
}
