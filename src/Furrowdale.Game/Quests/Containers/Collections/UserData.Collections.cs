/*
 * Gives the player's data typed access to its collections handler.
 */
namespace Furrowdale.Data;

// The collections.
public partial class UserData
{
    public CollectionsHandler collectionsHandler => Handler<CollectionsHandler>()!;
}
