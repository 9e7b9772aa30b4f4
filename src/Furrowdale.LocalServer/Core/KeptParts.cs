using System.Buffers;
using System.Runtime.InteropServices;

namespace Furrowdale.LocalServer;

/// <summary>
/// The parts of each account's save that its last request read, as that request left them, with how they were
/// written. A request finds them in place of reading them again while its file holds them as they were written, byte
/// for byte: a village's objects are not read afresh for every command.
/// </summary>
/// <remarks>
/// A request takes the parts for its own, and they are kept again only once it has been stored; one that fails leaves
/// nothing behind, and its save is read afresh from the file that it did not change.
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
        spare = kept;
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

    // The table last handed back, whose buffers the next parts kept are written into.
    Dictionary<string, Kept>? spare;

    readonly record struct Kept(object Part, ArrayBufferWriter<byte> Stored);
}
