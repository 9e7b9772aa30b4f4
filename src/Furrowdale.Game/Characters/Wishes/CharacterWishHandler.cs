namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public class CharacterWishHandler
{
    public void Stop() { }

    public void SetCharacters(List<CharacterModel> characters) { }

    public void Init() { }
}
