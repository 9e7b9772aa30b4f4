using System.Buffers;
using System.Runtime.InteropServices;

namespace Furrowdale.Engine.Rendering;

/// <summary>The members of one sorting group. Sorted when read, and only after a change.</summary>
sealed class DrawList
{
    readonly List<Sortable> items = [];
    bool isSorted = true;

    /// <summary>The group whose members these are; none for the world's own list.</summary>
    public SortingGroup? Owner { get; init; }

    public ReadOnlySpan<Sortable> InOrder
    {
        get
        {
            var span = CollectionsMarshal.AsSpan(items);
            if (!isSorted)
            {
                span.Sort(Sortable.Compare);
                NoticeReordering(span);
                for (var i = 0; i < span.Length; i++)
                    span[i].IndexInList = span[i].Rank = i;
                isSorted = true;
            }
            return span;
        }
    }

    /// <summary>The members in no particular order, without sorting them.</summary>
    public ReadOnlySpan<Sortable> AsFound => CollectionsMarshal.AsSpan(items);

    public void Invalidate()
    {
        isSorted = false;
        Owner?.Touch();
    }

    public void Add(Sortable item)
    {
        if (item is SortingGroup group)
            group.IsTouched = true;
        item.IndexInList = items.Count;
        item.Rank = -1;
        items.Add(item);
        Invalidate();
        WorldPicture.Moved(item);
    }

    public void Remove(Sortable item)
    {
        var last = items[^1];
        items[last.IndexInList = item.IndexInList] = last;
        items.RemoveAt(items.Count - 1);
        Invalidate();
        WorldPicture.Moved(item);
        item.Forget();
    }

    /// <summary>
    /// Tells the world's kept picture of the members that changed places with others. Those that kept their order
    /// among themselves are the longest run of the old places that still rises; all the rest moved.
    /// </summary>
    static void NoticeReordering(ReadOnlySpan<Sortable> sorted)
    {
        if (!WorldPicture.IsKept || IsRising(sorted))
            return;
        var tails = ArrayPool<int>.Shared.Rent(sorted.Length);
        var links = ArrayPool<int>.Shared.Rent(sorted.Length);
        var kept = ArrayPool<bool>.Shared.Rent(sorted.Length);
        var length = 0;
        for (var i = 0; i < sorted.Length; i++)
        {
            kept[i] = false;
            if (sorted[i].Rank < 0)
                continue;
            // The shortest rising run so far that ends in something smaller, found by halving.
            var (low, high) = (0, length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (sorted[tails[middle]].Rank < sorted[i].Rank)
                    low = middle + 1;
                else
                    high = middle;
            }
            links[i] = low > 0 ? tails[low - 1] : -1;
            tails[low] = i;
            length = Math.Max(length, low + 1);
        }
        for (var i = length > 0 ? tails[length - 1] : -1; i >= 0; i = links[i])
            kept[i] = true;
        for (var i = 0; i < sorted.Length; i++)
            if (!kept[i] && sorted[i].Rank >= 0)
                WorldPicture.Moved(sorted[i]);
        ArrayPool<int>.Shared.Return(tails);
        ArrayPool<int>.Shared.Return(links);
        ArrayPool<bool>.Shared.Return(kept);
    }

    static bool IsRising(ReadOnlySpan<Sortable> sorted)
    {
        var previous = -1;
        foreach (var item in sorted)
            if (item.Rank >= 0)
            {
                if (item.Rank < previous)
                    return false;
                previous = item.Rank;
            }
        return true;
    }
}
