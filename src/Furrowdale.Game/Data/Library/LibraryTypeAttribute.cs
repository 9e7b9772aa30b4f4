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
    static readonly Dictionary<string, ConstructorInfo> constructors = (
        from kind in typeof(TBase).Assembly.GetTypes()
        where kind.IsAssignableTo(typeof(TBase))
        from mark in kind.GetCustomAttributes<LibraryTypeAttribute>()
        select (mark.type, kind.GetConstructors().Single())
    ).ToDictionary();

    /// <summary>Makes the class of a type, passing as many of the arguments as it takes; null for an unknown type.</summary>
    public static TBase? Create(string? type, params object?[] arguments) =>
        type != null && constructors.TryGetValue(type, out var constructor)
            ? (TBase)
                constructor.Invoke(
                    BindingFlags.DoNotWrapExceptions,
                    null,
                    arguments[..constructor.GetParameters().Length],
                    null
                )
            : null;
}
