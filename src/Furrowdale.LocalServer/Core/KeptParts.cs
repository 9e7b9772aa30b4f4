using System.Buffers;
using System.Runtime.InteropServices;

namespace Furrowdale.LocalServer;

/// <summary>
/// The parts of each account's save that its last request read, as that request left them, with how they were
/// written. A request finds them in place of reading them again while its file holds them as they were written, byte
/// for byte: a village's objects are not read afresh for every command.
/// </summary>
/// <remarks>
/// A request takes the parts for its own, and they are kept again once it has been stored. One that fails leaves kept
/// only what it did not change, as the parts are written, byte for byte; the rest is read afresh from the file that it
/// did not change. A refused command in the large village read its 5,000 things again at the next, 3.3 MB made.
/// </remarks>
sealed class KeptParts
{
    readonly Dictionary<int, Dictionary<string, Kept>> accounts = [];

    /// <summary>Puts the parts kept for the account into the save just read where it holds them as they were.</summary>
    public Save Adopt(int account, Save save)
    {
        if (!accounts.Remove(account, out var kept))
            return save;
        foreach (var (key, part) in save.Parts.ToArray())
            if (
                part is JsonElement read
                && kept.TryGetValue(key, out var known)
                && JsonMarshal.GetRawUtf8Value(read).SequenceEqual(known.Stored.WrittenSpan)
            )
                save.Keep(key, known.Part, known.Stored.WrittenMemory);
        // Handed back as they were; the forms of those asked for are written again when the parts are kept.
        (spare, spareOf) = (kept, account);
        return save;
    }

    /// <summary>
    /// Keeps the parts that the request read, once the save has been stored as <paramref name="stored"/>: each part's
    /// form is taken from there, rather than written once more.
    /// </summary>
    public void Keep(int account, Save save, JsonElement stored)
    {
        var kept = spare ?? [];
        spare = null;
        var stale = kept.Keys.Where(key => save.Parts.GetValueOrDefault(key) is null or JsonElement).ToList();
        foreach (var key in stale)
            kept.Remove(key);
        foreach (var (key, value) in save.Parts)
        {
            var known = kept.GetValueOrDefault(key);
            // A part that nobody asked for is kept as it was; one held as a snapshot wrote it is kept as it was written.
            if (
                value is JsonElement
                || value is Stateful.Held held && known.Stored is { } same && held.Form.Equals(same.WrittenMemory)
            )
                continue;
            var form = known.Stored ?? new ArrayBufferWriter<byte>();
            form.ResetWrittenCount();
            form.Write(JsonMarshal.GetRawUtf8Value(stored.GetProperty(key)));
            kept[key] = new(value is Stateful.Held { Part: var part } ? part : value, form);
        }
        accounts[account] = kept;
    }

    /// <summary>
    /// Keeps a part read ahead of the account's next request, as it was stored, unless one is kept already: the request
    /// then finds it read while its file holds it so.
    /// </summary>
    public void Offer(int account, string key, object part, ReadOnlySpan<byte> form)
    {
        if (!accounts.TryGetValue(account, out var kept))
            accounts[account] = kept = [];
        if (kept.ContainsKey(key))
            return;
        var stored = new ArrayBufferWriter<byte>(form.Length);
        stored.Write(form);
        kept[key] = new(part, stored);
    }

    /// <summary>
    /// Keeps again, after a request that failed and stored nothing, the parts that it took and left as they were
    /// written: those that it never asked for, and those that still come out as their forms, byte for byte. A part that
    /// the request changed before it failed is read afresh from the file, as is every part that it read first.
    /// </summary>
    public void KeepUnchanged(int account, Save save)
    {
        if (spare is not { } kept || spareOf != account)
            return;
        spare = null;
        foreach (var key in kept.Keys.ToList())
        {
            var known = kept[key];
            var (part, same) = save.Parts.GetValueOrDefault(key) switch
            {
                null or JsonElement => (null, false),
                Stateful.Held held => (held.Part, held.Form.Span.SequenceEqual(known.Stored.WrittenSpan)),
                var asked => (asked, WrittenAs(asked, known.Stored.WrittenMemory)),
            };
            if (same)
                kept[key] = known with { Part = part! };
            else
                kept.Remove(key);
        }
        accounts[account] = kept;
    }

    /// <summary>
    /// Whether the part is written as that form, byte for byte; written into no buffer of its own. One that cannot be
    /// written (a number that JSON has none for, a depth beyond the writer's) is not: this is asked while the request's
    /// own failure is on its way to the caller, which must not become a failure to write.
    /// </summary>
    bool WrittenAs(object part, ReadOnlyMemory<byte> form)
    {
        comparison.Expect(form);
        comparing.Reset();
        try
        {
            JsonSerializer.Serialize(comparing, part, part.GetType(), Json.Options);
            comparing.Flush();
        }
        catch (Exception error)
            when (error is ArgumentException or JsonException or InvalidOperationException or NotSupportedException)
        {
            return false;
        }
        return comparison.Matches;
    }

    readonly Comparison comparison;
    readonly Utf8JsonWriter comparing;

    public KeptParts() => comparing = new(comparison = new());

    /// <summary>What a part is written into to be compared with the form that it had: a few kilobytes at a time.</summary>
    sealed class Comparison : IBufferWriter<byte>
    {
        byte[] scratch = new byte[16 * 1024];
        ReadOnlyMemory<byte> form;
        int written;
        bool differs;

        public bool Matches => !differs && written == form.Length;

        public void Expect(ReadOnlyMemory<byte> expected) => (form, written, differs) = (expected, 0, false);

        public void Advance(int count)
        {
            differs =
                differs
                || written + count > form.Length
                || !scratch.AsSpan(0, count).SequenceEqual(form.Span.Slice(written, count));
            written += count;
        }

        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            if (sizeHint > scratch.Length)
                scratch = new byte[sizeHint];
            return scratch;
        }

        public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;
    }

    // The table last handed back, whose buffers the next parts kept are written into, and whose it was.
    Dictionary<string, Kept>? spare;
    int spareOf;

    readonly record struct Kept(object Part, ArrayBufferWriter<byte> Stored);
}
