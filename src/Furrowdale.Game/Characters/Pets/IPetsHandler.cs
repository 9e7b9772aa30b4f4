namespace Furrowdale.Characters.Looks;

/// <summary>The player's collection of pets. On a visit it is a variant that keeps nothing.</summary>
public interface IPetsHandler
{
    void Update(PetModel pet);

    void Remove(PetModel pet);

    PetHouseWindowModel? GetPetWindowModel(PetHouseModel? house);
}
