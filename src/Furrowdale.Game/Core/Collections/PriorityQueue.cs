namespace Furrowdale.Core;

/// <summary>An entry of a <see cref="PriorityQueue{T}"/>.</summary>
public readonly record struct HeapItem<T>(T item, float value);

/// <summary>
/// The binary min-heap of the path search. Entries pass their equals on the way up and down; that decides which of two
/// equally short paths a character takes.
/// </summary>
public class PriorityQueue<T>
{
    private HeapItem<T>[] heap = new HeapItem<T>[64];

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

    public void Insert(T item, float value)
    {
        if (size == heap.Length)
            Array.Resize(ref heap, size * 2);
        SiftUp(size++, new(item, value));
    }

    public T Pop()
    {
        var result = heap[0].item;
        var last = heap[--size];
        heap[size] = default;
        if (size > 0)
            SiftDown(last);
        return result;
    }

    public void Clear()
    {
        Array.Clear(heap, 0, size);
        size = 0;
    }

    // The entry rises through a hole, rather than by swaps: the heap ends the same, with half the writes.
    private void SiftUp(int index, HeapItem<T> entry)
    {
        while (index > 0)
        {
            var parent = (index - 1) / 2;
            if (entry.value > heap[parent].value)
                break;
            heap[index] = heap[parent];
            index = parent;
        }
        heap[index] = entry;
    }

    private void SiftDown(HeapItem<T> entry)
    {
        var index = 0;
        for (var child = 1; child < size; child = 2 * index + 1)
        {
            if (child + 1 < size && heap[child + 1].value < heap[child].value)
                child++;
            if (entry.value < heap[child].value)
                break;
            heap[index] = heap[child];
            index = child;
        }
        heap[index] = entry;
    }
}
