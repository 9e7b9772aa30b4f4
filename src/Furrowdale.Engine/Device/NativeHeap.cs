using System.Runtime.InteropServices;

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

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
