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

/// <summary>A pet site's record: the exploring state, under the pet site's own key.</summary>
[UserObjectRecord(ObjectType.TYPE_PET_EXPLORING)]
public class RawPetExploringUserObjectData : RawUserObjectData
{
    public RawExploringLocationData? pet_exploring;
}

/// <summary>The exploring site whose party is of pets; when none can go, the window leads to them.</summary>
public class PetExploringModel(RawUserObjectData record, PetExploringObjectData objectData, IUserData userData)
    : ExploringModel(record, objectData, userData)
{
    public IPetsHandler petsHandler => userData.petsHandler;

    public override IEntityAction GetShowWindowAction() => new PetExploringShowWindowAction(this, userData);

    /// <summary>
    /// A pet's own house; without a pet, the house of the first pet here, where the pets window opens: the pets window
    /// has nothing to show without a house.
    /// </summary>
    public void ShowPetHouseWindow(PetModel? pet)
    {
        pet ??= workerController
            ?.GetWorkers()
            .OfType<PetModel>()
            .FirstOrDefault(candidate => candidate.petHouse != null);
        if (pet != null)
            pet.ShowPetHouseWindow(showActionButtonHelper: false);
        else
            (petsHandler as PetsHandler)?.ShowPetsWindow(null, isModal: true);
    }

    protected override RawExploringLocationData? GetLocationData(RawUserObjectData record) =>
        (record as RawPetExploringUserObjectData)?.pet_exploring;

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        if (timerBehavior != null && GetLocationData(record) == null)
            throw new InvalidDataException("PetExploringModel. Property pet_exploring must be not null");
        base.UpdateDomainProperties(record);
    }
}

public class PetExploringShowWindowAction(PetExploringModel site, IUserData userData)
    : ExploringShowWindowAction(site, userData)
{
    protected override WindowBaseModel CreateWindowParameters() =>
        new PetExploringWindowModel((PetExploringModel)target);
}

/// <summary>The window of a pet site, and the characters that a caller wants offered in it.</summary>
public class PetExploringWindowModel(PetExploringModel site)
    : ExploringWindowModel(site, ObjectType.TYPE_PET_EXPLORING);
