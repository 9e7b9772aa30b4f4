using System.IO.Compression;
using System.IO.Hashing;
using SkiaSharp;

namespace Furrowdale.Engine.Assets;

/// <summary>
/// A zip of assets in a file, found by name and type. It keeps only the names: an asset is read from the file when it
/// is asked for, so the packed files do not stay in memory beside what was decoded from them. Safe to use from any
/// thread.
/// </summary>
public sealed class Bundle
{
    private readonly string path;
    private readonly (string File, int Length)[] files;

    /// <summary>
    /// Opens the bundle stored at a path, and reads each of its files through once to see that it is whole: the zip
    /// reader does not compare a file with its checksum, nor the name that the zip's index gives it with the name in
    /// its own header, so a spoilt byte in either would pass unseen.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is no whole zip, or one of its files is spoilt.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public Bundle(string path)
    {
        this.path = path;
        using var archive = Open();
        Name = archive.Comment;
        var buffer = new byte[81920];
        files = [.. archive.Entries.Select(entry => (entry.FullName, LengthOf(entry, buffer)))];
        ZipIndex.CheckNames(path);
    }

    public string Name { get; }

    /// <summary>The names of the assets, in order.</summary>
    public IEnumerable<string> Names => files.Select(entry => AssetNames.NameOf(entry.File));

    /// <summary>Decodes the asset of a type and name, or the first of the type; null when there is none.</summary>
    /// <param name="decodeNow">See <see cref="AssetDecoder.Decode{T}"/>.</param>
    /// <exception cref="InvalidDataException">The content is not of that type, or the file has gone bad since.</exception>
    public T? Get<T>(string? name = null, bool decodeNow = true)
        where T : class
    {
        foreach (var (file, length) in files)
        {
            if (
                !AssetDecoder.Holds<T>(file)
                || (name != null && !name.Equals(AssetNames.NameOf(file), StringComparison.OrdinalIgnoreCase))
            )
                continue;
            if (typeof(T) != typeof(Texture) && typeof(T) != typeof(Sprite))
                return AssetDecoder.Decode<T>(file, Read(file, length), decodeNow);
            // A picture is read straight into native memory, where it is decoded; one not decoded now is read again
            // from here whenever it is readied.
            using var picture = ReadPicture(file, length);
            return AssetDecoder.DecodePicture<T>(file, picture, decodeNow, () => ReadPicture(file, length));
        }
        return null;
    }

    /// <summary>
    /// Unpacks a file to its end and checks it against its checksum: the length that its header claims is not trusted.
    /// </summary>
    private static int LengthOf(ZipArchiveEntry entry, byte[] buffer)
    {
        using var packed = entry.Open();
        var (length, checksum) = (0, new Crc32());
        while (packed.Read(buffer) is > 0 and var count)
        {
            length +=
                count < Array.MaxLength - length
                    ? count
                    : throw new InvalidDataException($"{entry.FullName} is too long to be unpacked");
            checksum.Append(buffer.AsSpan(0, count));
        }
        return checksum.GetCurrentHashAsUInt32() == entry.Crc32
            ? length
            : throw new InvalidDataException($"{entry.FullName} does not match its checksum");
    }

    /// <summary>Reads a file into an array of its own size, with no copies left behind for the collector.</summary>
    private byte[] Read(string file, int length)
    {
        var content = new byte[length];
        ReadInto(file, content);
        return content;
    }

    private void ReadInto(string file, Span<byte> content)
    {
        try
        {
            using var archive = Open();
            var entry = archive.GetEntry(file)
                ?? throw new InvalidDataException($"{file} has gone from the bundle {path}");
            using var packed = entry.Open();
            packed.ReadExactly(content);
        }
        catch (IOException e)
        {
            throw new InvalidDataException($"The bundle {path} can no longer be read: {e.Message}", e);
        }
    }

    private unsafe SKData ReadPicture(string file, int length)
    {
        var picture = SKData.Create(length);
        try
        {
            ReadInto(file, new Span<byte>((void*)picture.Data, length));
            return picture;
        }
        catch
        {
            picture.Dispose();
            throw;
        }
    }

    private ZipArchive Open()
    {
        var stream = File.OpenRead(path);
        try
        {
            return new(stream, ZipArchiveMode.Read);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }
}
