namespace Furrowdale.Trading;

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
