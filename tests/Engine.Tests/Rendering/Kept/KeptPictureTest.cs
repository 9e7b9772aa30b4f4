namespace Furrowdale.Engine.Tests;

/// <summary>
/// A headless host whose world is kept as a picture between frames, and the test that it shows what a fresh drawing
/// shows.
/// </summary>
public abstract class KeptPictureTest : IDisposable
{
    protected const int Size = 200;

    protected KeptPictureTest() => Camera.Main.HalfHeight = 100;

    protected HeadlessHost Host { get; } = new(Size, Size);

    public void Dispose() => Host.Dispose();

    protected void AssertSameAsFresh(string when)
    {
        using var kept = Capture();
        AssertSameAsFresh(kept, when);
    }

    protected void AssertSameAsFresh(Texture kept, string when)
    {
        using var fresh = Host.CaptureAfresh();
        using var keptPixels = kept.Image.PeekPixels();
        using var freshPixels = fresh.Image.PeekPixels();
        for (var y = 0; y < Screen.Height; y++)
        for (var x = 0; x < Screen.Width; x++)
            if (keptPixels.GetPixelColor(x, y) != freshPixels.GetPixelColor(x, y))
                Assert.Fail(
                    $"{when}: at ({x}, {y}) the screen shows {keptPixels.GetPixelColor(x, y)}, "
                        + $"a fresh drawing {freshPixels.GetPixelColor(x, y)}"
                );
    }

    protected Texture Capture()
    {
        var picture = Host.Capture();
        Assert.Empty(Host.Errors);
        return picture;
    }

    protected static SpriteRenderer Square(Color color) =>
        new Node("square", null) { Scale = new(10) }.Add(
            new SpriteRenderer { Sprite = new(Texture.White), Color = color }
        );

    /// <summary>Counts how often it is painted, and tells of its changes (it has none).</summary>
    protected sealed class CountingRenderer : Renderer
    {
        public int Count { get; private set; }

        public override Rect LocalBounds => new(-10, -10, 20, 20);

        protected override bool ReportsChanges => true;

        protected override void Draw(WorldCanvas canvas) => Count++;
    }
}
