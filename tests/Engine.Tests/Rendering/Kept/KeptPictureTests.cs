using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>The world is kept as a picture between frames: what the screen shows must be what a fresh drawing shows.</summary>
public sealed class KeptPictureTests : KeptPictureTest
{
    // Seen closer, every sprite is scaled, and those that can be are painted straight into the pixels.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1.08f)]
    [InlineData(5, 1.08f)]
    public void EveryFrameMatchesAFreshDrawingWhateverChanges(int seed, float pixelsPerUnit)
    {
        Camera.Main.HalfHeight = Size / 2 / pixelsPerUnit;
        var random = new Random(seed);
        var scene = new ChangingScene(random);
        for (var frame = 0; frame < 200; frame++)
        {
            for (var change = random.Next(4); change > 0; change--)
                scene.ChangeSomething();
            Host.Step(random.Next(1, 3));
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

    // Pickups fly over the village a hundred at a time: they are drawn over the kept picture, and what lies under
    // them is not painted again.
    [Fact]
    public void LootFlyingOverTheWorldLeavesWhatIsUnderItAsItWas()
    {
        var still = new Node("still", null).Add<CountingRenderer>();
        var under = Square(Color.Green);
        under.Node.Position = new(10, 10);
        var loot = Square(Color.Red);
        loot.SortingLayer = SortingLayer.Loot;
        for (var frame = 0; frame < 6; frame++)
        {
            loot.Node.Position = new(-30 + 10 * frame, 5 * frame);
            loot.Color = frame % 2 == 0 ? Color.Red : Color.Blue;
            Host.Step(1);
            Capture().Dispose();
        }
        Assert.Equal(1, still.Count);
        AssertSameAsFresh("in its flight");
        loot.Node.Destroy();
        Host.Step(1);
        AssertSameAsFresh("after it landed");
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
        Host.Resize(300, 160);
        Assert.Equal((300, 160), (Screen.Width, Screen.Height));
        AssertSameAsFresh("after the resize");
    }

    // What changes beyond the screen, as the far side of a village whose animals keep moving, leaves nothing to
    // paint: however much of it changes, the frame paints only what changed in sight.
    [Fact]
    public void WhatChangesOutOfSightHasNoFramePaintedWhole()
    {
        var still = new Node("still", null) { Position = new(-80, 80) }.Add<CountingRenderer>();
        var near = Square(Color.Red);
        var far = new List<SpriteRenderer>();
        for (var i = 0; i < 700; i++)
        {
            var square = Square(Color.Green);
            square.Node.Position = new(400 + i % 30 * 25, -300 + i / 30 * 25);
            far.Add(square);
        }
        Capture().Dispose();
        for (var frame = 0; frame < 4; frame++)
        {
            foreach (var square in far)
                (square.Color, square.Node.X) = (frame % 2 == 0 ? Color.Blue : Color.Green, square.Node.X + 1);
            near.Node.X = frame * 3;
            Capture().Dispose();
            Assert.True(still.Count == 1, $"frame {frame} was painted whole");
        }
        AssertSameAsFresh("after the far side changed");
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

    // The world is looked at again only where something was told to have changed: a group beyond the screen that
    // nothing touched is passed over. Each of these brings one into sight, and must show at once.
    [Theory]
    [InlineData("its member moves", 0)]
    [InlineData("its member moves twice", 1)]
    [InlineData("it moves", 2)]
    [InlineData("what it hangs under moves", 3)]
    [InlineData("its member grows", 4)]
    [InlineData("a member joins it", 5)]
    [InlineData("its member comes back", 6)]
    [InlineData("its member turns", 7)]
    public void AGroupOutOfSightThatSomethingBringsIntoSightShowsAtOnce(string change, int way)
    {
        var layer = new Node("layer", null).Add<SortingGroup>();
        var view = new Node("view", layer.Node) { Position = new(160, 0) }.Add<SortingGroup>();
        var inner = new Node("inner", view.Node).Add<SortingGroup>();
        var member = Square(Color.Red);
        member.Node.SetParent(inner.Node);
        var hidden = Square(Color.Blue);
        hidden.Node.SetParent(view.Node);
        hidden.Node.Position = new(-130, 20);
        hidden.Node.Active = false;
        Square(Color.Green).Node.Position = new(-50, -50);
        Capture().Dispose();
        Capture().Dispose();

        switch (way)
        {
            case 0:
                member.Node.X = -120;
                break;
            case 1:
                member.Node.X = -60;
                member.Node.X = -120;
                break;
            case 2:
                view.Node.X = 40;
                break;
            case 3:
                layer.Node.X = -120;
                break;
            case 4:
                member.Sprite = new(Texture.Solid(Color.Red, 40, 4));
                break;
            case 5:
                var joining = Square(Color.Yellow);
                joining.Node.SetParent(inner.Node);
                joining.Node.Position = new(-140, -20);
                break;
            case 6:
                hidden.Node.Active = true;
                break;
            case 7:
                (member.Node.Position, inner.Node.Rotation) = (new(-120, 0), 45);
                break;
        }
        AssertSameAsFresh($"once {change}");
    }

    // A group in sight that nothing touched is passed over too, and what it showed is taken as it was: a square that
    // moves over its turned sprite must paint that whole, and over its wide see-through one from that one's left.
    [Fact]
    public void WhatMovesOverAGroupThatNothingTouchedComesOutAsAFreshDrawing()
    {
        var view = new Node("view", null).Add<SortingGroup>();
        new Node("wide", view.Node) { Position = new(10, 0), Scale = new(30, 4) }.Add(
            new SpriteRenderer { Sprite = new(Texture.White), Color = Color.White.WithAlpha(0.5f) }
        );
        new Node("turned", view.Node)
        {
            Position = new(-20, 30),
            Scale = new(6),
            Rotation = 30,
        }.Add(new SpriteRenderer { Sprite = new(Texture.White), Color = Color.Blue });
        var mover = Square(Color.Red);
        (mover.SortingOrder, mover.Node.Scale) = (1, new(3));
        Capture().Dispose();
        Capture().Dispose();
        for (var step = 0; step < 8; step++)
        {
            mover.Node.Position = new(-40 + 9 * step, 30 - 4 * step);
            AssertSameAsFresh($"step {step}");
        }
    }

    // Seen as the village is, a texel a little over half a pixel: sprites that a walker's areas cut anywhere, wider
    // than the canvas's steps along a row and beyond the screen's left, some seen through, come out as a fresh drawing.
    // Their texels differ from their neighbours', as an atlas's do, so that a pixel that falls a sixteenth of a texel
    // off shows it.
    [Fact]
    public void ScaledSpritesThatAreasCutAnywhereComeOutAsAFreshDrawing()
    {
        Camera.Main.HalfHeight = Size / 2 / (0.54f * 2);
        var random = new Random(5);
        WideSprites(random, new Sprite(Noise(random, 2040, 120)), stretch: 1);
        var walkers = Walkers();
        Capture().Dispose();
        Capture().Dispose();
        for (var frame = 0; frame < 40; frame++)
        {
            MoveWalkers(random, walkers);
            AssertSameAsFresh($"frame {frame}");
        }
    }

    // Pictures whose texels are laid out otherwise than the screen's pixels, or that the sprite reads past, or that are
    // stretched further than the canvas's steps reach: the test of whether an area may cut a sprite anywhere and the
    // painting that must then paint it straight ask the same of each, so that what an area cuts still comes out as a
    // fresh drawing, and none of them sends the next frame to be painted whole.
    [Theory]
    [InlineData("in the screen's layout", SKColorType.Bgra8888, SKAlphaType.Premul, 2040, 2, 1, true)]
    [InlineData("opaque", SKColorType.Bgra8888, SKAlphaType.Opaque, 2040, 2, 1, true)]
    [InlineData("unpremultiplied", SKColorType.Bgra8888, SKAlphaType.Unpremul, 2040, 2, 1, false)]
    [InlineData("red first", SKColorType.Rgba8888, SKAlphaType.Premul, 2040, 2, 1, false)]
    [InlineData(
        "of an odd width that its sprite rounds past",
        SKColorType.Bgra8888,
        SKAlphaType.Premul,
        2043,
        2,
        1,
        false
    )]
    [InlineData("stretched seventy times", SKColorType.Bgra8888, SKAlphaType.Premul, 6, 1, 70, false)]
    public void SpritesOfEveryLayoutThatAreasCutComeOutAsAFreshDrawing(
        string layout,
        SKColorType colors,
        SKAlphaType alpha,
        int width,
        float density,
        float stretch,
        bool paintedStraight
    )
    {
        Camera.Main.HalfHeight = Size / 2 / (0.54f * 2);
        var random = new Random(7);
        var wide = WideSprites(random, new Sprite(Noise(random, width, 120, colors, alpha, density)), stretch);
        var walkers = Walkers();
        Capture().Dispose();
        Capture().Dispose();
        // A processor without AVX2 paints none straight, and so lets an area cut none anywhere.
        var cut = paintedStraight && FilteredSprite.IsSupported;
        Assert.All(wide, sprite => Assert.Equal(cut, sprite.CutsAnywhere(WorldDrawing.Canvas)));
        for (var frame = 0; frame < 40; frame++)
        {
            MoveWalkers(random, walkers);
            using var kept = Capture();
            Assert.False(WorldPicture.IsAllChanged, $"{layout}: frame {frame} sends the next to be painted whole");
            AssertSameAsFresh(kept, $"{layout}: frame {frame}");
        }
    }

    /// <summary>Eight sprites of a wide picture, stretched along their rows, about the middle, every other seen through.</summary>
    static List<SpriteRenderer> WideSprites(Random random, Sprite picture, float stretch)
    {
        var wide = new List<SpriteRenderer>();
        for (var i = 0; i < 8; i++)
            wide.Add(
                new Node("wide", null)
                {
                    Position = new(random.Next(-150, 150) + 0.3f * i, random.Next(-90, 90) + 0.7f),
                    Scale = new(stretch, 1),
                }.Add(new SpriteRenderer { Sprite = picture, Color = Color.White.WithAlpha(i % 2 == 0 ? 1 : 0.6f) })
            );
        return wide;
    }

    /// <summary>Twelve squares of many sizes, some under the wide sprites and some over them.</summary>
    List<SpriteRenderer> Walkers()
    {
        var walkers = new List<SpriteRenderer>();
        for (var i = 0; i < 12; i++)
        {
            var walker = Square(Color.Red.WithAlpha(0.8f));
            (walker.SortingOrder, walker.Node.Scale) = (i % 2 * 2 - 1, new(1.3f + i * 0.4f));
            walkers.Add(walker);
        }
        return walkers;
    }

    /// <summary>Each walker somewhere else, off the pixel grid along its rows, so that areas cut the sprites anywhere.</summary>
    static void MoveWalkers(Random random, List<SpriteRenderer> walkers)
    {
        foreach (var walker in walkers)
            walker.Node.Position = new(random.Next(-100, 100) + random.NextSingle(), random.Next(-100, 100));
    }

    /// <summary>A picture at twice the density whose every texel is of a colour of its own, clear, solid or seen through.</summary>
    static Texture Noise(Random random, int width, int height) =>
        Noise(random, width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul, 2);

    /// <summary>The same in a layout and at a density of its own; an opaque one has no clear texels.</summary>
    static Texture Noise(Random random, int width, int height, SKColorType colors, SKAlphaType alpha, float density)
    {
        using var texels = new SKBitmap(new SKImageInfo(width, height, colors, alpha));
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var seen = random.Next(3) switch
            {
                0 => 0,
                1 => 255,
                _ => random.Next(256),
            };
            texels.SetPixel(
                x,
                y,
                new SKColor(
                    (byte)random.Next(256),
                    (byte)random.Next(256),
                    (byte)random.Next(256),
                    (byte)(alpha == SKAlphaType.Opaque ? 255 : seen)
                )
            );
        }
        texels.SetImmutable();
        return new(SKImage.FromBitmap(texels), density);
    }
}
