using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.Core;

/// <summary>Helpers on lists; most accept a missing list.</summary>
public static class ArrayUtils
{
    /// <summary>True for lists of one length that hold the same elements, in any order and any repetition.</summary>
    public static bool CompareArray<T>(IReadOnlyCollection<T>? arrayA, IReadOnlyCollection<T>? arrayB) =>
        arrayA != null && arrayB != null && arrayA.Count == arrayB.Count && arrayA.ToHashSet().SetEquals(arrayB);

    public static void FillArray<T>(List<T> array, int beginIndex, int endIndex, T value)
    {
        while (array.Count < endIndex)
            array.Add(default!);
        for (var i = beginIndex; i < endIndex; i++)
            array[i] = value;
    }

    [return: NotNullIfNotNull(nameof(array))]
    public static IEnumerable<T>? Flatten<T>(IEnumerable<IEnumerable<T>>? array) => array?.SelectMany(inner => inner);

    /// <summary>The item so many places on, round the ends; the first when the current one is not in the list.</summary>
    public static T? GetShiftElement<T>(this IList<T> array, T current, int shift) =>
        array.IndexOf(current) is >= 0 and var index
            ? array[((index + shift) % array.Count + array.Count) % array.Count]
            : array.FirstOrDefault();

    public static int IndexOf<T>(List<T>? array, Predicate<T>? compareFunction) =>
        array == null || compareFunction == null ? -1 : array.FindIndex(compareFunction);

    public static bool RemoveFromArray<T>(ICollection<T>? array, T element) => array?.Remove(element) ?? false;

    [return: NotNullIfNotNull(nameof(array))]
    public static List<T>? RemoveSameElements<T>(List<T>? array, Func<T, object?>? equalFunction = null) =>
        array is null or [] ? array : [.. equalFunction == null ? array.Distinct() : array.DistinctBy(equalFunction)];

    public static List<T> ShuffleArray<T>(IEnumerable<T> data)
    {
        var items = data.ToArray();
        MathUtils.Random.Shuffle(items);
        return [.. items];
    }

    /// <summary>Cuts the items from <paramref name="start"/> up to <paramref name="end"/> out of an array.</summary>
    public static T[] Splice<T>(ref T[] source, int start, int end)
    {
        if (source == null)
            throw new ArgumentNullException(nameof(source), "Source array is null");
        if (start > source.Length)
            throw new ArgumentOutOfRangeException(nameof(start), "Start index is out of source array bounds");
        if (end > source.Length)
            throw new ArgumentOutOfRangeException(nameof(end), "End index is out of source array bounds");
        if (end < start)
            throw new ArgumentOutOfRangeException(nameof(start), "Stat index is greater than end index");

        var removed = source[start..end];
        source = [.. source[..start], .. source[end..]];
        return removed;
    }

    /// <summary>Appends an item unless an equal one is there; true when it was appended.</summary>
    public static bool UniquePush<T>(ICollection<T> list, T item, Func<T, T, bool>? compare = null)
    {
        if (compare == null ? list.Contains(item) : list.Any(element => compare(element, item)))
            return false;

        list.Add(item);
        return true;
    }
}
