namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public class CharacterModel
{
    public int locationId { get; protected set; }
    public virtual bool isTemporary => false;
    public bool isWorking => false;

    public bool IsDeactivatedStatus() => false;

    public virtual bool InfluenceOnPopulationCount() => true;
}
