using System.Text.RegularExpressions;

namespace Furrowdale.Characters.Looks;

/// <summary>
/// The field for every name that the player types: letters only, each followed by at most one space, 20 at most.
/// It also tells whether a name is long enough and free of forbidden words.
/// </summary>
public partial class CharacterNameTextInput : TextInput
{
    public const int MIN_LENGTH = 3;
    public const int MAX_LENGTH = 20;

    /// <summary>Letters, each followed by at most one space; the empty text too.</summary>
    [GeneratedRegex(@"^(\p{L}\s?)*$")]
    public static partial Regex USERNAME_PATTERN { get; }

    [GeneratedRegex(@"\s{2}")]
    private static partial Regex DOUBLE_SPACE { get; }

    public UiNode? fieldOutline { get; set; }

    public bool isTextValid => !DOUBLE_SPACE.IsMatch(text);
    public bool isTextLengthValid => text.Trim().Length is >= MIN_LENGTH and <= MAX_LENGTH;
    public bool isValid => isTextValid && isTextLengthValid;

    public override void Init()
    {
        base.Init();
        SetMaxLength(MAX_LENGTH);
        patterns = [USERNAME_PATTERN];
    }

    public bool IsTextClear() => Library.Instance.forbiddenWords.TrueForAll(IsWordClear);

    /// <summary>Only a whole word counts, whatever its case; hyphens part words too.</summary>
    public bool IsWordClear(string word) =>
        !text.Replace('-', ' ')
            .Split(' ')
            .Any(part => string.Equals(part, word, StringComparison.CurrentCultureIgnoreCase));

    public void ChangeOutlineVisible(bool visible) => fieldOutline?.Active = visible;

    /// <summary>Tells the listeners of the text again, and hides the outline; the text stays.</summary>
    public virtual void Clear()
    {
        changeSignal.Invoke(text);
        ChangeOutlineVisible(false);
    }

    /// <summary>Selects the whole text once the press that focused the field has placed its caret.</summary>
    public void SelectTextAfterPress() => Ticker.SetTimeout(SelectText, 0);

    public bool IsThis(object? target) => ReferenceEquals(target, input);

    /// <summary>
    /// Shows a stored name as it is, even one that could not be typed: run through the typing rules, it would be refused
    /// and leave the previous name in the field.
    /// </summary>
    public void ShowStoredText(string value)
    {
        ClearFilters();
        var rules = patterns;
        patterns = null;
        text = value;
        patterns = rules;
    }

    protected override void ChangeHandler()
    {
        if (isValid)
            ChangeOutlineVisible(false);
        else
        {
            Clear();
            ChangeOutlineVisible(true);
        }
    }

    protected override void OnFocusIn()
    {
        ChangeHandler();
        base.OnFocusIn();
    }

    protected override void OnFocusOut()
    {
        base.OnFocusOut();
        if (isValid)
            ApplyDefaultFilter();
    }
}
