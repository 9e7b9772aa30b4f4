using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Furrowdale.LocalServer;

/// <summary>
/// The realm's warm-up while the game sets out: a login rehearsed on a copy of the last player's save, and that save's
/// things read ahead of the login that follows.
/// </summary>
sealed partial class Realm
{
    /// <summary>
    /// Logs the account that played last in on a copy of its save, and throws the answer away. Each handler and each
    /// shape of record is slow the first time, and this lets the player's own login find them ready.
    /// </summary>
    public void Rehearse()
    {
        if (LastPlayed() is not { } account)
            return;
        try
        {
            // Only the reading under the lock, which the player's requests take for all that they do.
            byte[] stored;
            lock (gate)
                stored = folder.Bytes(FileOf(account));
            var save = SaveFolder.Lazily(stored) ?? throw new JsonException("The save is not of the usual shape.");
            LeaveOneOfEachKind(save);
            // A random source of its own, so that the rehearsal draws nothing from the one that the answers use.
            var player = Open(save, new Random(), readOnly: true);
            _ = new Answer(Welcome(player));
            player.Deliver();
        }
        catch (Exception)
        {
            // The login itself meets the same fault, and tells of it.
        }
    }

    /// <summary>
    /// Leaves one thing of each kind in a save as it was read, and those that villagers live or work in: enough to
    /// ready every describer and shape of record. A large village's thousands of things took longer to rehearse than
    /// the player's own login waited, which then ran beside the rehearsal rather than after it; they are left out
    /// before they are read, as reading them was much of the rehearsal.
    /// </summary>
    internal static void LeaveOneOfEachKind(Save save)
    {
        var objectsKey = Stateful.Key<VillageObjects>.Name;
        if (save.Parts.GetValueOrDefault(objectsKey) is not JsonElement { ValueKind: JsonValueKind.Object } objects)
            return;
        var used = save.State<Population>()
            .All.Values.SelectMany(villager => (int?[])[villager.HomeId, villager.WorkObjectId])
            .OfType<int>()
            .Select(id => id.ToString(CultureInfo.InvariantCulture))
            .ToHashSet();
        var kinds = new HashSet<string>();
        var left = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(left))
        {
            writer.WriteStartObject();
            foreach (var member in objects.EnumerateObject())
            {
                if (member.Name != "all" || member.Value.ValueKind != JsonValueKind.Object)
                {
                    member.WriteTo(writer);
                    continue;
                }
                writer.WriteStartObject(member.Name);
                foreach (var thing in member.Value.EnumerateObject())
                    if (
                        used.Contains(thing.Name)
                        || kinds.Add(
                            thing.Value.ValueKind == JsonValueKind.Object
                            && thing.Value.TryGetProperty("object_id", out var kind)
                                ? kind.GetRawText()
                                : thing.Name
                        )
                    )
                        thing.WriteTo(writer);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        save.Keep(objectsKey, JsonDocument.Parse(left.WrittenMemory).RootElement);
    }

    /// <summary>
    /// Reads the things of the account that played last ahead of its login, outside the lock, and keeps them as a request
    /// before would have left them: a large village's login spent much of its time reading them. Gives what it read, if
    /// anything.
    /// </summary>
    internal VillageObjects? ReadAhead()
    {
        if (LastPlayed() is not { } account)
            return null;
        try
        {
            byte[] stored;
            lock (gate)
                stored = folder.Bytes(FileOf(account));
            var key = Stateful.Key<VillageObjects>.Name;
            if (
                SaveFolder.Lazily(stored, out var document) is not { } save
                || save.Parts.GetValueOrDefault(key) is not JsonElement read
            )
                return null;
            var objects = save.State<VillageObjects>();
            lock (gate)
            {
                partsKept.Offer(account, key, objects, JsonMarshal.GetRawUtf8Value(read));
                // The login finds the file read too, while it holds it as read.
                folder.Offer(FileOf(account), stored, document!);
            }
            return objects;
        }
        catch (Exception)
        {
            // The login reads them itself, and tells of what it meets.
            return null;
        }
    }
}
