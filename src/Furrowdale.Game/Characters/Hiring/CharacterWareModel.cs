namespace Furrowdale.Characters;

// TODO(characters): hiring, and the recruit kinds.
public class CharacterWareModel(UserData userData, CharacterWareData data) : WareModel(userData, data)
{
    public override int GetBuildObjectCount() =>
        entityCounter.GetCharacterCount(((CharacterWareData)staticModel).characterId);
}
