/*
 * Exposes one modifiers handler, by class here and by interface through IUserData.
 */
namespace Furrowdale.Data;

// The player's running boosts.
public partial class UserData
{
    public ModifiersHandler modifiersHandler => Handler<ModifiersHandler>()!;
    IModifiersHandler IUserData.modifiersHandler => modifiersHandler;
}
