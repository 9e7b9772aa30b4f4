using System.Runtime.CompilerServices;

namespace Furrowdale.Engine;

/// <summary>
/// Checks a table that is filled from marked classes or methods while it is built, so that a mark on the wrong shape
/// stops the game at once and names what to change, instead of failing deep in reflection when a player first
/// reaches it.
/// </summary>
public static class Marks
{
    /// <exception cref="InvalidOperationException">Some entries are wrong; the message has a line for each.</exception>
    public static void Check(string table, IEnumerable<string?> faults)
    {
        var found = faults.OfType<string>().Distinct().ToList();
        if (found.Count > 0)
            throw new InvalidOperationException(
                $"The {table} cannot use these entries:{string.Concat(found.Select(fault => $"\n  {fault}"))}"
            );
    }

    /// <summary>
    /// Fills the tables that these classes build when first used, each on the thread pool, so that the scan of every
    /// class does not fall on the frame that first needs it. A wrong mark is still reported there.
    /// </summary>
    public static void Prepare(params Type[] owners)
    {
        foreach (var owner in owners)
            ThreadPool.QueueUserWorkItem(
                static owner =>
                {
                    try
                    {
                        RuntimeHelpers.RunClassConstructor(owner.TypeHandle);
                    }
                    catch (TypeInitializationException) { }
                },
                owner,
                preferLocal: false
            );
    }

    /// <summary>The marked classes of a table keyed by their marks, once each fits and no key is claimed twice.</summary>
    /// <param name="mark">How the mark of a key is written, such as <c>[Window("shop")]</c>.</param>
    /// <param name="shape">What a marked class should be, to end "… should be".</param>
    /// <exception cref="InvalidOperationException">Some entries are wrong; the message has a line for each.</exception>
    public static List<(TKey key, Type owner)> Checked<TKey>(
        string table,
        IEnumerable<(TKey key, Type owner)> marks,
        Func<TKey, string> mark,
        Func<TKey, Type, bool> fits,
        string shape
    )
        where TKey : notnull
    {
        var entries = marks.ToList();
        List<string> faults = [];
        foreach (var (key, owner) in entries)
            if (!fits(key, owner))
                faults.Add($"{mark(key)} {owner.Name} should be {shape}.");
        Check(table, faults.Concat(Repeated(entries, mark)));
        return entries;
    }

    /// <summary>A fault for each key that more than one entry claims.</summary>
    public static IEnumerable<string> Repeated<TKey>(
        IEnumerable<(TKey key, Type owner)> entries,
        Func<TKey, string> mark
    )
        where TKey : notnull
    {
        Dictionary<TKey, Type> first = [];
        foreach (var (key, owner) in entries)
            if (!first.TryAdd(key, owner))
                yield return $"{mark(key)} marks both {first[key].Name} and {owner.Name}.";
    }

    /// <summary>Whether the class can be made with <see cref="Activator.CreateInstance(Type, bool)"/>.</summary>
    public static bool CanMake(Type type, bool nonPublic = false) =>
        !type.IsAbstract
        && !type.ContainsGenericParameters
        && (
            type.IsValueType
            || type.GetConstructor(
                System.Reflection.BindingFlags.Instance
                    | System.Reflection.BindingFlags.Public
                    | (nonPublic ? System.Reflection.BindingFlags.NonPublic : 0),
                Type.EmptyTypes
            ) != null
        );
}
