using Furrowdale.Engine.Tests.Rendering;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>
/// A picture that the world draws far away, from its mipmaps, kept at half its texels: it looks as the full picture
/// drew there, and the full texels come back when it is seen near.
/// </summary>
public sealed class HalvedPictureTests : IDisposable
{
    const int Side = 200;

    // Screen pixels to a world unit: far away a texel of a picture drawn at twice the density is a fifth of a pixel,
    // near it is one.
    const float Far = 0.4f;
    const float Near = 2;

    static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    static readonly SKSamplingOptions Plain = new(SKFilterMode.Linear);

    readonly HeadlessHost host = new(Side, Side);

    public void Dispose() => host.Dispose();

    [Fact]
    public void SeenFarAPictureIsDrawnFromHalfItsTexelsAsFromItsMipmapsAndSeenNearFromAllOfThemAgain()
    {
        var (texture, full) = Pattern();
        new Node("picture", null).Add(new SpriteRenderer { Sprite = new(texture) });

        Assert.Equal(0, MostApart(Drawn(Far), Expected(full, Far, Mipmapped)));
        host.Settle();
        Assert.Equal(0, MostApart(DrawnAfresh(Far), Expected(full, Far, Mipmapped)));
        Assert.True(texture.IsHalved);
        AwaitLetGo(texture);
        // The ground readies its tiles in every frame: only the copy that is drawn is readied.
        texture.Prepare();
        Assert.True(texture.IsLetGo);
        Assert.Equal(0, MostApart(Drawn(Far), Expected(full, Far, Mipmapped)));

        // The first frame near draws the copy, not a hole, while the full texels come back off the main thread.
        using var half = Halved(full);
        Assert.InRange(MostApart(Drawn(Near), Expected(half, Near, Plain)), 0, 1);
        host.Settle();
        Assert.Equal(0, MostApart(Drawn(Near), Expected(full, Near, Plain)));
        Assert.False(texture.IsLetGo);

        // Far again, the copy is drawn and the full texels go once more; letting the picture go takes both.
        Assert.Equal(0, MostApart(Drawn(Far), Expected(full, Far, Mipmapped)));
        // The full texels go as the world next paints the picture far, as a dragged map does, frames after.
        for (var frame = 0; frame <= Texture.FullKeptFrames + 1; frame++)
        {
            Camera.Main.Position = new(frame % 2, 0);
            Drawn(Far);
        }
        Camera.Main.Position = default;
        AwaitLetGo(texture);
        texture.LetGo();
        Assert.False(texture.IsHalved);
        texture.Prepare();
        host.Settle();
        Assert.Equal(0, MostApart(Drawn(Far), Expected(full, Far, Mipmapped)));
    }

    // The world asks every picture it draws far for its copy in every frame; one too small to halve has none made.
    [Fact]
    public void APictureTooSmallToHalveCostsNothingEachTimeItIsDrawnFar()
    {
        var texture = Texture.Paint(64, 64, canvas => canvas.Clear(SKColors.Teal), density: 2);
        var source = new SKRect(0, 0, 64, 64);
        host.Run(() => texture.ToDrawInWorld(Mipmapped, isFar: true, ref source));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            texture.ToDrawInWorld(Mipmapped, isFar: true, ref source);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(texture.IsHalved);
    }

    // The interface draws its pictures whole: taking the full texels back from their file there would hold up a frame.
    [Fact]
    public void APictureThatTheInterfaceDrawsTooKeepsItsFullTexels()
    {
        var (texture, full) = Pattern();
        new Node("picture", null).Add(new SpriteRenderer { Sprite = new(texture) });
        DrawnFarFromCopy(texture);

        host.Run(() => texture.ToDraw(Plain));
        Assert.False(texture.IsHalved);
        Camera.Main.Position = new(1, 0);
        Drawn(Far);
        Camera.Main.Position = default;
        Assert.Equal(0, MostApart(Drawn(Far), Expected(full, Far, Mipmapped)));
        Assert.False(texture.IsHalved);
        Assert.False(texture.IsLetGo);
    }

    [Fact]
    public void OnTheCardAPictureSeenFarLooksAsItsFullTexelsDrawnThereAndKeepsAQuarterOfThem()
    {
        using var card = CardContext.TryOpen(out var reason)
            ?? throw new InvalidOperationException($"No OpenGL to draw on: {reason}.");
        using var surface = card.Surface();
        var (texture, full) = Pattern();
        new Node("picture", null).Add(new SpriteRenderer { Sprite = new(texture) });
        using var fullOnCard = full.ToTextureImage(card.Context, mipmapped: true, budgeted: true);

        // The first frame waits for the copy, rather than take the full texels to the card only to let them go.
        var first = OnCard(surface, card.Context, () => Drawn(surface, card.Context, Far));
        Assert.True(texture.IsHalved);
        Assert.True(texture.IsLetGo);
        host.Settle();
        var fromCopy = OnCard(surface, card.Context, () => Drawn(surface, card.Context, Far));
        var fromFull = OnCard(surface, card.Context, () => Expected(fullOnCard, Far, Mipmapped, surface));

        Assert.Equal(first, fromCopy);
        Assert.InRange(MostApart(fromCopy, fromFull), 0, 2);

        // Near, the full texels come back, and go to the card too.
        OnCard(surface, card.Context, () => Drawn(surface, card.Context, Near));
        host.Settle();
        var near = OnCard(surface, card.Context, () => Drawn(surface, card.Context, Near));
        Assert.Equal(
            0,
            MostApart(near, OnCard(surface, card.Context, () => Expected(fullOnCard, Near, Plain, surface)))
        );
        Assert.True(texture.Image.IsTextureBacked);
    }

    // The village's atlases, first drawn far as it shows, had mipmaps made of their full texels in that frame, some
    // 25 MB in the large village, only to go with them a frame or so later: a picture that no frame has drawn whole is
    // drawn far from its copy from the first frame on, the frame waiting for it. A picture decoded on another thread
    // is halved from the texels that came.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstFrameThatDrawsAPictureFarThatNoFrameDrewWholeDrawsItsCopy(bool isDecoded)
    {
        var (texture, full) = Pattern();
        if (isDecoded)
        {
            var painted = texture;
            texture = Texture.Decode(painted.EncodePng(), density: 2)!;
            painted.Dispose();
            texture.Prepare();
            host.Settle();
            Assert.True(texture.IsLetGo);
        }
        new Node("picture", null).Add(new SpriteRenderer { Sprite = new(texture) });
        SKGraphics.PurgeResourceCache();

        var first = Drawn(Far);
        // The mipmaps of the full texels alone would take a third of them.
        Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), 0, (long)full.Width * full.Height * 4 / 3 - 1);
        Assert.True(texture.IsHalved);
        Assert.True(texture.IsLetGo);
        Assert.Equal(0, MostApart(first, Expected(full, Far, Mipmapped)));
        host.Settle();
        Assert.Equal(0, MostApart(DrawnAfresh(Far), first));
    }

    // Halving an atlas of a village cost the first frame that drew it far some 9 ms of the main thread: once the full
    // texels have been drawn, as near, the copy is made on another thread, the full texels drawn far until it has
    // come, and the copy drawn from the frame after that.
    [Fact]
    public void APictureDrawnWholeBeforeDrawsItsFullTexelsFarWhileItsCopyIsMadeOnAnotherThread()
    {
        var (texture, full) = Pattern();
        new Node("picture", null).Add(new SpriteRenderer { Sprite = new(texture) });
        Drawn(Near);
        host.Settle();

        var first = Drawn(Far);
        Assert.False(texture.IsHalved);
        Assert.False(texture.IsLetGo);
        Assert.Equal(0, MostApart(first, Expected(full, Far, Mipmapped)));
        // Drawn again before the copy has reached the main thread, the full texels are drawn still.
        Assert.Equal(0, MostApart(Drawn(Far), first));

        // Once it has come, the full texels go, and what is painted next draws the copy, the same pixels as they did.
        host.Settle();
        Assert.True(texture.IsHalved);
        AwaitLetGo(texture);
        Assert.Equal(0, MostApart(DrawnAfresh(Far), first));
        Assert.True(texture.IsLetGo);
    }

    // Seen near, the full texels come back on another thread. Until their coming has reached the main thread, every
    // drawing draws the copy, so that two drawings in one frame, as two areas of the world's kept picture, match.
    [Fact]
    public void AHalvedPictureSeenNearDrawsItsCopyUntilItsFullTexelsHaveReachedTheMainThread()
    {
        var (texture, full) = Pattern();
        new Node("picture", null).Add(new SpriteRenderer { Sprite = new(texture) });
        DrawnFarFromCopy(texture);
        AwaitLetGo(texture);

        var first = Drawn(Near);
        Assert.True(SpinWait.SpinUntil(() => !texture.IsComingBack, TimeSpan.FromSeconds(20)));
        Assert.Equal(0, MostApart(Drawn(Near), first));
        Assert.True(texture.IsLetGo);
        host.Settle();
        Assert.Equal(0, MostApart(Drawn(Near), Expected(full, Near, Plain)));
    }

    // In a small part of a larger screen the world's kept picture paints only what changed: the full texels coming in
    // change nothing that it notes, yet it must not go on showing the copy where the picture is seen near. In a
    // sorting group that nothing touches, which the kept picture passes over while the camera stands, too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWorldsKeptPictureShowsTheFullTexelsOnceTheyHaveComeWhereTheCopyWasDrawnNear(bool inGroup)
    {
        Screen.Resize(800, 800);
        var (texture, _) = Pattern();
        var group = inGroup ? new Node("group", null).Add<SortingGroup>().Node : null;
        new Node("picture", group).Add(new SpriteRenderer { Sprite = new(texture) });
        Camera.Main.HalfHeight = 400 / Far;
        host.Capture().Dispose();
        host.Settle();
        Camera.Main.Position = new(1, 0);
        host.Capture().Dispose();
        Camera.Main.Position = default;
        Assert.True(texture.IsHalved);
        AwaitLetGo(texture);

        Camera.Main.HalfHeight = 400 / 1.5f;
        for (var frame = 0; frame < 4; frame++)
        {
            host.Capture().Dispose();
            if (frame >= 1)
                host.Settle();
        }
        Assert.False(texture.IsLetGo);
        using var kept = host.Capture();
        using var afresh = host.CaptureAfresh();
        Assert.Equal(0, MostApart(Texels(kept.Image, 800), Texels(afresh.Image, 800)));
    }

    // Fine stripes and a gradient, which sampling at the wrong level of detail would blur or alias, at twice the
    // density, 512 texels a side.
    static (Texture Texture, SKImage Full) Pattern()
    {
        var texture = Texture.Paint(
            256,
            256,
            canvas =>
            {
                using var gradient = new SKPaint
                {
                    Shader = SKShader.CreateLinearGradient(
                        new(0, 0),
                        new(256, 256),
                        [SKColors.Gold, SKColors.Teal],
                        SKShaderTileMode.Clamp
                    ),
                };
                canvas.DrawRect(0, 0, 256, 256, gradient);
                using var stripe = new SKPaint { Color = SKColors.Purple };
                for (var x = 0f; x < 256; x += 1.5f)
                    canvas.DrawRect(x, 0, 0.5f, 128, stripe);
            },
            density: 2
        );
        return (texture, SKImage.FromBitmap(SKBitmap.FromImage(texture.Image)));
    }

    static SKImage Halved(SKImage full)
    {
        using var texels = new SKBitmap(full.Width / 2, full.Height / 2);
        Assert.True(full.ScalePixels(texels.PeekPixels(), Plain));
        return SKImage.FromBitmap(texels);
    }

    byte[] Drawn(float scale)
    {
        Camera.Main.HalfHeight = Side / 2 / scale;
        using var shown = host.Capture();
        Assert.Empty(host.Errors);
        return Texels(shown.Image);
    }

    byte[] Drawn(SKSurface surface, GRContext context, float scale)
    {
        Camera.Main.HalfHeight = Side / 2 / scale;
        host.Run(() =>
        {
            surface.Canvas.Clear(SKColors.Black);
            FrameLoop.Draw(surface.Canvas);
            surface.Flush();
        });
        return Read(surface);
    }

    static byte[] OnCard(SKSurface surface, GRContext context, Func<byte[]> draw)
    {
        Texture.KeepOnCard(context);
        try
        {
            return draw();
        }
        finally
        {
            Texture.KeepOnCard(null);
        }
    }

    /// <summary>The full picture drawn straight where the world draws the sprite, on a black screen.</summary>
    static byte[] Expected(SKImage full, float scale, SKSamplingOptions sampling, SKSurface? on = null)
    {
        using var raster = on == null ? SKSurface.Create(new SKImageInfo(Side, Side)) : null;
        var surface = on ?? raster!;
        var half = 128 * scale;
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawImage(
            full,
            SKRect.Create(full.Width, full.Height),
            new SKRect(Side / 2 - half, Side / 2 - half, Side / 2 + half, Side / 2 + half),
            sampling
        );
        surface.Flush();
        return Read(surface);
    }

    static byte[] Read(SKSurface surface)
    {
        using var pixels = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.True(surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        return pixels.Bytes;
    }

    static byte[] Texels(SKImage image, int side = Side)
    {
        using var pixels = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.True(image.ReadPixels(pixels.PeekPixels()));
        return pixels.Bytes;
    }

    static int MostApart(byte[] seen, byte[] expected) =>
        seen.Zip(expected).Max(pair => Math.Abs(pair.First - pair.Second));

    // Drawn far once, and again once the copy has come.
    void DrawnFarFromCopy(Texture texture)
    {
        Drawn(Far);
        host.Settle();
        DrawnAfresh(Far);
        Assert.True(texture.IsHalved);
    }

    byte[] DrawnAfresh(float scale)
    {
        Camera.Main.HalfHeight = Side / 2 / scale;
        using var shown = host.CaptureAfresh();
        Assert.Empty(host.Errors);
        return Texels(shown.Image);
    }

    void AwaitLetGo(Texture texture)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!texture.IsLetGo && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            host.Step();
        }
        Assert.True(texture.IsLetGo);
    }
}
