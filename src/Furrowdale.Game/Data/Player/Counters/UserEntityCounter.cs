/*
 * Tallies owned things in three separate tables, so the same id in two of them never mixes. The
 * increase, decrease and change methods end in ChangeEntityCount, the one place that writes a
 * count. Reading an id that was never counted gives 0.
 */
namespace Furrowdale.Data;

/// <summary>How many objects, characters and resource wares of each library id the player owns. Never below 0.</summary>
public class UserEntityCounter
{
    private readonly Dictionary<int, int> objectCounts = [];
    private readonly Dictionary<int, int> characterCounts = [];
    private readonly Dictionary<int, int> resourceWareCounts = [];

    public int GetObjectCount(int objectId) => objectCounts.GetValueOrDefault(objectId);

    public int GetCharacterCount(int objectId) => characterCounts.GetValueOrDefault(objectId);

    public int GetResourceWareCount(int id) => resourceWareCounts.GetValueOrDefault(id);

    public void IncreaseObject(int id) => ChangeObjectCount(id, 1);

    public void DecreaseObject(int id) => ChangeObjectCount(id, -1);

    public void ChangeObjectCount(int id, int delta) => ChangeEntityCount(objectCounts, id, delta);

    public void IncreaseCharacter(int id) => ChangeCharacterCount(id, 1);

    public void DecreaseCharacter(int id) => ChangeCharacterCount(id, -1);

    public void ChangeCharacterCount(int id, int delta) => ChangeEntityCount(characterCounts, id, delta);

    public void ChangeResourceWareCount(int id, int delta) => ChangeEntityCount(resourceWareCounts, id, delta);

    /// <summary>
    /// Clamps at each step, so a surplus decrease is not remembered: 2 with a delta of -5 becomes
    /// 0, and a following +1 gives 1.
    /// </summary>
    private static void ChangeEntityCount(Dictionary<int, int> counts, int id, int delta) =>
        counts[id] = Math.Max(0, counts.GetValueOrDefault(id) + delta);
}
