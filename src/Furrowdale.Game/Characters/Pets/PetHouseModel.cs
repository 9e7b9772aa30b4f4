namespace Furrowdale.Characters.Looks;

// TODO(looks): build this; so far it holds only what the HUD calls, and is inert.
public class PetHouseModel;
