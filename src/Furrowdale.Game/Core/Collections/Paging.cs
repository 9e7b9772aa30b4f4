namespace Furrowdale.Core;

public static class Paging
{
    /// <summary>The item so many places on, round the ends; the first when the current one is not in the list.</summary>
    public static T? ShiftedFrom<T>(this List<T> items, T current, int shift)
        where T : class =>
        items.IndexOf(current) is >= 0 and var index
            ? items[((index + shift) % items.Count + items.Count) % items.Count]
            : items.FirstOrDefault();
}
