namespace Furrowdale.Characters.Looks;

/// <summary>The pet that follows the avatar, and whether the player has any, for the HUD's pet button.</summary>
public class PetPanelModel
{
    public readonly Signal petSetSignal = new();
    public readonly Signal clearSignal = new();
    public readonly Signal changeHasAnyPetsSignal = new();
    public readonly Signal<PetHouseModel?> openCollectionWindow = new();

    public PetModel? pet { get; private set; }
    public bool hasAnyPet { get; private set; }

    public void SetPet(PetModel? value)
    {
        if (pet == value)
            return;
        pet = value;
        petSetSignal.Invoke();
    }

    public void Clear()
    {
        pet = null;
        clearSignal.Invoke();
    }

    public void ChangeHasPets(bool value)
    {
        if (hasAnyPet == value)
            return;
        hasAnyPet = value;
        changeHasAnyPetsSignal.Invoke();
    }
}
