using System.Collections.Frozen;
using System.Reflection;
using MessagePack;

namespace Furrowdale.Data;

/// <summary>Marks the record that the library's "attributes" of an object type are read into.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ObjectAttributesAttribute(string type) : Attribute
{
    public string type { get; } = type;
}

/// <summary>Reads the attributes record that belongs to an object type.</summary>
public static class RawObjectAttributesDeserializer
{
    delegate object? Reader(ref MessagePackReader reader, MessagePackSerializerOptions options);

    /// <summary>The record class of each type that has one of its own.</summary>
    public static FrozenDictionary<string, Type> records { get; } =
        Check(
            from record in Marked.Types(typeof(ObjectAttributesAttribute).Assembly, typeof(ObjectAttributesAttribute))
            from mark in record.GetCustomAttributes<ObjectAttributesAttribute>()
            select (mark.type, record)
        );

    /// <summary>The record of "decoration", "user_group_decoration", and of whatever type this version does not know.</summary>
    public static readonly Type fallback = typeof(RawDecorationAttributes);

    static readonly FrozenDictionary<string, Reader> readers = records.ToFrozenDictionary(
        entry => entry.Key,
        entry => ReaderOf(entry.Value)
    );

    static readonly Reader readFallback = ReaderOf(fallback);

    /// <exception cref="InvalidOperationException">A mark is on a class that is not a record, or two share a type.</exception>
    public static FrozenDictionary<string, Type> Check(IEnumerable<(string type, Type record)> marks) =>
        Marks
            .Checked(
                "reader of objects' attributes",
                marks,
                type => $"[ObjectAttributes(\"{type}\")]",
                (_, record) =>
                    record.IsClass && !record.IsAbstract && record.IsDefined(typeof(MessagePackObjectAttribute), false),
                "a class that is not abstract, marked [MessagePackObject]"
            )
            .ToFrozenDictionary(entry => entry.key, entry => entry.owner);

    public static object? Deserialize(
        ref MessagePackReader reader,
        MessagePackSerializerOptions options,
        string? type
    ) => (type != null && readers.TryGetValue(type, out var read) ? read : readFallback)(ref reader, options);

    static Reader ReaderOf(Type record) =>
        typeof(RawObjectAttributesDeserializer)
            .GetMethod(nameof(Read), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(record)
            .CreateDelegate<Reader>();

    static object? Read<T>(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        reader.Read<T>(options);
}
