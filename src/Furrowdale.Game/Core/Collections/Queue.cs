// Not a global namespace, so that a plain Queue<T> stays .NET's. Write Core.Collections.Queue<T> for this one.
namespace Furrowdale.Core.Collections;

/// <summary>A waiting line kept in the order of a comparison; equal items leave in the order they came.</summary>
public class Queue<T>(Comparison<T>? compareFunction = null)
    where T : class
{
    private List<T> queue = [];

    public int size => queue.Count;

    public void Enqueue(T? value)
    {
        if (value == null)
            return;

        queue.Add(value);
        // The whole line is sorted again because the rank of a waiting item may have changed.
        if (compareFunction != null)
            queue = [.. queue.Order(Comparer<T>.Create(compareFunction))];
    }

    public T? GetNext()
    {
        if (queue is not [var next, ..])
            return null;

        queue.RemoveAt(0);
        return next;
    }

    /// <summary>Withdraws an item from wherever it waits.</summary>
    public void Dequeue(T item) => queue.Remove(item);

    public bool Contains(T value) => queue.Contains(value);

    public bool HasNext() => queue.Count > 0;

    public void Clear() => queue.Clear();
}
