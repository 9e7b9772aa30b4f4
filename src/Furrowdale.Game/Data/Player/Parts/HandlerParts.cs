/*
 * Finds the classes marked with HandlerAttribute in the assembly of HandlerPart, checks their
 * marks, creates one instance of each and sorts these into one list per hook. The work runs once,
 * in static initializers, so a part that takes several hooks is the same instance in each list.
 * UserData walks made in its constructor, loaded in InitState and located in
 * OnLocationHandlerInitialized. A broken mark therefore surfaces at the first use of this class,
 * wrapped in a TypeInitializationException.
 */
using System.Reflection;

namespace Furrowdale.Data;

/// <summary>The parts marked with <see cref="HandlerAttribute"/>, in the order of each hook.</summary>
public static class HandlerParts
{
    /// <summary>
    /// Must stay above the lists below: static initializers run in textual order, and each list is
    /// drawn from this one.
    /// </summary>
    static readonly List<(HandlerAttribute place, HandlerPart part)> all = Check(
        from type in Marked.Types(typeof(HandlerPart).Assembly, typeof(HandlerAttribute))
        select (type.GetCustomAttribute<HandlerAttribute>()!, type)
    );

    public static IReadOnlyList<HandlerPart> made { get; } = InOrder(place => place.made);
    public static IReadOnlyList<HandlerPart> loaded { get; } = InOrder(place => place.loaded);
    /// <summary>
    /// Keeps each place beside its part, because the commands' own sections are ordered among
    /// these.
    /// </summary>
    public static IReadOnlyList<(int place, HandlerPart part)> sections { get; } =
    [
        .. from entry in all
        where entry.place.section > 0
        orderby entry.place.section
        select (entry.place.section, entry.part),
    ];
    public static IReadOnlyList<HandlerPart> located { get; } = InOrder(place => place.located);

    /// <exception cref="InvalidOperationException">
    /// A mark is on a class that is not a part that can be made, gives a place to a hook that its part does not take or
    /// none to one that it takes, shares a place with another part, or two parts keep their handlers under one type.
    /// </exception>
    public static List<(HandlerAttribute place, HandlerPart part)> Check(
        IEnumerable<(HandlerAttribute place, Type type)> marks
    )
    {
        var entries = marks.ToList();
        List<string?> faults = [];
        foreach (var (place, type) in entries)
        {
            // The hook checks below make sense only for a part, so any other type gets this one
            // fault and is passed over.
            if (!type.IsSubclassOf(typeof(HandlerPart)) || !Marks.CanMake(type, nonPublic: true))
            {
                faults.Add($"[Handler] {type.Name} should be a HandlerPart with a constructor without arguments.");
                continue;
            }
            // HandlerPart<THandler> seals MakeHandler, so the generic base decides here, not an
            // override as with the other hooks.
            var makes = IsSubclassOfGeneric(type);
            faults.Add(Taken("made", place.made, makes, type));
            faults.Add(Taken("loaded", place.loaded, Overrides(type, nameof(HandlerPart.Load)), type));
            faults.Add(Taken("section", place.section, Overrides(type, nameof(HandlerPart.Apply)), type));
            faults.Add(Taken("located", place.located, Overrides(type, nameof(HandlerPart.OnLocationReady)), type));
        }
        Marks.Check(
            "player's state",
            faults
                .Concat(Repeated(entries, "made", place => place.made))
                .Concat(Repeated(entries, "loaded", place => place.loaded))
                .Concat(Repeated(entries, "section", place => place.section))
                .Concat(Repeated(entries, "located", place => place.located))
        );
        // Instances are created only after the marks are checked, as CreateInstance needs a
        // constructor without arguments.
        var parts = entries
            .Select(entry => (entry.place, part: (HandlerPart)Activator.CreateInstance(entry.type, nonPublic: true)!))
            .ToList();
        // Comes second because handlerType can only be read from an instance. With two parts under
        // one type, the later handler would replace the earlier in UserData's dictionary.
        Marks.Check(
            "player's state",
            from entry in parts
            where entry.part.handlerType != null
            group entry.part.name by entry.part.handlerType into keepers
            where keepers.Count() > 1
            select $"{string.Join(" and ", keepers)} keep their handlers under one type, {keepers.Key.Name}."
        );
        return [.. from entry in parts select (entry.place, entry.part)];
    }

    /// <summary>
    /// Gives null when mark and part agree: PlayerPart overrides Load and has loaded = 300. With
    /// loaded = 0 it would be told to give a place; LevelPart with section = 100 would be told to
    /// take the hook.
    /// </summary>
    static string? Taken(string hook, int place, bool takes, Type type) =>
        place switch
        {
            < 0 => $"[Handler({hook} = {place})] {type.Name} should have a place above 0.",
            0 when takes => $"[Handler] {type.Name} takes the {hook} hook, and should give it a place.",
            > 0 when !takes =>
                $"[Handler({hook} = {place})] {type.Name} should take the {hook} hook, or give it no place.",
            _ => null,
        };

    /// <summary>
    /// Place 0 means no part in the hook and may be shared, so only places above 0 are compared.
    /// </summary>
    static IEnumerable<string> Repeated(
        List<(HandlerAttribute place, Type type)> entries,
        string hook,
        Func<HandlerAttribute, int> of
    ) =>
        Marks.Repeated(from entry in entries where of(entry.place) > 0 select (of(entry.place), entry.type), place =>
            $"[Handler({hook} = {place})]"
        );

    /// <summary>
    /// DeclaringType is the class of the most derived override, so one inherited from a base
    /// between the part and HandlerPart counts too.
    /// </summary>
    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public)?.DeclaringType != typeof(HandlerPart);

    /// <summary>
    /// Compares generic definitions, since the base of SaveSchedulePart is
    /// HandlerPart&lt;SaveScheduler&gt;, which is not equal to the open HandlerPart&lt;&gt;.
    /// </summary>
    static bool IsSubclassOfGeneric(Type type)
    {
        for (var baseType = type.BaseType; baseType != null; baseType = baseType.BaseType)
            if (baseType.IsGenericType && baseType.GetGenericTypeDefinition() == typeof(HandlerPart<>))
                return true;
        return false;
    }

    static IReadOnlyList<HandlerPart> InOrder(Func<HandlerAttribute, int> of) =>
        [.. from entry in all where of(entry.place) > 0 orderby of(entry.place) select entry.part];
}
