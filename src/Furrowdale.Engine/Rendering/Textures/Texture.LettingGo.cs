using System.IO.Compression;
using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// Letting the texels of a picture go while it is not needed, and bringing them back.
public sealed partial class Texture
{
    /// <summary>
    /// Lets the texels go while the picture is not needed, so that they come back as they were. Those left in their
    /// file until readied go at once, back to it. Others are kept packed: the first time, they are packed on another
    /// thread and go a frame or so later, unless the picture is drawn or readied before that. Drawing it, or
    /// <see cref="Prepare"/>, brings them back.
    /// </summary>
    public void LetGo()
    {
        if (IsDisposed || this == White)
            return;
        wasLetGo = true;
        LearnHowSeen();
        DropHalved();
        DropFarCopy();
        LetGoFull();
    }

    void LetGoFull()
    {
        CameBackAt = float.NaN;
        if (!isDecoded)
            ForgetDecoding();
        else if (image == null)
            ForgetUnpacking();
        else if (stored != null || file != null)
            BackToFile();
        else if (packed != null)
            Drop();
        else
            PackOnce();
    }

    // Still in its file, which is as small as it gets: only a decoding readied for it goes.
    void ForgetDecoding()
    {
        isWanted = false;
        if (decoding is { IsCompleted: true } decoded)
        {
            decoded.Result?.Dispose();
            decoding = null;
        }
    }

    // Readied, but not drawn after all.
    void ForgetUnpacking()
    {
        if (unpacking is { IsCompleted: true } unpacked)
        {
            if (unpacked.IsCompletedSuccessfully)
                unpacked.Result.Dispose();
            unpacking = null;
        }
    }

    // Back to its stored file, to be read and decoded again when next readied, or else to the file it was decoded
    // from, to be decoded again.
    void BackToFile()
    {
        Drop();
        if (stored == null)
            (image, file) = (file, null);
        (isDecoded, isWanted) = (false, false);
    }

    // Packed once: texels that cannot be read back, or packed, stay where they are.
    void PackOnce()
    {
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
    }

    /// <summary>
    /// Starts unpacking texels that were let go, or decoding a picture still in its file, on another thread, so that
    /// they are there when next drawn; a call after that has ended puts them back.
    /// </summary>
    /// <returns>Ends when the texels are at hand.</returns>
    /// <remarks>A picture that the world draws far away from its copy at half the texels readies only that.</remarks>
    public Task Prepare() => halved != null ? Task.CompletedTask : PrepareFull();

    Task PrepareFull()
    {
        isWanted = true;
        if (IsDisposed)
            return Task.CompletedTask;
        if (!isDecoded && farCopy != null)
            return Task.CompletedTask;
        if (!isDecoded && PrepareFarCopy() is { } far)
            return far;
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

    /// <summary>
    /// Whether its texels are on their way back on another thread, decoded or unpacked: the interface leaves it out
    /// until they are in, and fades it in from <see cref="CameBackAt"/>, rather than wait for them in a frame.
    /// </summary>
    internal bool IsComingBack =>
        decoding is { IsCompleted: false }
        || unpacking is { IsCompleted: false }
        || decodingFarCopy is { IsCompleted: false };

    /// <summary>The game time at which texels that came back on another thread reached the main thread; NaN if not yet.</summary>
    internal float CameBackAt { get; private set; } = float.NaN;

    // Apart from the calls that use them, so that what the threads are handed is captured only when they start: a
    // frame asks for many pictures that are there already, or gone already.
    Task<SKData> StartPacking(SKBitmap texels) => OffTheMainThread($"pack {Name}", () => Pack(texels), TakePacked);

    // Texels on their way back begin once the frame that asks for them has been drawn (AfterDrawing). A picture's first
    // decoding begins at once: held too, the slowest first opening of a window read 19.4-24.8 ms in five runs against
    // 20.1-22.2 (window-open), not shown to gain.
    bool wasLetGo;

    Task<SKImage> StartUnpacking(SKData packed, SKImageInfo info) =>
        OffTheMainThread(
            $"unpack {Name}",
            () => WithSmallerCopies(Unpack(packed, info), goesWhenUndrawn),
            TakeCameBack,
            afterDrawing: true
        );

    Task<SKImage?> StartDecoding(SKImage file) =>
        OffTheMainThread(
            $"decode {Name}",
            () => WithSmallerCopies(Decoded(file), goesWhenUndrawn),
            TakeCameBack,
            afterDrawing: wasLetGo
        );

    Task<SKImage?> StartRereading(Func<SKData> stored, SKImageInfo info) =>
        OffTheMainThread(
            $"decode {Name}",
            () => WithSmallerCopies(Reread(stored, info, Name), goesWhenUndrawn),
            TakeCameBack,
            afterDrawing: wasLetGo
        );

    static readonly SKSamplingOptions FromSmallerCopies = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>
    /// Has the drawing library make the smaller copies of a picture that came back, here on the thread that brought
    /// it, as it would where the picture is first drawn smaller than it is: in a window growing open, every drawing
    /// thread that met it in the frame made them at once, and a large banner's cost the frame some 35 ms of the
    /// processors. The library keeps them while the picture lives, or until its cache needs the room. Only for the
    /// interface's pictures, those that go when undrawn: the ground's tiles, seen at about their size, need none. On a
    /// graphics card they are made there, as the picture goes to it.
    /// </summary>
    static T WithSmallerCopies<T>(T image, bool shownSmaller)
        where T : SKImage?
    {
        if (!shownSmaller || card != null || image is not { Width: > 1, Height: > 1 })
            return image;
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        surface?.Canvas.DrawImage(
            image,
            SKRect.Create(image.Width, image.Height),
            SKRect.Create(1, 1),
            FromSmallerCopies
        );
        return image;
    }

    /// <summary>
    /// Has the drawing library make the smaller copies of texels decoded on this thread, as
    /// <see cref="WithSmallerCopies{T}"/> does for a picture that comes back: for a large picture of the interface read
    /// on a worker, which a window shows smaller as it grows open.
    /// </summary>
    internal void MakeSmallerCopies()
    {
        if (isDecoded && image != null)
            WithSmallerCopies(image, shownSmaller: true);
    }

    /// <summary>
    /// The same for texels that came back on another thread and wait to be taken as the picture is next drawn, if
    /// they hold at least <see cref="LeastHeldBytes"/>: smaller ones cost little to make where they are drawn.
    /// </summary>
    void MakeSmallerCopiesOfWaiting()
    {
        var waiting =
            !isDecoded && decoding is { IsCompletedSuccessfully: true } decoded ? decoded.Result
            : isDecoded && image == null && unpacking is { IsCompletedSuccessfully: true } unpacked ? unpacked.Result
            : null;
        if (waiting != null && waiting.Info.BytesSize64 >= LeastHeldBytes)
            WithSmallerCopies(waiting, shownSmaller: true);
    }

    // Once: a picture let go again before its texels came in starts afresh.
    void TakeCameBack()
    {
        if (float.IsNaN(CameBackAt) && isWanted && !IsDisposed)
            CameBackAt = Clock.Time;
    }

    /// <summary>
    /// Runs work on the texels on another thread, as pending work until its end has reached the main thread: a clock
    /// that waits for work in flight, as a test's does, must not run on while a picture is still being decoded. The
    /// task itself ends on the worker, so that the main thread may wait for it. What the main thread does with the
    /// result runs in the same turn, before the work stops being pending, so that no wait ends between the two.
    /// </summary>
    /// <param name="afterDrawing">
    /// Whether work asked for in a frame begins only once that frame has been drawn (<see cref="AfterDrawing"/>).
    /// </param>
    static Task<T> OffTheMainThread<T>(string what, Func<T> work, Action? then = null, bool afterDrawing = false)
    {
        var pending = PendingWork.Begin(what);
        var task = afterDrawing ? AfterDrawing.Run(work) : Task.Run(work);
        task.ContinueWith(
            _ =>
                MainThread.Post(() =>
                {
                    then?.Invoke();
                    pending.Dispose();
                }),
            TaskScheduler.Default
        );
        return task;
    }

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
        if (image != null)
            FreeFull(image);
        (image, hasMipmaps) = (null, false);
    }

    // Packed as they lie in memory, so that they unpack bit for bit, and kept outside the collector's heap: a quick
    // squeeze suffices, for most pictures that are let go are large and flat.
    static SKData Pack(SKBitmap texels)
    {
        using (texels)
        using (var pixels = texels.PeekPixels())
            return Pack(pixels);
    }

    // Texels in memory packed where they lie, as the unpacking lays them out: null for those that are not.
    static SKData? Pack(SKImage full)
    {
        using var pixels = full.PeekPixels();
        return pixels != null && pixels.RowBytes == pixels.Info.RowBytes ? Pack(pixels) : null;
    }

    static unsafe SKData Pack(SKPixmap pixels)
    {
        var count = pixels.BytesSize;
        var room = count + count / 8 + 1024;
        using var space = SKData.Create(room);
        using var into = new UnmanagedMemoryStream((byte*)space.Data, 0, room, FileAccess.Write);
        using (var squeeze = new DeflateStream(into, CompressionLevel.Fastest, leaveOpen: true))
            squeeze.Write(new ReadOnlySpan<byte>((void*)pixels.GetPixels(), count));
        return SKData.CreateCopy(space.Data, (ulong)into.Position);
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
