namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public class CharacterModel() : LocationEntityModel(0, null, 0, 0, 1, 1)
{
    public virtual bool isTemporary => false;
    public bool isWorking => false;

    public bool IsDeactivatedStatus() => false;

    public virtual bool InfluenceOnPopulationCount() => true;

    public virtual string GetName() => "";
}
