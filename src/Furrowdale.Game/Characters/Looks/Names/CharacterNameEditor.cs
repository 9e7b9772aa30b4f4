/*
 * Ties a text input and an error line to one character. SetCharacter shows the stored name and
 * starts listening; each change then refreshes the error and fires changeSignal, after which the
 * owner can read isChanged. Save sends a name only if it differs and passes Validate. Build
 * creates the fields that Init uses, so it must run first.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>The name field of the wardrobe: shows the character's name, tells what is wrong, and saves a new one.</summary>
public class CharacterNameEditor : UIComponent
{
    public readonly Signal changeSignal = new();

    public TextBox nameTF = null!;
    public CharacterNameTextInput nameInput = null!;
    public TextBox errorTF = null!;

    public CharacterModel? character { get; private set; }
    public bool isErrorVisible => errorTF.visible;

    /// <summary>The character may be renamed and the field holds another name.</summary>
    public bool isChanged => character is { canChangeName: true } && nameInput.text != character.name;

    public override void Init()
    {
        base.Init();
        nameTF.text = Translator.Translate("ui_character_name");
        nameInput.Init();
    }

    public void SetCharacter(CharacterModel model)
    {
        character = model;
        // Drawn before listening begins, so on the first call the change that Clear announces does
        // not reach NameChangeHandler.
        DrawEditNameView();
        Listen(nameInput.changeSignal, NameChangeHandler);
        Listen(nameInput.focusInSignal, nameInput.SelectTextAfterPress);
    }

    public void DrawEditNameView()
    {
        errorTF.visible = false;
        nameInput.Init();
        // Clear hides the outline but leaves the old text in place; ShowStoredText then replaces
        // it, past the typing rules that might refuse a stored name.
        nameInput.Clear();
        nameInput.ShowStoredText(character?.name ?? "");
    }

    public bool Validate()
    {
        // Only a forbidden word gets its message here. Bad spacing or length just returns false,
        // the length having been reported during typing.
        if (!nameInput.IsTextClear())
        {
            ShowError("ui_name_contains_forbidden_word");
            return false;
        }
        return nameInput.isTextValid && nameInput.isTextLengthValid;
    }

    public void Save()
    {
        // A true isChanged also proves that character is not null. Spaces at the ends are trimmed
        // only here, on the way to the server.
        if (isChanged && Validate())
            character!.SaveName(nameInput.text.Trim());
    }

    /// <summary>
    /// Without a character, isChanged is false and Save does nothing; the text in the field stays.
    /// </summary>
    public void Clear() => character = null;

    void NameChangeHandler(string value)
    {
        errorTF.visible = false;
        // Length is measured on the trimmed text, so "Al " counts as 2 and falls short of the
        // minimum of 3.
        if (!nameInput.isTextLengthValid)
            ShowError("ui_name_too_short_message");
        // Fires for unacceptable names too, so that the owner can react to those as well.
        changeSignal.Invoke();
    }

    void ShowError(string alias)
    {
        nameInput.ChangeOutlineVisible(true);
        errorTF.visible = true;
        errorTF.text = Translator.Translate(alias);
    }

    /// <summary>A label, the field with a red outline for a name that will not do, and the reason under it.</summary>
    public static UiNode Build(out CharacterNameEditor editor, float width)
    {
        // Created first because the builders below write their controls straight into its fields.
        editor = new();
        var node = Kit.Input(out editor.nameInput, width)
            .Holding(
                Ui.Shape(new(Color.Clear, 18) { Stroke = Palette.Alert, StrokeWidth = 5 })
                    .Stretch()
                    .NoHits()
                    .Ref(out var outline)
                    .Hidden()
            );
        // Until the outline is handed over, the input's ChangeOutlineVisible has nothing to show
        // and does nothing.
        editor.nameInput.fieldOutline = outline;
        return Kit.Column(
                4,
                Kit.Line(out editor.nameTF, TextStyles.Caption, Place.Left).Sized(width, 32),
                node,
                Kit.Line(out editor.errorTF, TextStyles.Lacking with { textSize = 22 }, Place.Left)
                    .Sized(width, 28)
                    .Hidden()
            )
            .With(editor);
    }
}
