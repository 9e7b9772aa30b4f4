#nullable disable
namespace Furrowdale.World;

/// <summary>The server's record of the player's state of one location.</summary>
public class RawUserLocationData
{
    public int id;
    public int location_id;
    public int? unlocked;
    public List<int> spawn_objects;
}
