using System.Runtime.InteropServices;
using System.Text.Json.Serialization;

namespace Furrowdale.LocalServer;

/// <summary>
/// Something that features keep their own data on, one class each, saved under the class's name. Data that this
/// version does not know is kept as it is.
/// </summary>
public abstract class Stateful : IJsonOnDeserialized
{
    [JsonInclude, JsonExtensionData]
    Dictionary<string, object> States { get; set; } = [];

    /// <summary>
    /// Drops the parts that earlier versions stored untouched in every thing and villager, which a part that is not
    /// there means as well: a third of a large village's save, read and written again at every request.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (States.Count == 0)
            return;
        foreach (var (key, form) in Untouched.Parts)
            if (
                States.GetValueOrDefault(key) is JsonElement stored
                && JsonMarshal.GetRawUtf8Value(stored).SequenceEqual(form)
            )
                States.Remove(key);
    }

    /// <summary>The untouched parts, each as the save writes one: a gift mark, a stock's count and a wish.</summary>
    static class Untouched
    {
        public static readonly (string Key, byte[] Form)[] Parts = [Of<GiftMark>(), Of<Stock>(), Of<CharacterWish>()];

        static (string, byte[]) Of<T>()
            where T : new() => (Key<T>.Name, JsonSerializer.SerializeToUtf8Bytes(new T(), Json.Options));
    }

    public T State<T>()
        where T : class, new()
    {
        var found = States.TryGetValue(Key<T>.Name, out var held);
        var stored = held is Held kept ? kept.Part : held;
        T state;
        try
        {
            state =
                stored as T
                ?? (
                    stored is JsonElement read ? read.Deserialize<T>(Json.Options)
                    : found ? null
                    : new T()
                )
                // Never written so: read as an empty part, it would lose what the save held of it.
                ?? throw new JsonException($"The part \"{Key<T>.Name}\" is null.");
        }
        catch (JsonException error)
        {
            throw Unreadable(error);
        }
        if (held is not T)
        {
            States[Key<T>.Name] = state;
            // A thing's, a villager's or an area's part read in or given is written otherwise from then on.
            if (this is not (Save or Shared))
                PartsChanged++;
        }
        return state;
    }

    /// <summary>
    /// How many times a part of a thing, a villager or an area has been read in or given on this thread: what holds
    /// them is written otherwise once one has.
    /// </summary>
    [ThreadStatic]
    internal static int PartsChanged;

    /// <summary>What tells of a part that cannot be read, which is read only once it is asked for.</summary>
    protected virtual JsonException Unreadable(JsonException error) => error;

    /// <summary>The part if there is one, without giving it one: for a look at what thousands of things mostly lack.</summary>
    public T? Peek<T>()
        where T : class, new() => States.ContainsKey(Key<T>.Name) ? State<T>() : null;

    public void Forget<T>() => States.Remove(Key<T>.Name);

    /// <summary>Holds a part as it was read, until it is asked for, or one already read in place of that.</summary>
    internal void Keep(string key, object part) => States[key] = part;

    /// <summary>
    /// Holds a part already read in place of the one just read, which was stored as <paramref name="form"/>: until it is
    /// asked for, nothing can have changed it, and it is written as that form.
    /// </summary>
    internal void Keep(string key, object part, ReadOnlyMemory<byte> form) => States[key] = new Held(part, form);

    internal void ForgetAll() => States.Clear();

    /// <summary>
    /// The parts as they are held: those not asked for yet still as they were read, or as a <see cref="Held"/> part.
    /// </summary>
    internal IReadOnlyDictionary<string, object> Parts => States;

    /// <summary>A part read before, with the form it was stored in, which it is written as.</summary>
    [JsonConverter(typeof(Writer))]
    internal sealed record Held(object Part, ReadOnlyMemory<byte> Form)
    {
        sealed class Writer : JsonConverter<Held>
        {
            public override Held Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
                throw new NotSupportedException("A held part is only written.");

            public override void Write(Utf8JsonWriter writer, Held value, JsonSerializerOptions options) =>
                writer.WriteRawValue(value.Form.Span, skipInputValidation: true);
        }
    }

    internal static class Key<T>
    {
        public static readonly string Name = JsonNamingPolicy.SnakeCaseLower.ConvertName(typeof(T).Name);
    }
}

/// <summary>All that is stored of one account.</summary>
public sealed class Save : Stateful
{
    public required int Id { get; init; }
    public int LastInstanceId { get; set; }

    // A part is read once a request asks for it, and a request reads other players' saves too.
    protected override JsonException Unreadable(JsonException error) => new PartUnreadable(error, Id);

    /// <summary>A part of the save of that account that cannot be read.</summary>
    internal sealed class PartUnreadable(JsonException cause, int account) : JsonException(cause.Message, cause)
    {
        public int Account => account;
    }
}
