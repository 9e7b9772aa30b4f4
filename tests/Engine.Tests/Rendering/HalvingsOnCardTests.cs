using System.Diagnostics;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.Rendering;

/// <summary>
/// On the graphics card a frame waits for the copies at half the texels of the pictures it first draws far: those of
/// one frame are made side by side, and each is taken in once however it reaches the main thread.
/// </summary>
public sealed class HalvingsOnCardTests : IDisposable
{
    // The screen, and a texel of the pictures, at twice the density, a fifth of a screen pixel there: far.
    const int Side = 200;
    const float Far = 0.4f;
    readonly HeadlessHost host = new(Side, Side);
    readonly CardContext card = CardContext.TryOpen(out var reason)
        ?? throw new InvalidOperationException($"No OpenGL to draw on: {reason}.");
    readonly SKSurface surface;

    public HalvingsOnCardTests()
    {
        surface = card.Surface();
        Camera.Main.HalfHeight = Side / 2 / Far;
    }

    public void Dispose()
    {
        Texture.KeepOnCard(null);
        surface.Dispose();
        card.Dispose();
        host.Dispose();
    }

    // Each copy of an atlas cost the large village's first frame with GL some 6 ms of waiting, and the pictures here,
    // which are packed too as they are halved, tens: one after another, the frame waits for all of them in turn.
    [Fact]
    public void TheFirstFrameThatDrawsManyPicturesFarWaitsForTheirCopiesTogether()
    {
        const int Many = 6;
        // The first frame alone readies the card's own drawing too.
        FirstFrameFar(1);
        var (_, pictures, first) = FirstFrameFar(Many, keep: true);

        // Every copy was begun before the frame first waited for one, rather than each after the wait for the last:
        // how long they then take together depends on the cores that the machine has free.
        Assert.Equal(Many, Texture.CopiesBegunBeforeTheFirstWait);
        Assert.All(pictures!, texture => Assert.True(texture.IsHalved));
        host.Settle();
        Assert.Equal(first, Drawn());
    }

    // A copy that the frame took in is let go, and another made and taken in by a later frame before the first's making
    // has reached the main thread: that, coming at last, leaves the picture as it is, and its packed texels too.
    [Fact]
    public void ACopyTakenInByItsFrameIsNotTakenInAgainAsItsMakingReachesTheMainThread()
    {
        var texture = Noise(1024, seed: 7);
        using var full = SKImage.FromBitmap(SKBitmap.FromImage(texture.Image));
        new Node("picture", null).Add(new SpriteRenderer { Sprite = new(texture) });
        Drawn();
        Assert.True(texture.IsHalved);
        Assert.True(texture.IsLetGo);

        texture.LetGo();
        host.Run(() => texture.Prepare());
        Assert.True(SpinWait.SpinUntil(() => !texture.IsComingBack, TimeSpan.FromSeconds(20)));
        var second = Drawn();
        Assert.True(texture.IsHalved);
        host.Settle();

        Assert.True(texture.IsHalved);
        Assert.Equal(second, Drawn());
        texture.LetGo();
        host.Run(() => texture.Prepare());
        host.Settle();
        Assert.Equal(Texels(full), Texels(texture.Image));
    }

    // The frame that first draws some new pictures, all at the same place, far on the card.
    (TimeSpan Took, Texture[]? Pictures, byte[] First) FirstFrameFar(int count, bool keep = false)
    {
        var pictures = Enumerable.Range(0, count).Select(index => Noise(1024, seed: count * 10 + index)).ToArray();
        var placed = pictures.Select(texture => new Node("picture", null)).ToList();
        for (var i = 0; i < count; i++)
            placed[i].Add(new SpriteRenderer { Sprite = new(pictures[i]) });
        var started = Stopwatch.GetTimestamp();
        var first = Drawn();
        var took = Stopwatch.GetElapsedTime(started);
        if (keep)
            return (took, pictures, first);
        foreach (var node in placed)
            node.Destroy();
        host.Settle();
        foreach (var texture in pictures)
            texture.Dispose();
        return (took, null, first);
    }

    byte[] Drawn()
    {
        Texture.KeepOnCard(card.Context);
        try
        {
            // Painted afresh each time, where the world's kept picture would paint again only what changed.
            host.Run(() =>
                WorldPicture.Bypassed(() =>
                {
                    surface.Canvas.Clear(SKColors.Black);
                    FrameLoop.Draw(surface.Canvas);
                    surface.Flush();
                    return true;
                })
            );
        }
        finally
        {
            Texture.KeepOnCard(null);
        }
        Assert.Empty(host.Errors);
        using var pixels = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.True(surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        return pixels.Bytes;
    }

    // Texels that pack about as an atlas does, at twice the density.
    static Texture Noise(int texels, int seed)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(texels, texels);
        var bytes = new byte[bitmap.ByteCount];
        random.NextBytes(bytes);
        for (var i = 3; i < bytes.Length; i += 4)
            bytes[i] = 255;
        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        return new(SKImage.FromBitmap(bitmap), density: 2);
    }

    static byte[] Texels(SKImage image)
    {
        using var pixels = new SKBitmap(
            new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        Assert.True(image.ReadPixels(pixels.PeekPixels()));
        return pixels.Bytes;
    }
}
