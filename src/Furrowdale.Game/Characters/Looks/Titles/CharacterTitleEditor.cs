namespace Furrowdale.Characters.Looks;

/// <summary>The avatar's title in the wardrobe: suggestions for the gender shown, or a title of the player's own.</summary>
public class CharacterTitleEditor : UIComponent
{
    public TextBox titleTF = null!;
    public CharacterTitleDropDown dropDownList = null!;

    public CharacterModel? character { get; private set; }
    public Signal changeTitleSignal => dropDownList.changeTitleSignal;
    public Signal<bool> changeStateSignal => dropDownList.changeStateSignal;
    string headText => dropDownList.headFieldText;

    public override void Init()
    {
        base.Init();
        dropDownList.Init();
        titleTF.text = Translator.Translate("ui_character_title");
    }

    public void SetCharacter(CharacterModel model)
    {
        ClearDropDownList();
        character = model;
    }

    // A change of the character's looks draws its titles anew through the preview, which asks for the gender that
    // its switch shows.
    public void Clear()
    {
        ClearDropDownList();
        character = null;
    }

    public void ChangeTitles(string? gender)
    {
        if (character == null)
            return;
        ClearDropDownList();
        if (gender == character.gender)
        {
            dropDownList.headFieldText = character.title;
            DrawTitles(character.gender);
            InitSavedTitle();
        }
        else
        {
            DrawTitles(gender);
            dropDownList.SelectFirstItem();
        }
    }

    public bool IsChanged() => character is { canChangeTitle: true } && headText != character.title;

    public bool IsValid() => dropDownList.IsValid();

    public void Save()
    {
        if (IsChanged() && IsValid())
            character!.SaveTitle(headText);
    }

    public void CollapseList() => dropDownList.HideList();

    void ClearDropDownList()
    {
        dropDownList.HideList();
        dropDownList.Clear();
    }

    /// <summary>Every gender but "male" gets the female suggestions.</summary>
    void DrawTitles(string? gender)
    {
        var config = Library.Instance.config;
        var aliases =
            gender == CharacterAppearanceHandler.MALE ? config.characterMaleTitles : config.characterFemaleTitles;
        dropDownList.SetData([.. aliases.Select(alias => new DropDownTFData(Translator.Translate(alias), true))]);
        dropDownList.DrawList();
    }

    /// <summary>A title of the player's own stays in the head, with no suggestion chosen.</summary>
    void InitSavedTitle()
    {
        if (character!.title != "" && !dropDownList.SelectTitle(character.title))
            dropDownList.headFieldText = character.title;
    }

    public static UiNode Build(out CharacterTitleEditor editor, float width)
    {
        editor = new();
        return Kit.Column(
                4,
                Kit.Line(out editor.titleTF, TextStyles.Caption, Place.Left).Sized(width, 32),
                CharacterTitleDropDown.Build(out editor.dropDownList, width)
            )
            .With(editor);
    }
}
