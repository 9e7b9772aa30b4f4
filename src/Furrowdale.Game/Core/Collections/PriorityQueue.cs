namespace Furrowdale.Core;

/// <summary>An entry of a <see cref="PriorityQueue{T}"/>.</summary>
public readonly record struct HeapItem<T>(T item, float value);

/// <summary>
/// The binary min-heap of the path search. Entries pass their equals on the way up and down; that decides which of two
/// equally short paths a character takes.
/// </summary>
public class PriorityQueue<T>
{
    private readonly List<HeapItem<T>> heap = [];
    private readonly HashSet<T> items = [];

    public int size => heap.Count;

    public bool Has(T item) => items.Contains(item);

    public void Insert(T item, float value)
    {
        heap.Add(new(item, value));
        items.Add(item);
        SiftUp(heap.Count - 1);
    }

    public T Pop()
    {
        var result = heap[0].item;
        items.Remove(result);
        var last = heap.Pop();
        if (heap.Count > 0)
        {
            heap[0] = last;
            SiftDown(0);
        }
        return result;
    }

    public void Clear()
    {
        heap.Clear();
        items.Clear();
    }

    private void SiftUp(int index)
    {
        while (index > 0)
        {
            var parent = (index - 1) / 2;
            if (heap[index].value > heap[parent].value)
                return;
            (heap[index], heap[parent]) = (heap[parent], heap[index]);
            index = parent;
        }
    }

    private void SiftDown(int index)
    {
        for (var child = 2 * index + 1; child < heap.Count; child = 2 * index + 1)
        {
            if (child + 1 < heap.Count && heap[child + 1].value < heap[child].value)
                child++;
            if (heap[index].value < heap[child].value)
                return;
            (heap[index], heap[child]) = (heap[child], heap[index]);
            index = child;
        }
    }
}
