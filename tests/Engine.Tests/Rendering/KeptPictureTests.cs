using Furrowdale.Engine.Assets;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>The world is kept as a picture between frames: what the screen shows must be what a fresh drawing shows.</summary>
public sealed class KeptPictureTests : IDisposable
{
    const int Size = 200;

    readonly HeadlessHost host = new(Size, Size);

    public KeptPictureTests() => Camera.Main.HalfHeight = 100;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryFrameMatchesAFreshDrawingWhateverChanges(int seed)
    {
        var random = new Random(seed);
        var scene = new Scene(random);
        for (var frame = 0; frame < 200; frame++)
        {
            for (var change = random.Next(4); change > 0; change--)
                scene.ChangeSomething();
            host.Step(random.Next(1, 3));
            if (random.Next(4) > 0)
                AssertSameAsFresh($"frame {frame} of seed {seed}");
        }
    }

    [Fact]
    public void AStillWorldIsNotPaintedAgainButWhatChangesNearIsAtOnce()
    {
        var still = new Node("still", null).Add<CountingRenderer>();
        var far = Square(Color.Red);
        far.Node.Position = new(-70, 70);
        Capture();
        Capture();
        Assert.Equal(1, still.Count);

        far.Color = Color.Blue;
        far.Node.X = -60;
        Capture();
        Assert.Equal(1, still.Count);

        // Within a glow's reach of the still one: it must be painted again under it.
        far.Node.Position = new(-20, 0);
        Capture();
        Capture();
        Assert.Equal(2, still.Count);

        // The first frame of a move is kept, the next drawn straight.
        Camera.Main.Position = new(1, 0);
        Capture();
        Camera.Main.HalfHeight = 90;
        Capture();
        Assert.Equal(4, still.Count);
        AssertSameAsFresh("after the camera moved");
    }

    // A UI tree in the world tells nothing of its changes, as the arrows around a carried building: it is painted again
    // in every frame where its shapes are, and the rest of the world is left as it was.
    [Fact]
    public void AUiTreeInTheWorldIsPaintedAgainWhereItDrawsAndNoFurther()
    {
        var still = new Node("still", null) { Position = new(-80, 80) }.Add<CountingRenderer>();
        var arrow = Ui.Shape(new ShapeStyle(Color.Red) { StrokeWidth = 2, Stroke = Color.Blue }).Sized(16, 12);
        var tree = Ui.Box(arrow, Ui.Shape(new(Color.Green)).Sized(10, 10).At(30, -20)).Sized(1);
        tree.With(new UiWorldCanvas()).SetParent(null);
        Capture();
        for (var step = 0; step < 6; step++)
        {
            (arrow.AnchoredPosition, arrow.Rotation) = (new(step * 4, step * 3), step * 25);
            Capture();
        }
        Assert.Equal(1, still.Count);

        AssertSameAsFresh("after the arrow moved and turned");
        arrow.Active = false;
        AssertSameAsFresh("after the arrow went");
        tree.Position = new(-60, 60);
        AssertSameAsFresh("with the tree moved over the still one");
    }

    [Fact]
    public void WhileTheCameraKeepsMovingTheWorldIsDrawnStraightAndKeptAgainOnceItStops()
    {
        var square = Square(Color.Red);
        for (var step = 0; step < 4; step++)
        {
            Camera.Main.Position = new(step * 3, 0);
            AssertSameAsFresh($"drag step {step}");
        }
        square.Color = Color.Green;
        AssertSameAsFresh("once the camera stopped");
        square.Node.X = 30;
        AssertSameAsFresh("after a move");
    }

    [Fact]
    public void AGroundThatStayedTheSameWhileMostOfTheScreenChangedIsKeptAndOneThatChangedIsPaintedAgain()
    {
        var ground = new Node("ground", null) { Position = new(-80, 80) }.Add(
            new CountingRenderer { SortingLayer = SortingLayer.Background }
        );
        var tile = Square(Color.Green);
        tile.SortingLayer = SortingLayer.Background;
        tile.Node.Position = new(85, -85);
        // Most of the screen, above the ground: changed in two frames running, it is drawn straight.
        var cover = Square(Color.Red);
        cover.Node.Scale = new(150);
        Capture();
        Capture();
        foreach (var color in (Color[])[Color.Blue, Color.Yellow])
        {
            cover.Color = color;
            Capture();
        }
        var painted = ground.Count;
        AssertSameAsFresh("the first still frame after most of the screen changed");
        // The frame painted the world over the ground it kept, and the fresh drawing painted the ground once.
        Assert.Equal(painted + 1, ground.Count);

        foreach (var color in (Color[])[Color.Red, Color.Blue])
        {
            cover.Color = color;
            tile.Color = color == Color.Red ? Color.White : Color.Black;
            Capture();
        }
        AssertSameAsFresh("the first still frame after the ground changed with most of the screen");
        tile.Node.X = 70;
        AssertSameAsFresh("after the ground changed again");
    }

    [Fact]
    public void AResizedScreenGetsAPictureOfItsSize()
    {
        Square(Color.Red);
        Capture();
        host.Resize(300, 160);
        Assert.Equal((300, 160), (Screen.Width, Screen.Height));
        AssertSameAsFresh("after the resize");
    }

    [Fact]
    public void AreasThatReachOverOneAnotherComeOutAsEachWouldAlone()
    {
        // Both squares cut the wide see-through sprite under them, so each is painted again from its left: the right
        // one's reach takes in the left one's pixels.
        new Node("wide", null) { Scale = new(45, 4) }.Add(
            new SpriteRenderer { Sprite = new(Texture.White), Color = Color.White.WithAlpha(0.5f) }
        );
        var left = Square(Color.Red);
        var right = Square(Color.Blue);
        (left.Node.X, right.Node.X, left.SortingOrder, right.SortingOrder) = (-40, 40, 1, 1);
        Capture().Dispose();
        for (var frame = 1; frame <= 3; frame++)
        {
            (left.Color, right.Color) = (Color.Red.WithAlpha(frame / 4f), Color.Blue.WithAlpha(1 - frame / 4f));
            AssertSameAsFresh($"frame {frame}");
        }
    }

    [Theory]
    [InlineData(SortingLayer.Background)]
    [InlineData(SortingLayer.Default)]
    public void APictureDecodedAfterItsPlaceWasPaintedShowsInTheNextFrame(SortingLayer layer)
    {
        // Noise, so that decoding its file takes long enough to be caught while it runs.
        var random = new Random(7);
        using var noise = new SKBitmap(1200, 1200);
        random.NextBytes(noise.GetPixelSpan());
        using var file = SKImage.FromBitmap(noise).Encode(SKEncodedImageFormat.Png, 100);
        Square(Color.Red);
        Capture().Dispose();
        var under = Capture();
        var inside = new SKPointI(60, 130);

        // The frame drawn while the file is decoded leaves the picture out; try again if it was quicker than that.
        for (var attempt = 0; ; attempt++)
        {
            var texture = AssetDecoder.Decode<Texture>("tile.png", file.ToArray(), decodeNow: false);
            var tile = new Node("tile", null) { Position = new(-50, -40), Scale = new(0.1f) }.Add(
                new SpriteRenderer { Sprite = new(texture), SortingLayer = layer }
            );
            host.Run(texture.Prepare);
            using (var drawn = Capture())
                if (drawn.GetPixel(inside.X, Size - inside.Y) == under.GetPixel(inside.X, Size - inside.Y))
                    break;
            Assert.True(attempt < 5, "the picture was decoded before every frame that tried to catch it");
            tile.Node.Destroy();
            host.Settle();
            Capture().Dispose();
        }

        host.Settle();
        AssertSameAsFresh("the frame after the picture was decoded");
        AssertSameAsFresh("the frame after that");
    }

    // A drawing thread that the machine sets aside while it brings its band of the kept picture up to date is not
    // waited for: the frame's own thread paints that band again on rows of its own, and both the frame and the next,
    // which starts from the kept picture that both threads painted, come out as a fresh drawing.
    [Fact]
    public void ABandWhoseThreadStandsStillInTheWorldsWorkIsPaintedForItAndComesOutTheSame()
    {
        var moving = Square(Color.Red);
        Square(Color.Blue.WithAlpha(0.5f)).Node.Position = new(30, -40);
        var hold = new Hold();
        new Node("hold", null).Add(hold);
        Capture().Dispose();
        using var release = new ManualResetEventSlim();
        RasterBands.BeforeWorkingOwnBand = () =>
        {
            if (hold.TryTake())
                release.Wait(TimeSpan.FromSeconds(10));
        };
        Texture? held = null;
        try
        {
            // Until a thread is held up in its work: a busy machine may leave the frame's own thread every band.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var frame = TimeSpan.Zero;
            while (!hold.IsTaken && clock.Elapsed < TimeSpan.FromSeconds(3))
            {
                held?.Dispose();
                // Moved, so that the kept picture is painted again where they were and are.
                moving.Node.Position = new(moving.Node.X + 3, moving.Node.X / 2);
                hold.Node.Position = new(hold.Node.Position.X == 0 ? 1 : 0, 0);
                var began = clock.Elapsed;
                held = Capture();
                hold.Close();
                frame = clock.Elapsed - began;
            }
            Assert.True(hold.IsTaken);
            Assert.True(frame < TimeSpan.FromSeconds(2), $"The frame waited {frame} for the thread.");
            Assert.False(release.IsSet);
        }
        finally
        {
            RasterBands.BeforeWorkingOwnBand = null;
            release.Set();
        }
        using (held)
            AssertSameAsFresh(held!, "the frame in which a thread was held up in its work");
        AssertSameAsFresh("the next frame");
        moving.Node.X -= 20;
        AssertSameAsFresh("the frame after a move");
    }

    void AssertSameAsFresh(string when)
    {
        using var kept = Capture();
        AssertSameAsFresh(kept, when);
    }

    void AssertSameAsFresh(Texture kept, string when)
    {
        using var fresh = host.CaptureAfresh();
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

    Texture Capture()
    {
        var picture = host.Capture();
        Assert.Empty(host.Errors);
        return picture;
    }

    static SpriteRenderer Square(Color color) =>
        new Node("square", null) { Scale = new(10) }.Add(
            new SpriteRenderer { Sprite = new(Texture.White), Color = color }
        );

    /// <summary>Sprites, groups, a mask, particles and a renderer that tells nothing, all changing at random.</summary>
    sealed class Scene
    {
        readonly Random random;
        readonly List<Sprite> sprites;
        readonly List<SpriteRenderer> squares = [];
        readonly List<SortingGroup> groups = [];
        readonly SpriteMask mask;

        public Scene(Random random)
        {
            this.random = random;
            var soft = Texture.Paint(
                24,
                16,
                canvas =>
                {
                    using var shader = SKShader.CreateLinearGradient(
                        new(0, 0),
                        new(24, 16),
                        [SKColors.Gold, SKColors.Transparent],
                        SKShaderTileMode.Clamp
                    );
                    canvas.DrawRect(0, 0, 24, 16, new SKPaint { Shader = shader });
                },
                density: 2
            );
            sprites = [new(Texture.Solid(Color.Red, 20, 20)), new(Texture.Solid(Color.Blue, 12, 30)), new(soft)];
            for (var i = 0; i < 3; i++)
                groups.Add(new Node($"group {i}", null) { Position = Place() }.Add<SortingGroup>());
            groups[2].SortingLayer = SortingLayer.Background;
            for (var i = 0; i < 24; i++)
                AddSquare();
            mask = new Node("mask", null) { Position = Place() }.Add(new SpriteMask { Sprite = sprites[0] });
            squares[0].Mask = mask;
            new Node("sparks", groups[1].Node).Add(
                new ParticleEmitter(
                    new()
                    {
                        Colors = [Color.Yellow, Color.Red.WithAlpha(0)],
                        Rate = 8,
                        Speed = 30,
                    }
                )
            );
            new Node("flicker", null) { Position = Place() }.Add<FlickeringRenderer>();
        }

        public void ChangeSomething()
        {
            var square = squares[random.Next(squares.Count)];
            var group = groups[random.Next(groups.Count)];
            switch (random.Next(15))
            {
                case 0:
                    square.Node.Position += new Vector2(random.Next(-9, 10), random.Next(-9, 10)) / 2f;
                    break;
                case 1:
                    square.Color = new(random.NextSingle(), random.NextSingle(), 1, random.NextSingle());
                    break;
                case 2:
                    square.SortingOrder = random.Next(-3, 4);
                    break;
                case 3:
                    square.Node.Active = !square.Node.Active;
                    break;
                case 4:
                    square.Node.SetParent(random.Next(2) == 0 ? null : group.Node, keepWorld: true);
                    break;
                case 5:
                    group.Alpha = random.Next(3) / 2f;
                    break;
                case 6:
                    group.IsHighlighted = !group.IsHighlighted;
                    break;
                case 7:
                    group.SortingOrder = random.Next(-2, 3);
                    break;
                case 8:
                    (square.FlipX, square.Node.Rotation) = (!square.FlipX, random.Next(4) * 30);
                    break;
                case 14:
                    square.SortingLayer = Layer();
                    break;
                case 9:
                    square.Sprite = sprites[random.Next(sprites.Count)];
                    break;
                case 10:
                    squares.Remove(square);
                    square.Node.Destroy();
                    AddSquare();
                    break;
                case 11:
                    group.Node.Position += new Vector2(random.Next(-6, 7), random.Next(-6, 7));
                    break;
                case 12:
                    mask.Node.Position += new Vector2(random.Next(-5, 6), 0);
                    break;
                default:
                    // The camera moves now and then, and a drag keeps moving it for a while.
                    if (random.Next(4) == 0)
                        Camera.Main.Position += new Vector2(random.Next(-4, 5), random.Next(-4, 5));
                    break;
            }
        }

        void AddSquare()
        {
            var parent = random.Next(3) == 0 ? groups[random.Next(groups.Count)].Node : null;
            var node = new Node("square", parent);
            node.WorldPosition = Place();
            squares.Add(
                node.Add(
                    new SpriteRenderer
                    {
                        Sprite = sprites[random.Next(sprites.Count)],
                        SortingOrder = random.Next(-3, 4),
                        SortingLayer = Layer(),
                        Skew = random.Next(4) == 0 ? new(0.3f, 0) : default,
                    }
                )
            );
        }

        SortingLayer Layer() =>
            random.Next(5) switch
            {
                0 => SortingLayer.AboveObjects,
                1 => SortingLayer.Background,
                _ => SortingLayer.Default,
            };

        Vector2 Place() => new(random.Next(-110, 110), random.Next(-110, 110));
    }

    /// <summary>Draws a colour of its own on each frame, and says nothing of it.</summary>
    sealed class FlickeringRenderer : Renderer
    {
        public override Rect LocalBounds => new(-8, -8, 16, 16);

        protected override void Draw(WorldCanvas canvas)
        {
            using var paint = new SKPaint { Color = new SKColor((byte)(Clock.Frame * 40), 90, 160) };
            canvas.Skia.DrawRect(canvas.ToDevice(Bounds), paint);
        }
    }

    sealed class CountingRenderer : Renderer
    {
        public int Count { get; private set; }

        public override Rect LocalBounds => new(-10, -10, 20, 20);

        protected override bool ReportsChanges => true;

        protected override void Draw(WorldCanvas canvas) => Count++;
    }
}
