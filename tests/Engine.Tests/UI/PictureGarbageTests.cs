using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>
/// The pictures that the interface paints for itself in memory, by the hundred as a window grows open: each leaves
/// little garbage, so that windows opened one after another with no quiet moment between do not fill the young
/// generation and bring a collection into an opening.
/// </summary>
public sealed class PictureGarbageTests
{
    const int Pictures = 50;

    // A drawing surface's canvas built a table of what it owned, with a lock for each processor: some 2 kB a picture.
    const int MostBytesAPicture = 1024;

    static readonly SKPaint ink = new() { Color = SKColors.Navy, IsAntialias = true };

    [Fact]
    public void ATextsPictureAndAShapesEachLeaveUnderAKilobyteOfGarbage()
    {
        using var surface = SKSurface.Create(new SKImageInfo(400, 200));
        var canvas = surface.Canvas;
        canvas.Scale(1.5f);
        using var text = new SteppedPicture();
        // Each reach is another, so that each drawing paints its picture afresh.
        var texts = BytesEach(index =>
            Assert.True(
                text.DrawFrom(canvas, new(1.5f), SKRect.Create(index, 0, 120, 40), on => on.DrawCircle(20, 20, 15, ink))
            )
        );
        var style = new ShapeStyle(new ColorRamp(Color.White, Color.Yellow), 12)
        {
            Stroke = Color.Blue,
            StrokeWidth = 3,
        };
        var shapes = BytesEach(index =>
            UiShape.Paint(new(style, new SKSize(100 + index, 40), 2), new SKSize(100 + index, 40)).Dispose()
        );

        Assert.InRange(texts, 0, MostBytesAPicture);
        Assert.InRange(shapes, 0, MostBytesAPicture);
    }

    static long BytesEach(Action<int> paint)
    {
        paint(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var index = 1; index <= Pictures; index++)
            paint(index);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / Pictures;
    }
}
