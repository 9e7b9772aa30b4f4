using System.IO.Compression;
using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>A picture. Sizes are in logical pixels, each of <see cref="Density"/> texels a side.</summary>
public sealed class Texture(SKImage image, float density = 1, string name = "") : IDisposable
{
    static GRContext? card;
    static int cardThread;
    static bool isCardLetGo;

    // Null while the texels are let go, packed in memory until they are needed again.
    SKImage? image = image;
    SKImageInfo info = image.Info;
    bool isDecoded = !image.IsLazyGenerated;
    bool hasMipmaps;
    bool triedPacking;
    bool isWanted = true;
    SKData? packed;
    Task<SKData>? packing;
    Task<SKImage>? unpacking;

    // A picture still in its file, decoded on another thread when readied; null if the file cannot be decoded.
    Task<SKImage?>? decoding;

    // Reads the file of a picture that is stored where it came from, such as a tile of ground in its bundle: none of
    // its bytes stay in memory while its texels are not, and the file is read again when it is next readied.
    Func<SKData>? stored;

    // The file of a picture left in it until readied or drawn, kept while its texels are in memory: letting them go
    // goes back to it, which costs no copy of the texels to pack them, and a tile of ground is smaller in its file
    // than packed. Pictures decoded as they load let theirs go, for most are never let go.
    SKImage? file;

    static Texture() => Statics.OnReset(() => KeepOnCard(null));

    public static Texture White { get; } = Solid(Color.White, 4, 4);

    public string Name { get; set; } = name;
    public float Density { get; } = density;
    public int Width { get; } = (int)MathF.Round(image.Width / density);
    public int Height { get; } = (int)MathF.Round(image.Height / density);
    public Vector2 Size => new(Width, Height);
    public bool IsDisposed { get; private set; }

    /// <summary>Whether the texels have been let go, or not decoded yet, to be unpacked or decoded when next needed.</summary>
    public bool IsLetGo => (image == null || !isDecoded) && !IsDisposed;

    /// <summary>The texels, decoded or unpacked when needed; on the graphics card once drawn there.</summary>
    public SKImage Image
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            if (image == null && !isDecoded)
            {
                // In its stored file: a picture that cannot be read again draws as nothing.
                image = (decoding ?? Task.FromResult(Reread(stored!, info, Name))).GetAwaiter().GetResult() ?? Blank();
                (decoding, isDecoded) = (null, true);
                return image;
            }
            if (image == null)
            {
                image = (unpacking ?? Task.FromResult(Unpack(packed!, info))).GetAwaiter().GetResult();
                unpacking = null;
            }
            // A file that reads as a picture but cannot be decoded after all stays as it is, and draws as nothing.
            if (!isDecoded && (decoding ?? Task.FromResult(Decoded(image))).GetAwaiter().GetResult() is { } decoded)
            {
                file = image;
                image = decoded;
                info = decoded.Info;
            }
            (decoding, isDecoded) = (null, true);
            return image;
        }
    }

    /// <summary>Decodes the texels now, on this thread, unless that has been done; false if the file cannot be.</summary>
    public bool DecodeNow()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (isDecoded)
            return true;
        if (image == null)
        {
            var reread = (decoding ?? Task.FromResult(Reread(stored!, info, Name))).GetAwaiter().GetResult();
            decoding = null;
            if (reread == null)
                return false;
            (image, isDecoded) = (reread, true);
            return true;
        }
        if ((decoding ?? Task.FromResult(Decoded(image))).GetAwaiter().GetResult() is not { } decoded)
            return false;
        decoding = null;
        image.Dispose();
        (image, info, isDecoded) = (decoded, decoded.Info, true);
        return true;
    }

    /// <summary>
    /// Has pictures drawn on the calling thread from now on kept on a graphics card: each goes there when first drawn,
    /// as it would anyway, and its texels in memory are let go, for the card's copy is all that drawing needs. With
    /// software GL the card's memory is this process's too, so a picture kept in both would cost it twice. Null stops
    /// it for pictures not yet drawn.
    /// </summary>
    public static void KeepOnCard(GRContext? context) =>
        (card, cardThread) = (context, context == null ? 0 : Environment.CurrentManagedThreadId);

    /// <summary>
    /// Whether a picture on the graphics card has been let go or disposed since the last call. The card keeps what
    /// nothing holds any more for reuse, until whoever draws on it purges that: with software GL it is this process's
    /// memory, and tiles of ground left behind by a dragged map stayed there a second or more after the next ones came.
    /// </summary>
    public static bool TakeCardLetGo()
    {
        var wasLetGo = isCardLetGo;
        isCardLetGo = false;
        return wasLetGo;
    }

    /// <summary>The image to draw with some sampling: on the graphics card where pictures are kept there.</summary>
    internal SKImage ToDraw(in SKSamplingOptions sampling)
    {
        isWanted = true;
        var drawn = Image;
        if (card == null || Environment.CurrentManagedThreadId != cardThread)
            return drawn;
        // Mipmaps are made as the picture goes to the card, from its texels, as they would be in memory; a picture
        // first drawn without them and then smaller gets them on the card.
        var mipmapped = sampling.Mipmap != SKMipmapMode.None;
        if (drawn.IsTextureBacked && (hasMipmaps || !mipmapped))
            return drawn;
        if (drawn.ToTextureImage(card, mipmapped, budgeted: true) is { } uploaded && uploaded != drawn)
        {
            drawn.Dispose();
            image = drawn = uploaded;
        }
        hasMipmaps |= mipmapped;
        return drawn;
    }

    /// <summary>
    /// Lets the texels go while the picture is not needed, so that they come back as they were. Those left in their
    /// file until readied go at once, back to it. Others are kept packed: the first time, they are packed on another thread and go a
    /// frame or so later, unless the picture is drawn or readied before that. Drawing it, or <see cref="Prepare"/>,
    /// brings them back.
    /// </summary>
    public void LetGo()
    {
        if (IsDisposed || this == White)
            return;
        if (!isDecoded)
        {
            // Still in its file, which is as small as it gets: only a decoding readied for it goes.
            isWanted = false;
            if (decoding is { IsCompleted: true } decoded)
            {
                decoded.Result?.Dispose();
                decoding = null;
            }
            return;
        }
        if (image == null)
        {
            // Readied, but not drawn after all.
            if (unpacking is { IsCompleted: true } unpacked)
            {
                if (unpacked.IsCompletedSuccessfully)
                    unpacked.Result.Dispose();
                unpacking = null;
            }
            return;
        }
        if (stored != null)
        {
            // Back to its stored file, to be read and decoded again when next readied.
            Drop();
            (isDecoded, isWanted) = (false, false);
            return;
        }
        if (file != null)
        {
            // Back to its file, to be decoded again when next readied.
            Drop();
            (image, file, isDecoded, isWanted) = (file, null, false, false);
            return;
        }
        if (packed != null)
        {
            Drop();
            return;
        }
        // Packed once: texels that cannot be read back, or packed, stay where they are.
        if (packing != null || triedPacking)
        {
            isWanted = false;
            return;
        }
        triedPacking = true;
        if (ReadBack(SKRectI.Create(info.Width, info.Height), info) is not { } texels)
            return;
        isWanted = false;
        packing = StartPacking(texels);
        packing.ContinueWith(_ => MainThread.Post(TakePacked), TaskScheduler.Default);
    }

    /// <summary>
    /// Starts unpacking texels that were let go, or decoding a picture still in its file, on another thread, so that
    /// they are there when next drawn; a call after that has ended puts them back.
    /// </summary>
    /// <returns>Ends when the texels are at hand.</returns>
    public Task Prepare()
    {
        isWanted = true;
        if (IsDisposed)
            return Task.CompletedTask;
        if (!isDecoded)
        {
            if (decoding is not { IsCompleted: true })
                return decoding ??= image != null ? StartDecoding(image) : StartRereading(stored!, info);
            _ = Image;
            return Task.CompletedTask;
        }
        if (image != null)
            return Task.CompletedTask;
        if (unpacking is not { IsCompleted: true })
            return unpacking ??= StartUnpacking(packed!, info);
        _ = Image;
        return Task.CompletedTask;
    }

    /// <summary>Whether its file is being decoded on another thread: the world leaves it out until then, not to wait.</summary>
    internal bool IsBeingDecoded => decoding is { IsCompleted: false };

    // Apart from the calls that use them, so that what the threads are handed is captured only when they start: a
    // frame asks for many pictures that are there already, or gone already.
    Task<SKData> StartPacking(SKBitmap texels) => OffTheMainThread($"pack {Name}", () => Pack(texels));

    Task<SKImage> StartUnpacking(SKData packed, SKImageInfo info) =>
        OffTheMainThread($"unpack {Name}", () => Unpack(packed, info));

    Task<SKImage?> StartDecoding(SKImage file) => OffTheMainThread($"decode {Name}", () => Decoded(file));

    Task<SKImage?> StartRereading(Func<SKData> stored, SKImageInfo info) =>
        OffTheMainThread($"decode {Name}", () => Reread(stored, info, Name));

    /// <summary>
    /// Runs work on the texels on another thread, as pending work until its end has reached the main thread: a clock
    /// that waits for work in flight, as a test's does, must not run on while a picture is still being decoded. The
    /// task itself ends on the worker, so that the main thread may wait for it.
    /// </summary>
    static Task<T> OffTheMainThread<T>(string what, Func<T> work)
    {
        var pending = PendingWork.Begin(what);
        var task = Task.Run(work);
        task.ContinueWith(_ => MainThread.Post(pending.Dispose), TaskScheduler.Default);
        return task;
    }

    // Straight from the file into texels of their own, in the layout that the picture reads as. Skia's decode of the
    // picture itself goes through a copy: for a moment each picture took twice its memory, and as the views' atlases
    // are decoded together that was the most the program held while loading.
    static SKImage? Decoded(SKImage file)
    {
        using var encoded = file.EncodedData;
        if (encoded != null && SKBitmap.Decode(encoded, file.Info) is { } texels)
            using (texels)
            {
                texels.SetImmutable();
                return SKImage.FromBitmap(texels);
            }
        return file.ToRasterImage(ensurePixelData: true) is { } decoded && decoded != file ? decoded : null;
    }

    static SKImage? Reread(Func<SKData> stored, SKImageInfo info, string name)
    {
        SKData encoded;
        try
        {
            encoded = stored();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            ConsoleLog.Write(LogLevel.Warning, $"The picture {name} can no longer be read: {e.Message}");
            return null;
        }
        using (encoded)
        {
            if (SKBitmap.Decode(encoded, info) is not { } texels)
                return null;
            using (texels)
            {
                texels.SetImmutable();
                return SKImage.FromBitmap(texels);
            }
        }
    }

    static SKImage Blank() =>
        SKImage.FromPixelCopy(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul), new byte[4]);

    void TakePacked()
    {
        // Gone with the texture, or taken already.
        if (packing is not { IsCompleted: true } done)
            return;
        packing = null;
        if (done.Exception != null)
            return;
        packed = done.Result;
        if (!isWanted)
            Drop();
    }

    void Drop()
    {
        isCardLetGo |= image is { IsTextureBacked: true };
        image?.Dispose();
        (image, hasMipmaps) = (null, false);
    }

    /// <summary>
    /// Reads a PNG, JPEG or WebP file; null if the bytes are no picture. The texels are decoded when first needed or
    /// readied, on the thread that does so.
    /// </summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, float density = 1, string name = "") =>
        !file.IsEmpty && SKImage.FromEncodedData(file) is { } image ? new(image, density, name) : null;

    /// <summary>As <see cref="Decode(ReadOnlySpan{byte}, float, string)"/>, from native bytes, which it shares.</summary>
    /// <param name="stored">
    /// Reads the same file again, from where it is stored: given, the picture holds none of its bytes until it is
    /// readied or drawn, nor once its texels are let go.
    /// </param>
    public static Texture? Decode(SKData file, float density = 1, string name = "", Func<SKData>? stored = null)
    {
        if (file.IsEmpty || SKImage.FromEncodedData(file) is not { } image)
            return null;
        var texture = new Texture(image, density, name);
        if (stored != null && !texture.isDecoded)
        {
            image.Dispose();
            (texture.image, texture.stored) = (null, stored);
        }
        return texture;
    }

    public static Texture Solid(Color color, int width, int height) =>
        Paint(width, height, canvas => canvas.Clear(color));

    /// <summary>Draws a new texture. The canvas is in logical pixels, with y down.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> draw, float density = 1)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(width * density), (int)(height * density)));
        surface.Canvas.Scale(density);
        draw(surface.Canvas);
        return new(surface.Snapshot(), density);
    }

    /// <summary>The colour at a logical position counted from the bottom left; clear outside the picture.</summary>
    public Color GetPixel(float x, float y)
    {
        if (IsDisposed || x < 0 || y < 0 || x >= Width || y >= Height)
            return Color.Clear;
        var column = Math.Min((int)(x * Density), info.Width - 1);
        var row = Math.Max(info.Height - 1 - (int)(y * Density), 0);
        using var pixel = ReadBack(
            SKRectI.Create(column, row, 1, 1),
            info.WithColorType(SKImageInfo.PlatformColorType)
        );
        return pixel?.GetPixel(0, 0) ?? SKColors.Transparent;
    }

    /// <summary>Turns a rectangle counted from the top, as sheet descriptions have it, into a sprite's, and back.</summary>
    public Rect FlipRows(Rect rect) => rect with { Y = Height - rect.YMax };

    public byte[] EncodePng()
    {
        using var pixels = ReadBack(SKRectI.Create(info.Width, info.Height), info);
        using var data = pixels?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray() ?? throw new InvalidOperationException($"The texels of {Name} cannot be read.");
    }

    /// <summary>Frees the texels. Sprites of a disposed texture draw nothing.</summary>
    public void Dispose()
    {
        if (this == White)
            return;
        IsDisposed = true;
        // The file that is being decoded goes once it has been read.
        if (decoding != null && !isDecoded)
        {
            var (file, wasDecoding) = (image, decoding);
            wasDecoding.ContinueWith(done =>
            {
                done.Result?.Dispose();
                file?.Dispose();
            });
            (image, decoding) = (null, null);
        }
        isCardLetGo |= image is { IsTextureBacked: true };
        image?.Dispose();
        file?.Dispose();
        file = null;
        packing?.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        // The packed texels are freed once nothing unpacks them any more.
        var (wasPacked, wasUnpacking) = (packed, unpacking);
        if (wasUnpacking == null)
            wasPacked?.Dispose();
        else
            wasUnpacking.ContinueWith(done =>
            {
                if (done.IsCompletedSuccessfully)
                    done.Result.Dispose();
                wasPacked?.Dispose();
            });
        (image, unpacking, packing, packed) = (null, null, null, null);
    }

    /// <summary>
    /// A copy of some texels in memory, in the layout of <paramref name="layout"/>, read back from the graphics card if
    /// they are there; null if they cannot be.
    /// </summary>
    SKBitmap? ReadBack(SKRectI part, SKImageInfo layout)
    {
        var pixels = new SKBitmap(layout.WithSize(part.Width, part.Height));
        var read = Image.IsTextureBacked
            ? ReadFromCard(part, pixels)
            : Image.ReadPixels(pixels.PeekPixels(), part.Left, part.Top);
        if (read)
            return pixels;
        pixels.Dispose();
        return null;
    }

    bool ReadFromCard(SKRectI part, SKBitmap pixels)
    {
        if (card == null || Environment.CurrentManagedThreadId != cardThread)
            return false;
        // Read through a surface in the card's own order, which every card can draw into.
        using var surface = SKSurface.Create(
            card,
            budgeted: false,
            pixels.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul)
        );
        if (surface == null)
            return false;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(Image, -part.Left, -part.Top, SKSamplingOptions.Default);
        return surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
    }

    // Packed as they lie in memory, so that they unpack bit for bit, and kept outside the collector's heap: a quick
    // squeeze suffices, for most pictures that are let go are large and flat.
    static unsafe SKData Pack(SKBitmap texels)
    {
        using (texels)
        {
            var room = texels.ByteCount + texels.ByteCount / 8 + 1024;
            using var space = SKData.Create(room);
            using var into = new UnmanagedMemoryStream((byte*)space.Data, 0, room, FileAccess.Write);
            using (var squeeze = new DeflateStream(into, CompressionLevel.Fastest, leaveOpen: true))
                squeeze.Write(new ReadOnlySpan<byte>((void*)texels.GetPixels(), texels.ByteCount));
            return SKData.CreateCopy(space.Data, (ulong)into.Position);
        }
    }

    static unsafe SKImage Unpack(SKData packed, SKImageInfo info)
    {
        using var texels = new SKBitmap(info);
        using (var from = new UnmanagedMemoryStream((byte*)packed.Data, packed.Size))
        using (var unsqueeze = new DeflateStream(from, CompressionMode.Decompress))
            unsqueeze.ReadExactly(new Span<byte>((void*)texels.GetPixels(), texels.ByteCount));
        texels.SetImmutable();
        return SKImage.FromBitmap(texels);
    }
}
