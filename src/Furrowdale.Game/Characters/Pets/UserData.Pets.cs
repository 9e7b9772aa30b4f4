/*
 * Gives access to the pets handler and keeps the panel's pet in step with the player.
 */
namespace Furrowdale.Data;

// The pets.
public partial class UserData
{
    public PetsHandler petsHandler => Handler<PetsHandler>()!;
    IPetsHandler IUserData.petsHandler => petsHandler;

    internal void UpdatePetPanelView()
    {
        if (!player.hasPet)
        {
            uiModel.panelModel.ClearPetPanelView();
            return;
        }
        // The location's pet is initialised before GetPlayerPet is asked for it.
        locationHandler.InitLocationPet();
        uiModel.panelModel.SetPet(locationHandler.GetPlayerPet());
    }

    public PetRewardBehavior CreatePetRewardBehavior() => new();
}
