namespace Furrowdale.Characters;

/// <summary>The hint that names a character.</summary>
public class CharacterHint : HintBase
{
    [Template("Prefabs/Hints/HintTitle")]
    Node Build() => Kit.WorldHint(this);
}
