/*
 * Looks up the resource handler by its type on each read.
 */
namespace Furrowdale.Data;

// The player's resources.
public partial class UserData
{
    public ResourcesHandler resourcesHandler => Handler<ResourcesHandler>()!;
}
