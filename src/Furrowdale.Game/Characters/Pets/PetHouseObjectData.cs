/*
 * Holds the library's description of a pet house and creates a PetHouseModel from a user's record.
 * Apply fills the attributes from their raw form, so it has to run before they are read. The model
 * then shows hungryState while its pet is hungry and idleState otherwise, also when it has no pet.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>The home of a pet.</summary>
[LibraryType("pet_house")]
public class PetHouseObjectData : AbstractObjectData<PetHouseObjectAttributes>
{
    public int characterId => attributes.characterId;

    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new PetHouseModel(record, this, userData);
}

/// <summary>Which pet lives in the house.</summary>
public class PetHouseObjectAttributes : AbstractObjectAttributes
{
    public int characterId { get; private set; }
    public string? descriptionAlias { get; private set; }
    public GraphicStateData idleState { get; private set; } = null!;
    public GraphicStateData hungryState { get; private set; } = null!;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        // The cast throws for any other raw type.
        var data = (RawPetHouseObjectAttributes)attributes;
        characterId = data.character_id;
        descriptionAlias = data.description_alias;
        idleState = GetHideableState(data.state_idle_id);
        hungryState = GetState(data.state_hungry_id);
    }
}
