namespace Furrowdale.Core;

/// <summary>An entry of a <see cref="PriorityQueue{T}"/>.</summary>
public readonly record struct HeapItem<T>(T item, float value);

/// <summary>
/// The binary min-heap of the path search. Entries pass their equals on the way up and down; that decides which of two
/// equally short paths a character takes.
/// </summary>
public class PriorityQueue<T>
{
    // One place past the last entry holds an endless priority, so that sifting down needs no test for a lone child.
    private static readonly HeapItem<T> END = new(default!, float.PositiveInfinity);

    private HeapItem<T>[] heap = [END, END, END, END, END, END, END, END];

    public int size { get; private set; }

    /// <summary>Looks through every entry: the search keeps its own record of what it has queued.</summary>
    public bool Has(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < size; i++)
            if (comparer.Equals(heap[i].item, item))
                return true;
        return false;
    }

    // The entry rises through a hole, rather than by swaps: the heap ends the same, with half the writes.
    public void Insert(T item, float value)
    {
        if (size + 1 == heap.Length)
            Array.Resize(ref heap, heap.Length * 2);
        var entries = heap;
        var index = size++;
        entries[size] = END;
        while (index > 0)
        {
            var parent = (index - 1) / 2;
            if (value > entries[parent].value)
                break;
            entries[index] = entries[parent];
            index = parent;
        }
        entries[index] = new(item, value);
    }

    public T Pop()
    {
        var entries = heap;
        var result = entries[0].item;
        var last = entries[--size];
        entries[size] = END;
        if (size == 0)
            return result;
        var index = 0;
        for (var child = 1; child < size; child = 2 * index + 1)
        {
            child += entries[child + 1].value < entries[child].value ? 1 : 0;
            if (last.value < entries[child].value)
                break;
            entries[index] = entries[child];
            index = child;
        }
        entries[index] = last;
        return result;
    }

    public void Clear()
    {
        Array.Fill(heap, END, 0, size + 1);
        size = 0;
    }
}
