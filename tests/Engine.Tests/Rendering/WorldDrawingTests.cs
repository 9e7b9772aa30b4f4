/*
 * Builds small scenes of nodes, draws them through a headless 200 by 200 host and reads back what
 * reached the picture. At captures a new frame, checks that the host has no errors and returns the
 * pixel under a world position, so a change to the scene shows at the next call. The two glow
 * memory tests compare the native heap before and after many captures instead. The camera is the
 * static Camera.Main, which the constructor sets up once the host exists.
 */
using System.Runtime.InteropServices;
using Furrowdale.Engine.Assets;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

public sealed class WorldDrawingTests : IDisposable
{
    readonly HeadlessHost host = new(200, 200);

    /// <summary>
    /// Half of the picture's 200 pixels makes one world unit one pixel, so the view spans -100 to
    /// 100 on both axes.
    /// </summary>
    public WorldDrawingTests() => Camera.Main.HalfHeight = 100;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The pivot is the frame's lower left corner, so unturned the blue half is centred on (10, 10)
    /// and the red on (10, 30). A scale of -1 negates x; a quarter turn takes (x, y) to (-y, x),
    /// which puts red at (-30, 10).
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10, 10, 10, 30)]
    [InlineData(-1, 0, -10, 10, -10, 30)]
    [InlineData(1, 90, -10, 10, -30, 10)]
    public void ASheetsFrameIsDrawnUprightAroundItsPivot(
        int scaleX,
        int angle,
        int blueX,
        int blueY,
        int redX,
        int redY
    )
    {
        var sheet = Texture.Paint(
            40,
            60,
            canvas =>
            {
                canvas.Clear(SKColors.Lime);
                canvas.DrawRect(20, 0, 20, 20, new() { Color = SKColors.Red });
                canvas.DrawRect(20, 20, 20, 20, new() { Color = SKColors.Blue });
            },
            density: 2
        );
        // Lime fills the sheet around the frame, so a rectangle cut from the wrong rows shows as a
        // wrong colour.
        var sprite = new Sprite(
            Texture.Decode(sheet.EncodePng(), 2)!,
            sheet.FlipRows(new(20, 0, 20, 40)),
            pivot: default
        );
        new Node("frame", null) { Scale = new(scaleX, 1), Rotation = angle }.Add(
            new SpriteRenderer { Sprite = sprite }
        );
        (Camera.Main.Position, Camera.Main.HalfHeight) = (new(5, -5), 50);

        Assert.Equal((Color.Blue, Color.Red, Color.Black), (At(blueX, blueY), At(redX, redY), At(0, -10)));
        Assert.Equal(Color.Red, sprite.GetPixel(new(10, 30)));
    }

    [Fact]
    public void LayersComeBeforeOrdersAndAGroupSortsAsOne()
    {
        var red = Square(Color.Red, order: 100);
        var blue = Square(Color.Blue, order: 1);
        Assert.Equal(Color.Red, At(0, 0));

        // Red's 100 now counts inside its group, and the group itself sorts at 0, below blue's 1,
        // until it is given 2.
        var group = red.Node.Add<SortingGroup>();
        Assert.Equal(Color.Blue, At(0, 0));
        group.SortingOrder = 2;
        Assert.Equal(Color.Red, At(0, 0));
        blue.SortingLayer = SortingLayer.AboveObjects;
        Assert.Equal(Color.Blue, At(0, 0));

        blue.SortingLayer = SortingLayer.Default;
        blue.SortingOrder = 50;
        blue.Node.SetParent(red.Node);
        Assert.Equal(Color.Red, At(0, 0));
        // Disabling the renderer hides red alone: blue, on a child node, is still drawn.
        group.Destroy();
        red.Enabled = false;
        Assert.Equal(Color.Blue, At(0, 0));
    }

    [Fact]
    public void AHighlightedGroupGlowsAndKeepsItsPlace()
    {
        Square(Color.Red).Node.Add<SortingGroup>().IsHighlighted = true;
        Square(Color.Blue, order: 1).Node.X = -25;

        Assert.Equal((Color.Red, Color.Blue), (At(0, 0), At(-10, 0)));
        // Red ends at x = 20 and neither square has any green, so green at 21 can come from the
        // glow alone.
        Assert.InRange(At(21, 0).G, 0.5, 1);
    }

    // The drawing library keeps what a glow's filters made while the filters live, for a glow painted again from the
    // same pixels: every glow is painted from new ones, so a highlighted thing that walkers passed held ever more of
    // the C library's heaps, up to the library's 128 MB.
    [Fact]
    public void AGlowPaintedFrameAfterFrameHoldsNoMoreMemoryAsItGoesOn()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The C library's heaps are looked at on Linux.");
        var glowing = Square(Color.Red);
        glowing.Node.Add<SortingGroup>().IsHighlighted = true;
        glowing.Node.Scale = new(0.25f, 0.25f);
        var walker = Square(Color.Blue, order: 1);
        // From none kept, whatever other tests glowed before, and the glow made anew in the same frame of each count.
        SKGraphics.PurgeResourceCache();
        WorldCanvas.RenewGlow();
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                walker.Node.X = 10 + frame % 2;
                host.Capture().Dispose();
            }
        }
        // Running past the kept frames first puts one whole life of the filters into the baseline,
        // so that later growth is a real build-up.
        Frames(WorldCanvas.GlowKeptFrames + 1);
        var before = NativeHeapInUse();

        Frames(3 * WorldCanvas.GlowKeptFrames);
        Assert.Empty(host.Errors);
        Assert.InRange(NativeHeapInUse() - before, long.MinValue, 4L << 20);
    }

    // A dragged map paints its glows from new pixels in every frame, and the filters kept all they made for 600
    // frames: some 17 MB in the large village's drags, in the drawing threads' heaps, and here 66 MB.
    [Fact]
    public void AGlowDraggedAcrossTheScreenHoldsLittleMemoryWhileItsFiltersLive()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The C library's heaps are looked at on Linux.");
        var glowing = Square(Color.Red);
        glowing.Node.Add<SortingGroup>().IsHighlighted = true;
        glowing.Node.Scale = new(2, 2);
        SKGraphics.PurgeResourceCache();
        WorldCanvas.RenewGlow();
        Camera.Main.Position = new(-20, 0);
        using var first = host.Capture();
        var before = NativeHeapInUse();

        // Half the kept frames end before the filters' age could free what they hold. The camera
        // runs from -20 to 19 and starts over, so frame 40 stands where the first picture was
        // taken and must match it.
        for (var frame = 1; frame < WorldCanvas.GlowKeptFrames / 2; frame++)
        {
            Camera.Main.Position = new(frame % 40 - 20, 0);
            using var picture = host.Capture();
            // Filters made anew glow alike.
            if (frame % 40 == 0)
                Assert.Equal(first.EncodePng(), picture.EncodePng());
        }
        Assert.Empty(host.Errors);
        Assert.InRange(NativeHeapInUse() - before, long.MinValue, 4L << 20);
    }

    [Fact]
    public void ARaisedGroupIsDrawnAboveTheRestOfItsGroupAndGoesBackToItsPlace()
    {
        var layer = new Node("layer", null).Add<SortingGroup>();
        var back = Square(Color.Red);
        back.Node.SetParent(layer.Node);
        var group = back.Node.Add<SortingGroup>();
        Square(Color.Blue, order: 1).Node.SetParent(layer.Node);
        var above = Square(Color.Green, order: 5);
        // Green now spans 10 to 50 and overlaps the other two squares at x = 15.
        above.Node.X = 30;
        above.SortingLayer = SortingLayer.AboveObjects;
        Assert.Equal((Color.Blue, Color.Green), (At(0, 0), At(15, 0)));

        group.IsRaised = true;
        // Above its own layer, and still under what a later layer puts over it.
        Assert.Equal((Color.Red, Color.Green), (At(0, 0), At(15, 0)));
        group.IsRaised = false;
        Assert.Equal(Color.Blue, At(0, 0));
    }

    /// <summary>
    /// Half alpha mixes red and blue evenly. A fully grey red is an opaque 76 that hides the blue.
    /// Adding keeps both full channels, and multiplying leaves 0, since in each channel at least
    /// one of the two colours is 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, BlendMode.Normal, 128, 0, 127)]
    [InlineData(1, 1, BlendMode.Normal, 76, 76, 76)]
    [InlineData(1, 0, BlendMode.Additive, 255, 0, 255)]
    [InlineData(1, 0, BlendMode.Multiply, 0, 0, 0)]
    public void RedOverBlue(float groupAlpha, float grey, BlendMode blend, int r, int g, int b)
    {
        // Both squares have order 0, and the one made later is drawn on top.
        Square(Color.White).Color = Color.Blue;
        var red = Square(Color.Red);
        (red.Grey, red.Blend, red.Node.Add<SortingGroup>().Alpha) = (grey, blend, groupAlpha);

        SKColor seen = At(0, 0);
        Assert.All([seen.Red - r, seen.Green - g, seen.Blue - b], error => Assert.InRange(error, -1, 1));
    }

    [Fact]
    public void AMaskCutsAndASkewLeans()
    {
        var red = Square(Color.Red);
        // The mask is the same 40 unit sprite at half height, so it lets y from -10 to 10 through;
        // at a height of 0 it lets nothing through.
        red.Mask = new Node("mask", null) { Scale = new(1, 0.5f) }.Add(new SpriteMask { Sprite = red.Sprite });
        Assert.Equal((Color.Red, Color.Black), (At(0, 5), At(0, 15)));
        red.Mask.Node.Scale = new(1, 0);
        Assert.Equal(Color.Black, At(0, 0));

        (red.Mask, red.Skew, red.SkewOrigin) = (null, new(1, 0), new(0, -20));
        // The skew shifts a point sideways by its height above the origin: at y = 18 by 38, so the
        // square spans 18 to 58, and at y = -18 by 2, so it spans -18 to 22.
        Assert.Equal((Color.Red, Color.Black, Color.Red), (At(50, 18), At(0, 18), At(-15, -18)));
    }

    [Fact]
    public void WhatIsOffScreenIsNotAskedToDraw()
    {
        // Bounds reaching 10 to either side start at 101 here, past the view's edge at 100, and at
        // 99 once X is 109. At is called for the frame it draws.
        var counter = new Node("far", null) { X = 111 }.Add<DrawCounter>();
        At(0, 0);
        Assert.Equal(0, counter.Count);
        counter.Node.X = 109;
        At(0, 0);
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void AnEmitterRunsOnceAndAgainWhenReactivated()
    {
        var settings = new ParticleSettings
        {
            Sprite = new(Texture.White),
            Colors = [Color.Red],
            Loop = false,
            Burst = 3,
            Rate = 10,
            Speed = 100,
        };
        var emitter = new Node("sparks", null).Add(new ParticleEmitter(settings));

        // The burst gives 3 and 0.55 s at 10 a second gives 5 whole particles more. At a speed of
        // 100 the oldest are 55 units out, so 75 is still black.
        host.Advance(0.55);
        Assert.Equal(8, emitter.Cloud.Count);
        Assert.Equal((Color.Red, Color.Black), (At(0, 55), At(0, 75)));
        host.Advance(emitter.Duration);
        Assert.Equal(0, emitter.Cloud.Count);

        emitter.Node.Active = false;
        emitter.Node.Active = true;
        Assert.Equal(3, emitter.Cloud.Count);
    }

    // As the canvas gets them: AARRGGBB.
    [Theory]
    [InlineData("#8fca52", 0xFF8FCA52)]
    [InlineData("f008", 0x88FF0000)]
    [InlineData("#12345", null)]
    [InlineData("purple", null)]
    public void ColoursAreReadFromHex(string text, uint? expected) =>
        Assert.Equal(expected, Color.TryParse(text, out var color) ? (uint)(SKColor)color : null);

    [Fact]
    public void AHiddenWorldIsLeftOutOfTheFrameAndItsPicturesStayInTheirFiles()
    {
        var file = Texture.Solid(Color.Red, 40, 40).EncodePng();
        var texture = AssetDecoder.Decode<Texture>("square.png", file, decodeNow: false);
        new Node("square", null).Add(new SpriteRenderer { Sprite = new(texture) });

        // At draws before IsLetGo is read: a hidden frame must leave the picture undecoded, and a
        // visible one must decode it.
        FrameLoop.IsWorldHidden = true;
        Assert.Equal(Color.Clear, At(0, 0));
        Assert.True(texture.IsLetGo);

        FrameLoop.IsWorldHidden = false;
        Assert.Equal(Color.Red, At(0, 0));
        Assert.False(texture.IsLetGo);
    }

    /// <summary>
    /// Mirrors the C library's struct of ten size_t fields, which is filled by position. The unread
    /// fields must stay, in this order, or InUse, the eighth, would read another count.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct HeapInfo
    {
        public nuint Arena,
            Chunks,
            FastChunks,
            Mapped,
            MappedBytes,
            MostUsed,
            FastFree,
            InUse,
            Free,
            Trimmable;
    }

    /// <summary>
    /// The library is looked up at the first call, which the tests reach on Linux alone because
    /// they skip first.
    /// </summary>
    [DllImport("libc")]
    static extern HeapInfo mallinfo2();

    static long NativeHeapInUse() => (long)mallinfo2().InUse;

    /// <summary>
    /// The square is centred on its node, spanning -20 to 20 at scale 1.
    /// </summary>
    static SpriteRenderer Square(Color color, int order = 0) =>
        new Node("square", null).Add(
            new SpriteRenderer { Sprite = new(Texture.Solid(color, 40, 40)), SortingOrder = order }
        );

    /// <summary>
    /// Two calls draw two frames, even where a test compares their colours in one tuple.
    /// </summary>
    Color At(float x, float y)
    {
        using var picture = host.Capture();
        Assert.Empty(host.Errors);
        var screen = Camera.Main.WorldToScreen(new(x, y));
        return picture.GetPixel(screen.X, screen.Y);
    }

    sealed class DrawCounter : Renderer
    {
        public int Count { get; private set; }

        public override Rect LocalBounds => new(-10, -10, 20, 20);

        protected override void Draw(WorldCanvas canvas) => Count++;
    }
}
