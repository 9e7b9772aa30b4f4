namespace Furrowdale.Objects;

/// <summary>
/// Leads from a character to the object at which it works. Its icon keeps its own colours, and while the character
/// has no work it greys as every button does.
/// </summary>
public class ShowWorkObjectButton : UseButtonExtraSmall
{
    public CharacterModel? character { get; private set; }

    public void SetModel(CharacterModel value)
    {
        character = value;
        Init();
    }
}
