using System.Collections.Concurrent;
using System.Text;
using Furrowdale.Engine.Audio;
using SkiaSharp;

namespace Furrowdale.Engine.Assets;

/// <summary>A file that is no picture and no sound: text or plain bytes.</summary>
public sealed record DataAsset(string Name, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}

/// <summary>Turns files into textures, sprites, audio clips and data assets. Safe to use from any thread.</summary>
public static class AssetDecoder
{
    private static readonly ConcurrentDictionary<(string File, int Length, int Hash), object> Kept = [];

    /// <summary>Keeps every picture and sound for the life of the process; for tests that start the game many times.</summary>
    public static bool KeepsAssets { get; set; }

    /// <summary>Whether a file's extension stands for this type of asset.</summary>
    public static bool Holds<T>(string file) =>
        Path.GetExtension(file) switch
        {
            ".png" => typeof(T) == typeof(Texture) || typeof(T) == typeof(Sprite),
            ".wav" or ".mp3" => typeof(T) == typeof(AudioClip),
            _ => typeof(T) == typeof(DataAsset),
        };

    /// <param name="file">The name or link of the file; it gives the asset's name and density.</param>
    /// <param name="decodeNow">
    /// Whether a picture's texels are decoded now, on this thread, which also finds a file spoilt within; if not, they
    /// are when it is readied or first drawn.
    /// </param>
    /// <param name="checkWhole">
    /// Whether a picture left in its file is still decoded once, here, into texels that go at once, so that a file
    /// spoilt within is found as it is read and not blank on the screen.
    /// </param>
    /// <param name="keepFile">
    /// Whether a picture decoded now keeps its file, to go back to when it is let go rather than be packed.
    /// </param>
    /// <exception cref="InvalidDataException">The content is not of that type.</exception>
    public static T Decode<T>(
        string file,
        byte[] content,
        bool decodeNow = true,
        bool checkWhole = false,
        bool keepFile = false
    )
        where T : class
    {
        if (typeof(T) == typeof(Texture) || typeof(T) == typeof(Sprite))
        {
            using var picture = SKData.CreateCopy(content);
            return DecodePicture<T>(file, picture, decodeNow, checkWhole: checkWhole, keepFile: keepFile);
        }
        var name = AssetNames.NameOf(file);
        object asset =
            typeof(T) == typeof(AudioClip)
                ? Reuse(file, content, () => AudioClip.Decode(name, content))
                : new DataAsset(name, content);
        return (T)asset;
    }

    /// <summary>Decodes a picture, a texture or a sprite, from native bytes, which it may share.</summary>
    /// <param name="stored">
    /// Reads the file again from where it is stored: a picture not decoded now keeps none of its bytes in memory
    /// while its texels are not, and one decoded now goes back to it when its texels are let go.
    /// </param>
    /// <exception cref="InvalidDataException">The content is no picture.</exception>
    internal static T DecodePicture<T>(
        string file,
        SKData content,
        bool decodeNow = true,
        Func<SKData>? stored = null,
        bool checkWhole = false,
        bool keepFile = false
    )
        where T : class
    {
        // Pictures kept for the life of the process outlive the bundles that they were read from.
        stored = KeepsAssets ? null : stored;
        object asset =
            typeof(T) == typeof(Texture)
                ? Reuse(file, content.AsSpan(), () =>
                    DecodeTexture(file, content, decodeNow, stored, checkWhole, keepFile)
                )
                : new Sprite(DecodeTexture(file, content, decodeNow, stored, checkWhole, keepFile));
        return (T)asset;
    }

    /// <summary>
    /// Decodes a picture now from a file that stays where it is, such as a built-in one. Let go, its texels go back to
    /// the file: packing them would first read them back from the graphics card, which holds up the frame that lets
    /// them go until the card has drawn all it was given (35-60 ms as the loading screen gives way to the village).
    /// </summary>
    /// <exception cref="InvalidDataException">The file is no picture.</exception>
    internal static T DecodePictureFile<T>(string path)
        where T : class
    {
        using var picture = SKData.Create(path) ?? throw new InvalidDataException($"{path} cannot be read");
        if (KeepsAssets)
            return DecodePicture<T>(path, picture);
        Func<SKData> stored = () => SKData.Create(path) ?? throw new IOException($"{path} cannot be read");
        var texture = DecodeTexture(path, picture, decodeNow: true, stored);
        object asset = typeof(T) == typeof(Texture) ? texture : new Sprite(texture);
        return (T)asset;
    }

    /// <summary>Decodes a sound stored at a path, reading it as it goes rather than whole first.</summary>
    /// <param name="file">The name or link of the file; it gives the clip's name.</param>
    /// <exception cref="InvalidDataException">The content is no sound.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static AudioClip DecodeSound(string file, string path)
    {
        if (KeepsAssets)
            return Decode<AudioClip>(file, File.ReadAllBytes(path));
        using var stored = File.OpenRead(path);
        return AudioClip.Decode(AssetNames.NameOf(file), stored);
    }

    private static object Reuse(string file, ReadOnlySpan<byte> content, Func<object> decode)
    {
        if (!KeepsAssets)
            return decode();
        var hash = new HashCode();
        hash.AddBytes(content);
        return Kept.GetOrAdd((Path.GetFileName(file), content.Length, hash.ToHashCode()), _ => decode());
    }

    private static Texture DecodeTexture(
        string file,
        SKData content,
        bool decodeNow,
        Func<SKData>? stored,
        bool checkWhole = false,
        bool keepFile = false
    )
    {
        var texture = Texture.Decode(
            content,
            AssetNames.DensityOf(file),
            AssetNames.NameOf(file),
            decodeNow ? null : stored
        );
        // Decoded here, on a loading thread, and not in the middle of a frame. A picture that fails is let go here
        // too, before anything keeps it: it holds its file's bytes on the native heap.
        if (texture != null && (decodeNow ? texture.DecodeNow(keepFile) : !checkWhole || texture.DecodesWhole()))
        {
            if (decodeNow && stored != null)
                texture.GoesBackTo(stored);
            return texture;
        }
        texture?.Dispose();
        throw new InvalidDataException("Not a readable picture");
    }
}
