namespace Furrowdale.Characters;

// TODO(characters): lead to the character wares, or to the best unlock object.
public class FindCharacterUnlockerHelper
{
    public FindCharacterUnlockerHelper(UserData userData) { }

    public void Execute() { }
}
