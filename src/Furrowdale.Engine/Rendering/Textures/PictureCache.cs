namespace Furrowdale.Engine.Rendering;

/// <summary>
/// Pictures kept for whoever asks for the same one again, within a number of pixels. When they hold more, the one used
/// longest ago is let go, and handed to <paramref name="letGo"/>: whoever still holds it keeps drawing it.
/// </summary>
public sealed class PictureCache<TKey, TValue>(long pixelLimit, Action<TValue>? letGo = null)
    where TKey : notnull
    where TValue : class
{
    readonly Dictionary<TKey, LinkedListNode<Entry>> entries = [];

    // The most recently used first.
    readonly LinkedList<Entry> recency = [];

    public long Pixels { get; private set; }

    /// <summary>The pixels it may hold: beyond them, the next picture added lets go of the oldest.</summary>
    public long PixelLimit { get; set; } = pixelLimit;

    public bool Contains(TKey key) => entries.ContainsKey(key);

    /// <summary>The picture kept for a key, now the most recently used.</summary>
    public bool TryGet(TKey key, out TValue value, out Handle handle)
    {
        if (!entries.TryGetValue(key, out var node))
        {
            (value, handle) = (null!, default);
            return false;
        }
        Use(new Handle(node));
        (value, handle) = (node.Value.Value, new Handle(node));
        return true;
    }

    /// <summary>Keeps a new picture as the most recently used, letting go of the oldest ones beyond the limit.</summary>
    public Handle Add(TKey key, TValue value, long pixels)
    {
        if (entries.Remove(key, out var old))
        {
            recency.Remove(old);
            Pixels -= old.Value.Pixels;
            if (old.Value.Value != value)
                letGo?.Invoke(old.Value.Value);
        }
        var node = recency.AddFirst(new Entry(key, value) { Pixels = pixels });
        entries[key] = node;
        Pixels += pixels;
        while (Pixels > PixelLimit && recency.Count > 1)
        {
            var oldest = recency.Last!;
            recency.RemoveLast();
            entries.Remove(oldest.Value.Key);
            Pixels -= oldest.Value.Pixels;
            letGo?.Invoke(oldest.Value.Value);
        }
        return new Handle(node);
    }

    /// <summary>Marks a picture as used now, as one drawn in this frame; one already let go stays so.</summary>
    public void Use(Handle handle)
    {
        if (handle.Node is not { } node || node.List != recency || recency.First == node)
            return;
        recency.Remove(node);
        recency.AddFirst(node);
    }

    /// <summary>Counts pixels made from a kept picture, as copies of it at other sizes, with it.</summary>
    public void Grow(Handle handle, long pixels)
    {
        if (handle.Node is not { } node || node.List != recency)
            return;
        node.Value.Pixels += pixels;
        Pixels += pixels;
    }

    public readonly record struct Handle(LinkedListNode<Entry>? Node);

    public sealed class Entry(TKey key, TValue value)
    {
        public TKey Key { get; } = key;
        public TValue Value { get; } = value;
        public long Pixels { get; set; }
    }
}
