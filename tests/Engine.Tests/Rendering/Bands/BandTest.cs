using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>A headless host whose screen is drawn in several bands, and what the band tests read of their pixels.</summary>
public abstract class BandTest : IDisposable
{
    protected const int Width = 320;
    protected const int Height = 240;

    protected BandTest() => Camera.Main.HalfHeight = Height / 2;

    protected HeadlessHost Host { get; } = new(Width, Height);

    public void Dispose() => Host.Dispose();

    /// <summary>Skips a test of the drawing threads on a machine of one processor, where the frame draws alone.</summary>
    internal static void NeedsThreads() =>
        Assert.SkipWhen(Environment.ProcessorCount == 1, "One processor draws the frame alone, in no bands.");

    /// <summary>Copies some rows that a canvas drew, of a surface as wide as the others, into the same rows of pixels.</summary>
    protected static void CopyRows(SKCanvas canvas, SKPixmap to, SKRectI rows)
    {
        // The canvas of a band drawn apart has pixels only for its own rows: its surface's pixels begin above them.
        using var from = canvas.Surface!.PeekPixels();
        for (var y = rows.Top; y < rows.Bottom; y++)
            from.GetPixelSpan<uint>().Slice(y * Width, Width).CopyTo(to.GetPixelSpan<uint>()[(y * Width)..]);
    }

    protected static SKColor Pixel(SKImage image, int y)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(Width / 2, y);
    }

    /// <summary>Soft, tinted, see-through and turned sprites across every band, and a glowing group.</summary>
    protected static void Scatter()
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
        var ball = new Sprite(Texture.Paint(24, 24, canvas => canvas.DrawCircle(12, 12, 11, paint), density: 2));
        var random = new Random(3);
        for (var i = 0; i < 80; i++)
        {
            var node = new Node("ball", null)
            {
                Position = new(random.Next(-Width / 2, Width / 2), random.Next(-Height / 2, Height / 2)),
                Scale = new(0.5f + random.NextSingle() * 2),
                Rotation = i % 3 == 0 ? random.Next(360) : 0,
            };
            node.Add(
                new SpriteRenderer
                {
                    Sprite = ball,
                    Color = new(random.NextSingle(), 1, random.NextSingle(), 0.3f + random.NextSingle() * 0.7f),
                    Blend = i % 7 == 0 ? BlendMode.Additive : BlendMode.Normal,
                    SortingOrder = i,
                }
            );
        }
        var glowing = new Node("glowing", null) { Position = new(-60, 30) };
        glowing.Add(
            new SpriteRenderer
            {
                Sprite = ball,
                Color = Color.Red,
                SortingOrder = 100,
            }
        );
        glowing.Add<SortingGroup>().IsHighlighted = true;
    }
}
