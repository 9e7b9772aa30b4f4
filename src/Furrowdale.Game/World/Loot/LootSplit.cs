namespace Furrowdale.World;

/// <summary>Divides an amount of loot into pickups.</summary>
public static class LootSplit
{
    const int MOST_PICKUPS = 1000;

    /// <summary>
    /// Pickups of the given sizes, which ascend; the largest come first. A size is used only while a pickup of the next
    /// smaller one would remain, so that a round amount still makes a little shower.
    /// </summary>
    public static List<(int amount, int nominal)> ByNominals(int remaining, IReadOnlyList<int> sizes)
    {
        List<(int, int)> pickups = [];
        for (var index = sizes.Count - 1; remaining > 0; )
        {
            if (index > 0 && remaining < sizes[index] + sizes[index - 1])
            {
                index--;
                continue;
            }
            var amount = pickups.Count == MOST_PICKUPS - 1 ? remaining : Math.Clamp(sizes[index], 1, remaining);
            pickups.Add((amount, index));
            remaining -= amount;
        }
        return pickups;
    }

    /// <summary>The size of the pickups of a resource that has only one picture.</summary>
    public static int PieceSize(int delta, bool isCoin)
    {
        if (delta < 1000)
            return isCoin ? 10 : 1;
        var digits = $"{delta}".Length;
        return (int)Math.Pow(10, digits - (isCoin && delta <= 10000 ? 2 : 3));
    }
}
