using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Furrowdale.Content.Packing;

/// <summary>The output folder. Files that stay the same are left untouched, and those of earlier builds removed.</summary>
public sealed class Output(string folder)
{
    /// <summary>The file that the project build touches after a build, to know when to run the next.</summary>
    public const string BuiltMark = "built";

    readonly ConcurrentDictionary<string, bool> written = [];

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    /// <summary>A bundle: a zip whose comment is its name. Equal entries give equal bytes.</summary>
    public static byte[] Bundle(string name, params (string Name, byte[] Bytes)[] entries)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create) { Comment = name })
            foreach (var (entryName, bytes) in entries)
            {
                var entry = zip.CreateEntry(
                    entryName,
                    entryName.EndsWith(".png") ? CompressionLevel.NoCompression : CompressionLevel.Fastest
                );
                entry.LastWriteTime = new DateTime(2020, 1, 1);
                using var content = entry.Open();
                content.Write(bytes);
            }
        return stream.ToArray();
    }

    /// <summary>Writes so that an interrupted build, or a running game, never sees half a file.</summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = $"{path}.{Path.GetRandomFileName()}";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    public void Write(string relativePath, byte[] bytes)
    {
        var path = Path.GetFullPath(relativePath, folder);
        written[path] = true;
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            WriteWhole(path, bytes);
    }

    public void WriteBundle(string relativePath, byte[] bundle)
    {
        using var zip = new ZipArchive(new MemoryStream(bundle));
        var manifest =
            $"Bundle: {zip.Comment}\nFormat: 1\nSize: {bundle.Length}\nAssets: {zip.Entries.Count}\n"
            + $"Version:\n    Hash: {Hash(bundle)}\n";
        Write(relativePath, bundle);
        Write(relativePath + ".manifest", Encoding.UTF8.GetBytes(manifest));
    }

    public void DropStale()
    {
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(written.Keys))
            File.Delete(path);
        foreach (var path in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).OrderDescending())
            if (!Directory.EnumerateFileSystemEntries(path).Any())
                Directory.Delete(path);
    }
}
