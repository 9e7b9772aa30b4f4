using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;

namespace Furrowdale.LocalServer;

/// <summary>A value of the library, read by the library file's own keys. What is absent is 0, null or empty.</summary>
public readonly struct Entry(JsonElement json)
{
    // The type of a record looked up by its id, read once: the server asks for every thing's at every request.
    readonly string? type;
    readonly bool isTyped;

    Entry(JsonElement json, string? type)
        : this(json) => (this.type, isTyped) = (type, true);

    /// <summary>The value as the library holds it.</summary>
    internal JsonElement Element => json;

    public bool Exists => json.ValueKind != JsonValueKind.Undefined;
    public int Id => Int("id");
    public string? Type => isTyped ? type : Text("type");

    /// <summary>The same record, with its type read now.</summary>
    internal Entry Typed() => new(json, Text("type"));

    /// <summary>The records of a map.</summary>
    public Entry[] Members =>
        json.ValueKind == JsonValueKind.Object
            ? [.. json.EnumerateObject().Select(member => new Entry(member.Value))]
            : [];

    Entry[] Items =>
        json.ValueKind == JsonValueKind.Array ? [.. json.EnumerateArray().Select(item => new Entry(item))] : [];

    public Entry this[string key] =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(key, out var value) ? new(value) : default;

    public int Int(string key) => this[key].As<int>();

    public double Real(string key) => this[key].As<double>();

    public bool Flag(string key) => this[key].As<bool>();

    public string? Text(string key) => this[key].As<string>();

    public int[] Ints(string key) => this[key].As<int[]>() ?? [];

    public string[] Texts(string key) => this[key].As<string[]>() ?? [];

    public Cost[] Costs(string key) => this[key].As<Cost[]>() ?? [];

    public Entry[] List(string key) => this[key].Items;

    public T? As<T>()
    {
        if (!Exists)
            return default;
        // The plain cases, read as the serializer would read them, without its cost: the server asks for these for
        // every object on every request.
        if (typeof(T) == typeof(string) && json.ValueKind == JsonValueKind.String)
            return (T)(object)LibraryTexts.Of(json);
        if ((typeof(T) == typeof(int) || typeof(T) == typeof(int?)) && json.ValueKind == JsonValueKind.Number)
            if (json.TryGetInt32(out var whole))
                return (T)(object)whole;
        if ((typeof(T) == typeof(double) || typeof(T) == typeof(double?)) && json.ValueKind == JsonValueKind.Number)
            return (T)(object)json.GetDouble();
        if (
            (typeof(T) == typeof(bool) || typeof(T) == typeof(bool?))
            && json.ValueKind is JsonValueKind.True or JsonValueKind.False
        )
            return (T)(object)json.GetBoolean();
        if (typeof(T) == typeof(int[]) && Whole(json) is { } numbers)
            return (T)(object)numbers;
        return json.Deserialize<T>(Json.Received);
    }

    /// <summary>An array of whole numbers, or null for anything that the serializer has to read.</summary>
    static int[]? Whole(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array)
            return null;
        var numbers = new int[json.GetArrayLength()];
        var index = 0;
        foreach (var item in json.EnumerateArray())
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out numbers[index++]))
                return null;
        return numbers;
    }
}

/// <summary>
/// The library's texts, made once each: a type or a key is read for every object on every request, and the library
/// never changes.
/// </summary>
static class LibraryTexts
{
    const int Longest = 64;

    static readonly ConcurrentDictionary<string, string> made = new();
    static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup =
        made.GetAlternateLookup<ReadOnlySpan<char>>();

    public static string Of(JsonElement text)
    {
        // The raw value has its quotes; one with escapes, or longer, is read as it stands.
        var raw = JsonMarshal.GetRawUtf8Value(text);
        if (raw.Length > Longest + 2 || raw.IndexOf((byte)'\\') >= 0 || !Utf8.IsValid(raw))
            return text.GetString()!;
        Span<char> chars = stackalloc char[Longest];
        var length = Encoding.UTF8.GetChars(raw[1..^1], chars);
        if (lookup.TryGetValue(chars[..length], out var known))
            return known;
        var read = text.GetString()!;
        return made.GetOrAdd(read, read);
    }
}
