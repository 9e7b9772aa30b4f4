using Furrowdale.Engine.Rendering;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>
/// The interface is kept as a picture between frames and painted again only where it changed: the screen must show
/// what painting it whole shows, and what holds still must not be painted again.
/// </summary>
public sealed class KeptInterfaceTests : IDisposable
{
    readonly HeadlessHost host = new(640, 360);

    public KeptInterfaceTests()
    {
        // A world under the interface, so that laying the kept picture over it counts.
        var ground = Texture.Paint(64, 64, canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(64, 64),
                [SKColors.SeaGreen, SKColors.Khaki],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRect(0, 0, 64, 64, new SKPaint { Shader = shader });
        });
        new Node("ground", null) { Scale = new(20) }.Add(new SpriteRenderer { Sprite = new(ground) });
    }

    public void Dispose()
    {
        var errors = host.Errors.ToList();
        host.Dispose();
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(15)]
    [InlineData(16)]
    public void EveryFrameMatchesTheInterfacePaintedWholeWhateverChanges(int seed)
    {
        var random = new Random(seed);
        var scene = new ChangingInterface(random);
        host.Step(2);
        for (var frame = 0; frame < 150; frame++)
        {
            for (var change = random.Next(4); change > 0; change--)
                scene.ChangeSomething();
            host.Step(random.Next(1, 3));
            if (random.Next(3) > 0)
                AssertAsPaintedWhole($"frame {frame} of seed {seed}");
        }
    }

    /// <summary>
    /// A shape is drawn as it stands while its style changes and from a picture of it once the style has rested: one
    /// restyled twice in a row, then left alone, must be painted again when it turns to its picture.
    /// </summary>
    [Fact]
    public void AShapeRestyledInQuickSuccessionIsPaintedAgainOnceItsStyleRests()
    {
        var canvas = Stage.Root.AddChild(Ui.Canvas(0));
        var node = canvas.AddChild(Block(Color.FromRgb(0x3f9fe6))).At(0, 0);
        var shape = node.Get<UiShape>()!;
        Settle();
        AssertAsPaintedWhole("at rest");
        shape.Style = shape.Style with { Fill = Color.FromRgb(0xe8453c) };
        Captured();
        shape.Style = shape.Style with { Fill = Color.FromRgb(0x6cc23a) };
        for (var frame = 0; frame < 30; frame++)
            Captured();
        AssertAsPaintedWhole("restyled twice and left alone");
    }

    /// <summary>Changes of looks that the scene changing at random does not make, one at a time.</summary>
    [Fact]
    public void EveryOtherChangeOfLooksShowsAsPaintedWhole()
    {
        var canvas = Stage.Root.AddChild(Ui.Canvas(0));
        var big = Texture.Paint(64, 64, c => c.Clear(SKColors.Orange));
        var image = canvas
            .AddChild(Ui.Image(out var img, new Sprite(big), ImageMode.Stretch).Sized(120, 80))
            .At(-100, 0);
        var shapeNode = canvas.AddChild(Block(Color.FromRgb(0x3f9fe6))).At(150, 50);
        var shape = shapeNode.Get<UiShape>()!;
        var label = canvas.AddChild(Ui.Label(out var text, "Harvest", 30, Color.Black)).At(0, -120);
        var grouped = canvas.AddChild(Ui.Box("g").Sized(200, 200)).At(-200, -100).With(new UiGroup());
        grouped.AddChild(Block(Color.Red)).At(0, 0);
        Settle();
        AssertAsPaintedWhole("at rest");
        (string, Action)[] changes =
        [
            ("skew", () => img.Skew = 0.3f),
            ("corners", () => img.CornerRadius = 20),
            ("mode", () => img.Mode = ImageMode.Tiled),
            ("colour fill", () => shape.ColorFill = Color.White.WithAlpha(0.5f)),
            ("gradient", () => shape.Gradient = new ColorRamp(Color.White, Color.Black)),
            ("grey", () => text.Grey = 1),
            ("group grey", () => grouped.Get<UiGroup>()!.Grey = 1),
            ("enabled", () => shape.Enabled = false),
            ("enabled again", () => shape.Enabled = true),
            ("sized", () => shapeNode.Sized(260, 160)),
            ("let go", () => big.LetGo()),
            ("back", () => big.Prepare().Wait()),
            ("resize", () => host.Resize(800, 400)),
            ("resize back", () => host.Resize(640, 360)),
            ("pivot", () => label.Pivot = new(0, 0)),
            ("glow", () => shapeNode.Add(new UiShine()).Glows = true),
            ("glow ends", () => shapeNode.Get<UiShine>()!.Glows = false),
            ("sweep", () => image.Add(new UiShine { Duration = 0.2f }).Play()),
            ("shut", () => grouped.Active = false),
            ("clip", () => canvas.Clipped(30)),
        ];
        foreach (var (name, change) in changes)
        {
            change();
            for (var frame = 0; frame < 20; frame++)
            {
                host.Step();
                AssertAsPaintedWhole($"{name}, frame {frame}");
            }
        }
    }

    [Fact]
    public void AnInterfaceThatHoldsStillIsNotPaintedAgainButWhatChangesIsAtOnce()
    {
        var canvas = Stage.Root.AddChild(Ui.Canvas());
        var still = Counting(canvas, -600, 300);
        var other = Counting(canvas, 600, -300);
        // The interface is painted again in whole bands of rows, as the frame is drawn in: this one's rows are apart.
        canvas.AddChild(Ui.Label(out var text, "12:00", 40)).At(0, 0);
        Settle();
        var (stillCount, otherCount) = (still.Count, other.Count);
        for (var frame = 0; frame < 5; frame++)
        {
            host.Step();
            host.Capture().Dispose();
        }
        Assert.Equal((stillCount, otherCount), (still.Count, other.Count));

        // A countdown's tick, a colour, a move: each is painted again where it is, and nothing far from it.
        text.Text = "11:59";
        Captured();
        Assert.Equal((stillCount, otherCount), (still.Count, other.Count));
        other.Color = Color.Red;
        Captured();
        Assert.Equal((stillCount, otherCount + 1), (still.Count, other.Count));
        other.Node.Position += new Vector2(30, 0);
        Captured();
        Assert.Equal(stillCount, still.Count);
        Assert.True(other.Count > otherCount + 1, "the moved graphic was not painted again");
        AssertAsPaintedWhole("after the changes");
    }

    [Fact]
    public void WhatAnimatesByItselfIsPaintedInEveryFrameThatShowsIt()
    {
        var canvas = Stage.Root.AddChild(Ui.Canvas());
        var lit = Counting(canvas, 0, 0);
        var shine = lit.Node.Add(new UiShine { Duration = 1 });
        var sparks = canvas.AddChild(
            Ui.Box("sparks")
                .With(
                    new UiParticles(
                        new()
                        {
                            Burst = 20,
                            Rate = 0,
                            Loop = false,
                            Speed = (60, 120),
                        }
                    )
                )
        );
        sparks.At(-400, 0);
        Settle();
        var before = lit.Count;
        shine.Play();
        for (var frame = 1; frame <= 20; frame++)
        {
            Captured();
            Assert.Equal(before + frame, lit.Count);
        }
        AssertAsPaintedWhole("the shine sweeping, the sparks flying");
        host.Advance(3);
        Captured();
        AssertAsPaintedWhole("the sparks gone and the shine swept");
        var after = lit.Count;
        Captured();
        Assert.Equal(after, lit.Count);
    }

    // Of two windows brought in front of each other in turn, neither's own graphics change: their order does.
    [Fact]
    public void CanvasesAndSiblingsThatChangePlacesShowInTheirNewOrder()
    {
        var canvas = Stage.Root.AddChild(Ui.Canvas());
        var under = canvas.AddChild(Ui.Box("first", Block(Color.Red), Block(Color.Blue).At(60, 0)).Sized(400, 300));
        var over = canvas.AddChild(Ui.Box("second", Block(Color.Yellow), Block(Color.Green).At(60, 0)).Sized(400, 300));
        over.At(80, 40);
        var front = Stage.Root.AddChild(Ui.Canvas(5, Block(Color.Black).At(120, 80)));
        var back = Stage.Root.AddChild(Ui.Canvas(4, Block(Color.White).At(150, 100)));
        Settle();
        AssertAsPaintedWhole("at first");
        under.MoveToLast();
        Captured();
        AssertAsPaintedWhole("the first brought in front");
        over.MoveToLast();
        Captured();
        AssertAsPaintedWhole("the second brought back");
        (front.Get<UiCanvas>()!.SortingOrder, back.Get<UiCanvas>()!.SortingOrder) = (4, 5);
        Captured();
        AssertAsPaintedWhole("the canvases swapped");
    }

    // A window's shade lays its colour over the whole screen: kept, the interface would be laid over the world whole in
    // every frame, and hold its pictures while the windows hold theirs.
    [Fact]
    public void UnderAShadeOverTheWholeScreenTheInterfaceIsDrawnStraightAndKeptAgainOnceItGoes()
    {
        var canvas = Stage.Root.AddChild(Ui.Canvas());
        var counted = Counting(canvas, -600, 300);
        Settle();
        Assert.True(InterfacePicture.IsKept);
        var shade = Stage.Root.AddChild(Ui.Canvas(-1, Ui.Shape(new(Color.Black.WithAlpha(0.4f))).Stretch()));
        Captured();
        var before = counted.Count;
        Captured();
        Captured();
        Assert.False(InterfacePicture.IsKept);
        Assert.Equal(before + 2, counted.Count);
        AssertAsPaintedWhole("under the shade");

        shade.Destroy();
        Settle();
        Assert.True(InterfacePicture.IsKept);
        before = counted.Count;
        Captured();
        Assert.Equal(before, counted.Count);
        AssertAsPaintedWhole("the shade gone");
    }

    // A picture shown from the kept interface is still drawn, as far as letting pictures go goes.
    [Fact]
    public void APictureThatTheKeptInterfaceStillShowsIsNotLetGoAsUndrawn()
    {
        var picture = Texture.Paint(32, 32, canvas => canvas.Clear(SKColors.Orange));
        picture.LetGoWhenUndrawn();
        var canvas = Stage.Root.AddChild(Ui.Canvas());
        canvas.AddChild(Ui.Image(new Sprite(picture)).Sized(200));
        Settle();
        for (var frame = 0; frame < Texture.UndrawnFrames + 2; frame++)
            Captured();
        Texture.HoldUndrawn();
        Texture.LetGoHeld();
        Assert.False(picture.IsLetGo);
    }

    static UiNode Block(Color color) =>
        Ui.Shape(
                new(color)
                {
                    Gloss = 0.3f,
                    Stroke = Color.Black,
                    StrokeWidth = 3,
                },
                null
            )
            .Sized(200, 120);

    CountingGraphic Counting(UiNode canvas, float x, float y)
    {
        var node = canvas.AddChild(Ui.Box("counting")).Sized(80, 60).At(x, y);
        return node.Add(new CountingGraphic());
    }

    /// <summary>Steps and draws frames until what settles after a change has.</summary>
    void Settle()
    {
        for (var frame = 0; frame < 16; frame++)
            Captured();
    }

    void Captured()
    {
        host.Step();
        host.Capture().Dispose();
    }

    void AssertAsPaintedWhole(string when)
    {
        using var kept = host.Capture();
        using var fresh = host.CaptureAfresh();
        using var keptPixels = kept.Image.PeekPixels();
        using var freshPixels = fresh.Image.PeekPixels();
        var a = keptPixels.GetPixelSpan<uint>();
        var b = freshPixels.GetPixelSpan<uint>();
        var first = a.CommonPrefixLength(b);
        if (first == a.Length)
            return;
        var (x, y) = (first % Screen.Width, first / Screen.Width);
        Assert.Fail($"{when}: at ({x}, {y}) the screen shows {a[first]:x8}, the interface painted whole {b[first]:x8}");
    }

    /// <summary>Counts how often it is drawn; a plain rectangle.</summary>
    sealed class CountingGraphic : UiGraphic
    {
        public int Count { get; private set; }

        internal override SKRect Paints(SKRect box) => box;

        protected override void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
        {
            Count++;
            canvas.DrawRect(box, paint);
        }
    }
}
