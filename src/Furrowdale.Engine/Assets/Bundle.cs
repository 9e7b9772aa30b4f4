using System.IO.Compression;

namespace Furrowdale.Engine.Assets;

/// <summary>A zip of assets, found by name and type. It keeps only the packed files; safe to use from any thread.</summary>
public sealed class Bundle
{
    private readonly List<(string File, byte[] Content)> entries = [];

    /// <exception cref="InvalidDataException">The bytes are no zip.</exception>
    public Bundle(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        Name = archive.Comment;
        foreach (var entry in archive.Entries)
        {
            using var packed = entry.Open();
            using var content = new MemoryStream();
            packed.CopyTo(content);
            entries.Add((entry.FullName, content.ToArray()));
        }
    }

    public string Name { get; }

    /// <summary>The names of the assets, in order.</summary>
    public IEnumerable<string> Names => entries.Select(entry => AssetNames.NameOf(entry.File));

    /// <summary>Decodes the asset of a type and name, or the first of the type; null when there is none.</summary>
    public T? Get<T>(string? name = null)
        where T : class
    {
        foreach (var (file, content) in entries)
        {
            if (
                AssetDecoder.Holds<T>(file)
                && (name == null || name.Equals(AssetNames.NameOf(file), StringComparison.OrdinalIgnoreCase))
            )
                return AssetDecoder.Decode<T>(file, content);
        }
        return null;
    }
}
