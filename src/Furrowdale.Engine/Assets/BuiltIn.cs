using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Assets;

/// <summary>
/// The files that ship with the program, by resource path: the path under <see cref="Folder"/> without extension and
/// density suffix. Each is read once and kept.
/// </summary>
public static class BuiltIn
{
    private static readonly Dictionary<(Type, string), object?> Loaded = [];
    private static readonly Dictionary<(Type, string), Task> Decoding = [];
    private static ILookup<string, string>? files;

    static BuiltIn() => Statics.OnReset(() => Missed = null);

    /// <summary>Raised with every path that is asked for and not found.</summary>
    public static event Action<string>? Missed;

    /// <summary>By default the built content beside the program, or in the nearest <c>artifacts</c> folder above it.</summary>
    public static string Folder
    {
        get => field ??= FindFolder();
        set
        {
            if (field == value)
                return;
            (field, files) = (value, null);
            Loaded.Clear();
        }
    }

    /// <summary>A white square, for when even a placeholder is missing.</summary>
    public static Sprite Blank { get; } = new(Texture.White);

    /// <summary>A texture, sprite, audio clip or data asset; null when there is none.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (!Loaded.TryGetValue((typeof(T), path), out var asset))
        {
            var file = (files ??= ListFiles())[path].FirstOrDefault(AssetDecoder.Holds<T>);
            Loaded[(typeof(T), path)] = asset = file switch
            {
                null => null,
                _ when typeof(T) == typeof(Texture) || typeof(T) == typeof(Sprite) => AssetDecoder.DecodePictureFile<T>(
                    file
                ),
                _ => AssetDecoder.Decode<T>(file, File.ReadAllBytes(file)),
            };
        }
        if (asset == null)
            Missed?.Invoke(path);
        return (T?)asset;
    }

    /// <summary>Whether a path has been loaded already, with what it gave: null where there is none. Reads nothing.</summary>
    public static bool TryGetLoaded<T>(string path, out T? asset)
        where T : class
    {
        var found = Loaded.TryGetValue((typeof(T), path), out var loaded);
        asset = loaded as T;
        return found;
    }

    /// <summary>
    /// As <see cref="Load{T}"/>, for a picture too large to decode in the frame that asks for it: one not read yet is
    /// decoded on a worker and kept once it has come, and callers meanwhile share that decoding. On the main thread.
    /// One that cannot be read is null, as a missing one is, and the log names it.
    /// </summary>
    public static Task<T?> LoadSoon<T>(string path)
        where T : class
    {
        var key = (typeof(T), path);
        if (Loaded.ContainsKey(key) || typeof(T) != typeof(Texture) && typeof(T) != typeof(Sprite))
            return Task.FromResult(Load<T>(path));
        if (Decoding.TryGetValue(key, out var decoding))
            return (Task<T?>)decoding;
        if ((files ??= ListFiles())[path].FirstOrDefault(AssetDecoder.Holds<T>) is not { } file)
            return Task.FromResult(Load<T>(path));
        var soon = DecodeSoon();
        Decoding[key] = soon;
        return soon;

        async Task<T?> DecodeSoon()
        {
            var folder = Folder;
            T decoded;
            try
            {
                // Its smaller copies too: made where the window that shows it first draws it smaller, as its next
                // opening grows from a quarter of its size, every drawing thread made them at once, the episode map's
                // home page some 7 ms of the main thread and 30 of the others.
                decoded = await PendingWork.Run($"decode {path}", () =>
                {
                    var picture = AssetDecoder.DecodePictureFile<T>(file);
                    TextureOf(picture)?.MakeSmallerCopies();
                    return picture;
                });
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                // Nothing is kept, so the next that asks for it reads the file again.
                ConsoleLog.Write(LogLevel.Warning, $"The picture {path} cannot be read: {error.Message}");
                return null;
            }
            finally
            {
                Decoding.Remove(key);
            }
            if (Folder != folder)
                return decoded;
            // Loaded at once meanwhile, the picture stays as that load left it.
            if (Loaded.TryAdd(key, decoded))
                return decoded;
            var kept = Loaded[key];
            if (!ReferenceEquals(TextureOf(kept), TextureOf(decoded)))
                TextureOf(decoded)?.Dispose();
            return (T?)kept;
        }
    }

    private static Texture? TextureOf(object? picture) => picture as Texture ?? (picture as Sprite)?.Texture;

    /// <summary>Whether a file ships at that resource path; unlike <see cref="Load"/>, a path without one is no miss.</summary>
    public static bool Has(string path) => (files ??= ListFiles()).Contains(path);

    private static ILookup<string, string> ListFiles() =>
        (Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*", SearchOption.AllDirectories) : []).ToLookup(
            file =>
                Path.GetRelativePath(Folder, Path.Combine(Path.GetDirectoryName(file)!, AssetNames.NameOf(file)))
                    .Replace('\\', '/'),
            StringComparer.OrdinalIgnoreCase
        );

    private static string FindFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content", "builtin");
        for (
            var above = new DirectoryInfo(AppContext.BaseDirectory);
            above != null && !Directory.Exists(beside);
            above = above.Parent
        )
        {
            var built = Path.Combine(above.FullName, "artifacts", "content", "builtin");
            if (Directory.Exists(built))
                return built;
        }
        return beside;
    }
}
