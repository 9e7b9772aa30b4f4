/*
 * Sorts its items in place on the first read after a change, and has each item hold its own
 * position so that removal needs no search.
 */
using System.Runtime.InteropServices;

namespace Furrowdale.Engine.Rendering;

/// <summary>The members of one sorting group. Sorted when read, and only after a change.</summary>
sealed class DrawList
{
    readonly List<Sortable> items = [];
    bool isSorted = true;

    public ReadOnlySpan<Sortable> InOrder
    {
        get
        {
            // This is the list's own storage, so sorting it sorts the list; don't keep it across
            // Add or Remove.
            var span = CollectionsMarshal.AsSpan(items);
            if (!isSorted)
            {
                span.Sort(Sortable.Compare);
                for (var i = 0; i < span.Length; i++)
                    span[i].IndexInList = i;
                isSorted = true;
            }
            return span;
        }
    }

    public void Invalidate() => isSorted = false;

    public void Add(Sortable item)
    {
        item.IndexInList = items.Count;
        items.Add(item);
        Invalidate();
    }

    public void Remove(Sortable item)
    {
        var last = items[^1];
        // The last item fills the gap, so nothing shifts but the order is lost.
        items[last.IndexInList = item.IndexInList] = last;
        items.RemoveAt(items.Count - 1);
        Invalidate();
    }
}
