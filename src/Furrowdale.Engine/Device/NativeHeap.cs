using System.Runtime.InteropServices;
using SkiaSharp;

namespace Furrowdale.Engine.Device;

/// <summary>
/// Tells the C library's allocator, which holds the texels of every decoded picture, to give large blocks back to the
/// system as soon as they are freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks of this size and more get pages of their own, unmapped when freed.</summary>
    public const int LargeBlock = 1 << 20;

    const int MmapThreshold = -3;
    const int ReadAndWrite = 0x1 | 0x2;
    const int PrivateAnonymousFilled = 0x02 | 0x20 | 0x8000;
    static readonly SKImageRasterReleaseDelegate Unmap = (pages, length) => munmap(pages, (nuint)(long)length!);

    /// <summary>
    /// Without a fixed threshold, glibc raises it each time a large block is freed, until pictures come from its heaps:
    /// what a decoder or a painted surface frees there stays resident, some 80 MB in the large village.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    /// <summary>
    /// Gives back to the system the pages that the C library's heaps hold free between blocks still in use: what the
    /// drawing and the graphics driver free there, in many small blocks, stays resident otherwise. Takes a few
    /// milliseconds, and may run on any thread.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has no such call.
        }
    }

    /// <summary>
    /// Paints a picture of a large block into pages that the system fills in all at once, or gives null where it
    /// cannot. Fresh pages otherwise cost a fault each the first time they are touched, some microseconds each on a
    /// busy machine: more than painting a large shape takes.
    /// </summary>
    public static SKImage? PaintInFilledPages(SKImageInfo info, Action<SKCanvas> paint)
    {
        long length = info.BytesSize64;
        if (!OperatingSystem.IsLinux() || length < LargeBlock)
            return null;
        nint pages;
        try
        {
            pages = mmap(0, (nuint)length, ReadAndWrite, PrivateAnonymousFilled, -1, 0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (pages == -1)
            return null;
        SKImage? image = null;
        try
        {
            using (var surface = SKSurface.Create(info, pages, info.RowBytes))
            {
                if (surface == null)
                    return null;
                paint(surface.Canvas);
                surface.Canvas.Flush();
            }
            using var pixels = new SKPixmap(info, pages, info.RowBytes);
            // From here the picture lets its pages go when it is disposed of, on whichever thread that happens.
            image = SKImage.FromPixels(pixels, Unmap, length);
            return image;
        }
        finally
        {
            if (image == null)
                munmap(pages, (nuint)length);
        }
    }

    [LibraryImport("libc")]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc")]
    private static partial int munmap(nint address, nuint length);

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
