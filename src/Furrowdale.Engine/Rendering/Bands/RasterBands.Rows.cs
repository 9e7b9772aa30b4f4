using System.Runtime.InteropServices;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// The rows of their own that bands are played into while they may be taken over.
public static partial class RasterBands
{
    /// <summary>The pixels that the bands of a drawing are shown in, as read once for all its bands.</summary>
    readonly record struct ShownIn(Pixels Pixels, SKImageInfo Info, int BytesPerPixel, SKSurface Surface);

    /// <summary>
    /// Pixels of a thread's own for some rows of a surface, laid out as in the surface: a canvas on them draws as on the
    /// surface, cut to those rows, and nothing else of the surface is touched until they are shown.
    /// </summary>
    sealed class Rows
    {
        const int MostSurfaces = 64;

        nint memory;
        long size;
        readonly Dictionary<(Pixels Pixels, int Top), (SKSurface Surface, SKCanvas Canvas, SKPixmap View)> surfaces =
        [];

        /// <summary>
        /// A canvas on these pixels for the rows, which hold what the surface shows there, unless what is played into
        /// them covers them whole.
        /// </summary>
        public SKCanvas Fetch(in ShownIn shown, SKRectI rows, bool coveredWhole)
        {
            var canvas = Ready(shown, rows.Height, rows);
            if (!coveredWhole)
                Copy(shown.Pixels.Address, memory - (nint)rows.Top * shown.Pixels.RowBytes, shown, rows);
            return canvas;
        }

        /// <summary>Makes room for rows as tall as the tallest band, and a surface for some rows.</summary>
        public SKCanvas Ready(in ShownIn shown, int tallest, SKRectI rows)
        {
            var rowBytes = shown.Pixels.RowBytes;
            var needed = (long)Math.Max(rows.Height, tallest) * rowBytes;
            if (needed > size)
            {
                Release();
                unsafe
                {
                    memory = (nint)NativeMemory.Alloc((nuint)needed);
                }
                size = needed;
            }
            if (surfaces.TryGetValue((shown.Pixels, rows.Top), out var known))
                return known.Canvas;
            var start = memory - (nint)rows.Top * rowBytes;
            if (surfaces.Count == MostSurfaces)
                Forget();
            // The rows above these lie before the memory: they are never drawn, for the canvas is cut to the rows.
            var surface = SKSurface.Create(
                shown.Info,
                memory - (nint)rows.Top * rowBytes,
                rowBytes,
                shown.Surface.SurfaceProperties
            ) ?? throw new InvalidOperationException("Rows of a band could not be drawn apart.");
            surfaces.Add(
                (shown.Pixels, rows.Top),
                (surface, surface.Canvas, new SKPixmap(shown.Info, start, rowBytes))
            );
            return surface.Canvas;
        }

        /// <summary>The pixels that the canvas for some rows, as readied, draws on, laid out as the surface's.</summary>
        public SKPixmap View(in ShownIn shown, SKRectI rows) => surfaces[(shown.Pixels, rows.Top)].View;

        /// <summary>Copies the rows into the surface that they were fetched from.</summary>
        public void Show(in ShownIn shown, SKRectI rows) =>
            Copy(memory - (nint)rows.Top * shown.Pixels.RowBytes, shown.Pixels.Address, shown, rows);

        static unsafe void Copy(nint from, nint to, in ShownIn layout, SKRectI rows)
        {
            var (rowBytes, start) = (layout.Pixels.RowBytes, (long)rows.Left * layout.BytesPerPixel);
            var length = (long)rows.Width * layout.BytesPerPixel;
            for (var y = rows.Top; y < rows.Bottom; y++)
                Buffer.MemoryCopy(
                    (byte*)from + (long)y * rowBytes + start,
                    (byte*)to + (long)y * rowBytes + start,
                    length,
                    length
                );
        }

        void Forget()
        {
            foreach (var (surface, _, view) in surfaces.Values)
            {
                surface.Dispose();
                view.Dispose();
            }
            surfaces.Clear();
        }

        unsafe void Release()
        {
            Forget();
            if (memory != 0)
                NativeMemory.Free((void*)memory);
            (memory, size) = (0, 0);
        }
    }
}
