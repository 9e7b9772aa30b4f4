namespace Furrowdale.Trading;

/// <summary>An exploring site that the village's pets go out from instead of its workers.</summary>
[LibraryType(ObjectType.TYPE_PET_EXPLORING)]
public class PetExploringObjectData : ExploringObjectData
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new PetExploringModel(record, this, userData);

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawPetExploringUserObjectData { pet_exploring = new() }, flipped);
}
