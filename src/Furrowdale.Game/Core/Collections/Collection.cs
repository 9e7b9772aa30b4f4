using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.Core;

/// <summary>Helpers on sequences.</summary>
public static class Collection
{
    [return: NotNullIfNotNull(nameof(source))]
    public static List<T>? AsList<T>(this IEnumerable<T>? source) => source as List<T> ?? source?.ToList();

    /// <summary>Chains sort criteria: the result of the first comparison that tells the two apart.</summary>
    public static int FindNozeroValue<T>(IEnumerable<Comparison<T>> evaluators, T s1, T s2) =>
        evaluators.Select(compare => compare(s1, s2)).FirstOrDefault(order => order != 0);
}
