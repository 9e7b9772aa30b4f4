namespace Furrowdale.Objects.Production;

/// <summary>A factory's hint, which also shows who works there.</summary>
public class FactoryHint : FarmHint
{
    CharacterIconHintDecorator characterIcons = null!;

    public void SetCharacters(List<CharacterModel> characters) => characterIcons.SetCharacters(characters);

    [Template("Prefabs/Hints/FactoryHint")]
    Node Build() => FarmFrame(Kit.HintPart(out characterIcons));
}
