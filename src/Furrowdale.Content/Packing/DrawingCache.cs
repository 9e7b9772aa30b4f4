/*
 * Stores made bytes as files in artifacts/cache, each named by a hash of the shared drawing code,
 * the item's name and its source. Callers build a key with Key and pass it to Get, which reads the
 * file or makes and saves it. DropUnused comes last, since it deletes whatever this instance was
 * not asked for.
 */
using System.Collections.Concurrent;
using System.Text;
using Furrowdale.Content.Drawing;

namespace Furrowdale.Content.Packing;

/// <summary>Keeps what is slow to make between builds, under a hash of all that it is made from.</summary>
public sealed class DrawingCache
{
    readonly ConcurrentDictionary<string, string> sourceHashes = [];
    readonly ConcurrentDictionary<string, bool> used = [];
    readonly string root;
    readonly string folder;
    readonly string toolsHash;

    public DrawingCache(string root, ArtCatalog catalog)
    {
        this.root = root;
        folder = Directory.CreateDirectory(Path.Combine(root, "artifacts", "cache")).FullName;
        // A family's file bears on its own pictures only; any other drawing code may bear on all of them.
        var families = catalog.Pictures.Values.Select(picture => picture.Source);
        var sounds = catalog.Sounds.Values.Select(sound => sound.Source);
        // Except compares plain strings, so the sources are made full paths first; root must
        // itself be a full path.
        var tools = ((string[])["Art", "Drawing", "Packing", "Sound"])
            .Select(name => Path.Combine(root, "src", "Furrowdale.Content", name))
            .Where(Directory.Exists)
            .SelectMany(code => Directory.GetFiles(code, "*.cs", SearchOption.AllDirectories))
            .Except(families.Concat(sounds).Select(source => Path.GetFullPath(source, root)))
            .Order(StringComparer.Ordinal);
        // A change to any of this code renames every cache entry, so everything is made again.
        toolsHash = Hash(string.Concat(tools.Select(SourceHash)));
    }

    public string Key(string name, string source) => $"{name} {SourceHash(source)}";

    public byte[] Get(string key, Func<byte[]> make)
    {
        var path = Path.Combine(folder, Hash(toolsHash + key));
        // Marked before the lookup, so that a hit counts as used too and survives DropUnused.
        used[path] = true;
        if (File.Exists(path))
            return File.ReadAllBytes(path);
        var bytes = make();
        Output.WriteWhole(path, bytes);
        return bytes;
    }

    public void DropUnused()
    {
        foreach (var path in Directory.GetFiles(folder).Except(used.Keys))
            File.Delete(path);
    }

    /// <summary>
    /// A source that is not an existing file takes the builder's module version instead, so a
    /// changed builder gives it a new key.
    /// </summary>
    string SourceHash(string source) =>
        sourceHashes.GetOrAdd(Path.GetFullPath(source, root), path =>
            File.Exists(path) ? Output.Hash(File.ReadAllBytes(path)) : BuilderVersion
        );

    static string BuilderVersion => typeof(DrawingCache).Module.ModuleVersionId.ToString();

    static string Hash(string text) => Output.Hash(Encoding.UTF8.GetBytes(text));
}
