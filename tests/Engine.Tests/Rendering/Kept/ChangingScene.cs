/*
 * Builds a small world of nodes from a random source and then alters it one random step at a time,
 * so that a caller can draw between steps. The constructor fills the lists of squares and groups,
 * and each call of ChangeSomething picks one of either and changes at most one thing about them,
 * the mask or the main camera. All choices come from the one Random, so a given seed repeats the
 * same run only while the order and number of its draws stay the same. FlickeringRenderer differs
 * in that its colour follows the frame clock and needs no step.
 */
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>Sprites, groups, a mask, particles and a renderer that tells nothing, all changing at random.</summary>
sealed class ChangingScene
{
    readonly Random random;
    readonly List<Sprite> sprites;
    /// <summary>
    /// Holds 24 squares between calls, inactive ones included, so a hidden square can be picked
    /// again and shown.
    /// </summary>
    readonly List<SpriteRenderer> squares = [];
    readonly List<SortingGroup> groups = [];
    readonly SpriteMask mask;

    public ChangingScene(Random random)
    {
        this.random = random;
        sprites = ChangingSprites.Of(24, 16);
        // The groups come before the squares because AddSquare picks parents from this list.
        for (var i = 0; i < 3; i++)
            groups.Add(new Node($"group {i}", null) { Position = Place() }.Add<SortingGroup>());
        groups[2].SortingLayer = SortingLayer.Background;
        for (var i = 0; i < 24; i++)
            AddSquare();
        mask = new Node("mask", null) { Position = Place() }.Add(new SpriteMask { Sprite = sprites[0] });
        // Only this square is ever given the mask; a square that replaces it has none.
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
        // Draws 0 to 14: thirteen is the one value without a case, so the camera's turn comes once
        // in 15 calls and moves it in a quarter of those.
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
                // Gives 0, 0.5 or 1: hidden, half seen or solid.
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
                // Leaves the list before its node is destroyed, so no later step picks a dead
                // square, and the new one keeps the count.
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
        // Set in world space after the parent is known, so a group's own position does not shift
        // where the square lands.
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

    /// <summary>
    /// Half of the draws, 3 to 5, give the default layer, and each other layer gets one in six.
    /// </summary>
    SortingLayer Layer() =>
        random.Next(6) switch
        {
            0 => SortingLayer.AboveObjects,
            1 => SortingLayer.Background,
            2 => SortingLayer.Loot,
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
        // The cast keeps the low eight bits, so red steps by 40 and wraps: frame 6 gives 240,
        // frame 7 gives 280 - 256 = 24. Neighbouring frames therefore never share a colour.
        using var paint = new SKPaint { Color = new SKColor((byte)(Clock.Frame * 40), 90, 160) };
        canvas.Skia.DrawRect(canvas.ToDevice(Bounds), paint);
    }
}
