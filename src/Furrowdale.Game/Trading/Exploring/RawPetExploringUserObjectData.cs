namespace Furrowdale.Trading;

/// <summary>A pet site's record: the exploring state, under the pet site's own key.</summary>
[UserObjectRecord(ObjectType.TYPE_PET_EXPLORING)]
public class RawPetExploringUserObjectData : RawUserObjectData
{
    public RawExploringLocationData? pet_exploring;
}
