using System.Text.RegularExpressions;

namespace Furrowdale.Characters.Looks;

/// <summary>Suggested titles in a list whose head is a field where the player may type a title of their own.</summary>
public partial class CharacterTitleDropDown : DropDown
{
    public const int MIN_LENGTH = 3;
    public const int MAX_LENGTH = 20;

    /// <summary>Punctuation and signs, or two spaces in a row.</summary>
    [GeneratedRegex(@"[!?.,_#;:+*=%$&@^""~`\[\]{}|/()<>']|\s{2}")]
    private static partial Regex FORBIDDEN { get; }

    public CharacterNameTextInput headFieldOverride = null!;

    public override string headFieldText
    {
        get => headFieldOverride.text;
        set
        {
            base.headFieldText = value;
            headFieldOverride.text = value;
        }
    }

    public override void Init()
    {
        base.Init();
        CreateHeadField();
    }

    public bool IsTextValid() => !FORBIDDEN.IsMatch(headFieldText);

    public bool IsTextLengthValid() => headFieldText.Length is >= MIN_LENGTH and <= MAX_LENGTH;

    public bool IsValid() => IsTextValid() && IsTextLengthValid();

    /// <summary>The head field follows the rules of names while it is typed in.</summary>
    protected void CreateHeadField() => headFieldOverride.Init();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(headFieldOverride.focusInSignal, OnFocusInput);
        Listen(headFieldOverride.changeSignal, ChangeListItem);
    }

    void OnFocusInput() => headFieldOverride.SelectTextAfterPress();

    /// <summary>A typed title takes the place of the suggestion that was chosen.</summary>
    void ChangeListItem(string value)
    {
        RenameSelected(value);
        changeTitleSignal.Invoke();
    }

    public static UiNode Build(out CharacterTitleDropDown list, float width)
    {
        list = new();
        var opener = Kit.RoundButton(out BaseButton arrow, Glyphs.DOWN, ButtonStyle.Wood, 56);
        var dropdown = list.dropdown;
        arrow.onClick.Add(() => dropdown.Open());
        return Ui.Box(
                "Title",
                Kit.Input(out list.headFieldOverride, width - 70).Pin(Place.Left, 0),
                opener.Named("Titles").Pin(Place.Right, 0),
                Kit.Line(out list.headField).Hidden()
            )
            .Sized(width, 72)
            .With(list.dropdown)
            .With(list);
    }
}
