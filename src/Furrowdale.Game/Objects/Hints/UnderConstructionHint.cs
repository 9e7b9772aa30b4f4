/*
 * Adds a timer line to the characters of a dwelling hint, and lets both be shown or hidden
 * together through ShowFields.
 */
namespace Furrowdale.Objects;

/// <summary>Who is building an object, and how long that still takes.</summary>
public class UnderConstructionHint : DwellingHint
{
    /// <summary>
    /// Assigned by Build and used without a null check, so the template must be built before any
    /// setter is called.
    /// </summary>
    TextTimerHintDecorator timerField = null!;

    public void SetTimer(BaseTimer timer) => timerField.SetTimer(timer);

    public void SetLabel(string value) => timerField.SetLabel(value, withPreposition: true);

    public override void SetCharacters(List<CharacterModel> characters) =>
        SetCharacters(characters, "ui_is_working", "ui_are_working");

    public void ShowFields(bool value)
    {
        timerField.visible = value;
        ShowCharacters(value);
    }

    [Template("Prefabs/Hints/UnderConstructionHint")]
    Node Build() => CharactersFrame(Kit.HintLine(out timerField));
}
