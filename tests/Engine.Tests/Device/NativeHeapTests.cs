using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

public sealed class NativeHeapTests
{
    // A large picture painted into pages filled in at once has the pixels that a surface of its own gives, and keeps
    // them for as long as it lives, after its painting surface is gone and other pictures came and went; a small one
    // is left to the usual heap.
    [Fact]
    public void ALargePictureInFilledPagesIsPaintedAsOnASurfaceAndKeepsItsPixels()
    {
        var info = new SKImageInfo(800, 400);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(800, 400),
                [new SKColor(250, 10, 90, 40), new SKColor(3, 200, 160, 255)],
                SKShaderTileMode.Clamp
            ),
        };
        void Draw(SKCanvas canvas)
        {
            canvas.Clear();
            canvas.DrawRoundRect(10, 10, 780, 380, 40, 40, fill);
        }
        using var surface = SKSurface.Create(info);
        Draw(surface.Canvas);
        using var expected = surface.Snapshot();
        using var expectedPixels = expected.PeekPixels();

        var kept = NativeHeap.PaintInFilledPages(info, Draw);
        for (var i = 0; i < 8; i++)
            NativeHeap.PaintInFilledPages(info, canvas => canvas.Clear(SKColors.Blue))?.Dispose();
        if (OperatingSystem.IsLinux())
            Assert.NotNull(kept);
        using (kept)
        using (var pixels = kept?.PeekPixels())
            if (pixels != null)
                Assert.True(expectedPixels.GetPixelSpan().SequenceEqual(pixels.GetPixelSpan()));
        Assert.Null(NativeHeap.PaintInFilledPages(new SKImageInfo(100, 100), Draw));
    }
}
