namespace Furrowdale.Characters.Looks;

/// <summary>
/// Makes the pets, fills them in, and shows the player's pet on the panel once the village is on the screen.
/// </summary>
[Handler(made = 2900, loaded = 2800, located = 200)]
sealed class PetsPart : HandlerPart<PetsHandler>
{
    protected override PetsHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) => user.petsHandler.Init();

    public override void OnLocationReady(UserData user) => user.UpdatePetPanelView();
}
