/*
 * Shows the characters of a house as a text line and as icons, with an optional slot line. The
 * template fills the decorators, Init hides the slot line, and SetCharacters and SetSlotInfo then
 * fill and reveal the parts.
 */
namespace Furrowdale.Characters;

/// <summary>An object's hint that names and pictures the characters in it.</summary>
public class DwellingHint : ObjectHintBase
{
    protected CharacterHintDecorator charactersField = null!;
    /// <summary>
    /// Made here and not by the template, which only fills in its iconsLoader.
    /// </summary>
    protected CharacterIconHintDecorator characterIcons = new();
    protected TextHintDecorator slotField = null!;

    public override void Init(string? name)
    {
        base.Init(name);
        slotField.visible = false;
    }

    public virtual void SetCharacters(List<CharacterModel> characters) =>
        SetCharacters(characters, "ui_lives", "ui_live");

    /// <summary>
    /// Text and icons take one result from CheckShowAccess, so this call never shows one without
    /// the other.
    /// </summary>
    public virtual void ShowCharacters(bool value) =>
        charactersField.visible = characterIcons.visible = CheckShowAccess(value);

    public void SetSlotInfo(string value) => (slotField.text, slotField.visible) = (value, CheckShowAccess(true));

    protected void SetCharacters(List<CharacterModel> characters, string singleAlias, string pluralAlias)
    {
        charactersField.SetCharacters(characters, singleAlias, pluralAlias);
        characterIcons.SetCharacters(characters);
        // The line above them already says what they do.
        characterIcons.SetDescriptionText(null);
        // An empty list hides both parts; this runs last, after both have their new contents.
        ShowCharacters(characters.Count > 0);
    }

    /// <summary>For templates: the characters, and then any more parts.</summary>
    protected UiNode CharactersFrame(params ReadOnlySpan<Node?> parts) =>
        Frame([
            Kit.HintLine(out charactersField).Hidden(),
            Kit.Icons(out characterIcons.iconsLoader).With(characterIcons).Hidden(),
            Kit.HintLine(out slotField).Hidden(),
            .. parts,
        ]);

    [Template("Prefabs/Hints/DwellingHint")]
    Node Build() => CharactersFrame();
}
