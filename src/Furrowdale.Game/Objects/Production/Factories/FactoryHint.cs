/*
 * Extends the farm hint with a row of worker icons, which is built hidden and shown once
 * SetCharacters receives at least one character.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A factory's hint, which also shows who works there.</summary>
public class FactoryHint : FarmHint
{
    readonly CharacterIconHintDecorator characterIcons = new();

    public void SetCharacters(List<CharacterModel> characters)
    {
        characterIcons.visible = characters.Count > 0;
        characterIcons.SetCharacters(characters);
    }

    [Template("Prefabs/Hints/FactoryHint")]
    Node Build() => FarmFrame(Kit.Icons(out characterIcons.iconsLoader).With(characterIcons).Hidden());
}
