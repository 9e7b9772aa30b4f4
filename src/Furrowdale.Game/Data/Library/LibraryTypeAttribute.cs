using System.Reflection;

namespace Furrowdale.Data;

/// <summary>Marks the class that stands for a "type" text of the library file, so that its factory finds it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class LibraryTypeAttribute(string type) : Attribute
{
    public string type { get; } = type;
}

/// <summary>The classes of one family that carry a <see cref="LibraryTypeAttribute"/>.</summary>
public static class LibraryTypes<TBase>
    where TBase : class
{
    static readonly Dictionary<string, ConstructorInfo> constructors = Check(
        from kind in Marked.Types(typeof(TBase).Assembly, typeof(LibraryTypeAttribute))
        where kind.IsAssignableTo(typeof(TBase))
        from mark in kind.GetCustomAttributes<LibraryTypeAttribute>()
        select (mark.type, kind)
    );

    /// <summary>The types that the family has a class for.</summary>
    public static IReadOnlyCollection<string> types => constructors.Keys;

    /// <exception cref="InvalidOperationException">A marked class cannot be made, or two share a type.</exception>
    public static Dictionary<string, ConstructorInfo> Check(IEnumerable<(string type, Type kind)> marks) =>
        Marks
            .Checked(
                $"library's {typeof(TBase).Name} family",
                marks,
                type => $"[LibraryType(\"{type}\")]",
                (_, kind) => !kind.IsAbstract && !kind.ContainsGenericParameters && kind.GetConstructors().Length == 1,
                "a class that is not abstract, with exactly one public constructor"
            )
            .ToDictionary(entry => entry.key, entry => entry.owner.GetConstructors()[0]);

    /// <summary>Makes the class of a type, passing as many of the arguments as it takes; null for an unknown type.</summary>
    /// <exception cref="ArgumentException">The class takes more arguments than its family hands it.</exception>
    public static TBase? Create(string? type, params object?[] arguments)
    {
        if (type == null || !constructors.TryGetValue(type, out var constructor))
            return null;
        var taken = constructor.GetParameters().Length;
        if (taken > arguments.Length)
            throw new ArgumentException(
                $"[LibraryType(\"{type}\")] {constructor.DeclaringType!.Name} takes {taken} arguments, "
                    + $"but the {typeof(TBase).Name} family makes its classes with {arguments.Length}."
            );
        return (TBase)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments[..taken], null);
    }
}
