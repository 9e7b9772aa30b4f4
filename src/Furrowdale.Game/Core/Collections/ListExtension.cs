namespace Furrowdale.Core;

/// <summary>Takes items off lists, cutting ranges to the list's bounds.</summary>
public static class ListExtension
{
    public static T Pop<T>(this List<T> list)
    {
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>
    /// Copies the items from <paramref name="begin"/> up to <paramref name="end"/>. Not an extension method:
    /// <c>list.Slice(a, b)</c> would call .NET's own, whose second argument is a length.
    /// </summary>
    public static List<T> Slice<T>(List<T> list, int begin, int end) =>
        [.. list.Take(Math.Max(begin, 0)..Math.Max(end, 0))];

    /// <summary>Removes and returns up to <paramref name="size"/> items.</summary>
    public static List<T> Splice<T>(this List<T> source, int start, int size)
    {
        start = Math.Clamp(start, 0, source.Count);
        var removed = source.GetRange(start, Math.Clamp(size, 0, source.Count - start));
        source.RemoveRange(start, removed.Count);
        return removed;
    }
}
