namespace Furrowdale.Social;

/// <summary>The visited player's pets are looked at, and the player's own collection is left as it is.</summary>
public class VisitPetsHandler(IUserData userData) : IPetsHandler
{
    public IUserData userData { get; } = userData;

    public void Update(PetModel pet) { }

    public void Remove(PetModel pet) { }

    public PetHouseWindowModel? GetPetWindowModel(PetHouseModel? house) => null;
}
