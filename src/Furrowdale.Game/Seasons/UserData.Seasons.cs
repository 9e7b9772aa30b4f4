/*
 * Looks up the SeasonsHandler on each read, storing nothing here.
 */
namespace Furrowdale.Data;

// The seasons.
public partial class UserData
{
    public SeasonsHandler seasonsHandler => Handler<SeasonsHandler>()!;
}
