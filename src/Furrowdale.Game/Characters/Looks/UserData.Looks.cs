/*
 * Gives the player's data a typed way to the wardrobe's handler.
 */
namespace Furrowdale.Data;

// The wardrobe.
public partial class UserData
{
    public CustomizationHandler customizationHandler => Handler<CustomizationHandler>()!;
}
