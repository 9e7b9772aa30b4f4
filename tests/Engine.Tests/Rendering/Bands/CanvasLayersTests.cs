/*
 * Checks that a layer opened with CanvasLayers applies to drawing split into bands, and that
 * AnyOpen follows the canvas as saves and restores come and go. Both tests keep the count that
 * Open or Save returned, as that is what the later close or restore goes back to.
 */
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>A layer open on a canvas holds for every band drawn under it, until a restore goes below it.</summary>
public sealed class CanvasLayersTests : BandTest
{
    [Fact]
    public void AFrameDrawnWithALayerOpenGoesThroughTheLayerInEveryRow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var half = new SKPaint { Color = SKColors.Black.WithAlpha(128) };
        using var red = new SKPaint { Color = SKColors.Red };
        var below = CanvasLayers.Open(canvas, SKRect.Create(Width, Height), half);
        Assert.True(CanvasLayers.AnyOpen(canvas));
        Action<SKCanvas> draw = inside =>
        {
            for (var i = 0; i < 400; i++)
                inside.DrawRect(0, 0, Width, Height, red);
        };
        if (!RasterBands.TryDraw(canvas, draw))
            draw(canvas);
        CanvasLayers.Close(canvas, below);

        using var pixels = surface.PeekPixels();
        for (var y = 0; y < Height; y++)
        {
            var pixel = pixels.GetPixelColor(Width / 2, y);
            // Opaque red has no green and white has 255, so a layer at alpha 128 leaves about 127.
            // A row that missed the layer would show 0, and one never drawn 255.
            Assert.True(pixel.Green is > 100 and < 160, $"row {y} is {pixel} instead of half red over white");
        }
    }

    [Fact]
    public void ALayerCountsAsOpenUntilARestoreGoesBelowIt()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        var outer = canvas.Save();
        var below = CanvasLayers.Open(canvas, SKRect.Create(Width, Height), null);
        canvas.Save();
        Assert.True(CanvasLayers.AnyOpen(canvas));
        CanvasLayers.Close(canvas, below);
        canvas.Save();
        Assert.False(CanvasLayers.AnyOpen(canvas));

        CanvasLayers.Open(canvas, SKRect.Create(Width, Height), null);
        // This restore pops the layer without Close, so AnyOpen has to notice it from the canvas.
        canvas.RestoreToCount(outer);
        Assert.False(CanvasLayers.AnyOpen(canvas));
    }
}
