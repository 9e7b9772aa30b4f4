/*
 * Builds an interface at random and then changes one thing about it at each call of
 * ChangeSomething. The constructor makes the fixed parents and has Add fill them with shapes,
 * pictures and texts, noting each in a list for its kind and in the list of nodes; ChangeSomething
 * picks its targets from those lists. Every choice comes from the one Random passed in, so the
 * order of the draws is part of the result: adding, removing or moving one changes all that follow
 * for the same seed.
 */
using Furrowdale.Engine.Rendering;
using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>
/// Shapes, pictures and texts in two canvases, under groups, a rounded clip and a nested canvas, with particles and a
/// shine, all changing at random.
/// </summary>
sealed class ChangingInterface
{
    /// <summary>
    /// Shared by the shapes: several may hold the same style object at once.
    /// </summary>
    static readonly ShapeStyle[] styles =
    [
        new(Color.FromRgb(0x6cc23a), 18)
        {
            Stroke = Color.FromRgb(0x2f6b12),
            StrokeWidth = 3,
            Lip = 5,
            Gloss = 0.35f,
        },
        new(new ColorRamp(Color.FromRgb(0xfff8e4), Color.FromRgb(0xe2c58a)), 30)
        {
            Shadow = Color.Black with { A = 0.3f },
            ShadowBlur = 8,
        },
        new(Color.FromRgb(0x3f9fe6).WithAlpha(0.6f), ShapeStyle.Round),
        new(Color.FromRgb(0xe8453c)),
    ];

    readonly Random random;
    readonly List<Sprite> sprites;
    /// <summary>
    /// Holds only what Add makes, never a parent, so moving one of these under any parent cannot
    /// close a loop.
    /// </summary>
    readonly List<UiNode> nodes = [];
    readonly List<UiNode> parents = [];
    readonly List<UiShape> shapes = [];
    readonly List<UiImage> images = [];
    readonly List<UiLabel> labels = [];
    readonly List<UiCanvas> canvases = [];
    readonly UiGroup group;
    readonly UiClip clip;
    readonly UiShine shine;

    public ChangingInterface(Random random)
    {
        this.random = random;
        sprites = ChangingSprites.Of(48, 32);

        var back = Stage.Root.AddChild(Ui.Canvas(0));
        var front = Stage.Root.AddChild(Ui.Canvas(1));
        canvases.AddRange([back.Get<UiCanvas>()!, front.Get<UiCanvas>()!]);
        var faded = back.AddChild(Ui.Box("faded").Sized(600, 400)).At(-300, 100).With(group = new UiGroup());
        var clipped = back.AddChild(Ui.Box("clipped").Sized(500, 300)).At(300, -150).Clipped(40);
        clip = clipped.Get<UiClip>()!;
        // This canvas is not in the list of canvases, so its order stays 2 while the other two
        // change around it.
        var nested = back.AddChild(Ui.Box("nested").Sized(300, 300)).With(new UiCanvas { SortingOrder = 2 });
        parents.AddRange([back, front, faded, clipped, nested]);
        // The lists of shapes, images and labels must each hold something after this loop, as a
        // pick from an empty list throws. With three equal chances, 30 draws make an empty one
        // very unlikely; far fewer would not.
        for (var i = 0; i < 30; i++)
            Add(parents[random.Next(parents.Count)]);
        // Sits on the first shape, which may itself be hidden, moved or restyled later like any
        // other node.
        shine = shapes[0]
            .Node.Add(
                new UiShine
                {
                    Duration = 0.5f,
                    LoopDelay = 0.3f,
                    Loops = true,
                }
            );
        // Left out of the list of nodes, so the particles change only through their own motion and
        // their canvas.
        front
            .AddChild(
                Ui.Box("sparks")
                    .With(
                        new UiParticles(
                            new()
                            {
                                Rate = 12,
                                Speed = (40, 160),
                                Size = (6, 18),
                                Duration = 2,
                            }
                        )
                    )
            )
            .At(200, 200);
    }

    void Add(UiNode parent)
    {
        UiNode node;
        switch (random.Next(3))
        {
            case 0:
                node = Ui.Shape(out var shape, styles[random.Next(styles.Length)])
                    .Sized(random.Next(40, 400), random.Next(30, 200));
                shapes.Add(shape);
                break;
            case 1:
                node = Ui.Image(out var image, sprites[random.Next(sprites.Count)], ImageMode.Stretch)
                    .Sized(random.Next(20, 300), random.Next(20, 200));
                images.Add(image);
                break;
            default:
                // Has no size set, unlike the other two kinds.
                node = Ui.Label(out var label, Words(), random.Next(16, 60), Color.FromRgb(0x6b4220));
                label.Effect =
                    random.Next(2) == 0
                        ? null
                        : new TextEffect(Color.White, 0.12f, Color.Black with { A = 0.4f }, new(2, -3));
                labels.Add(label);
                break;
        }
        nodes.Add(parent.AddChild(node).At(random.Next(-800, 800), random.Next(-450, 450)));
    }

    /// <summary>
    /// The bound of the draw must match the number of texts. The last one carries markup, so plain
    /// and rich texts replace each other.
    /// </summary>
    string Words() =>
        ((string[])["12:00", "Harvest", "59m 55s", "x3", "Level 7", "Trade x1", "<b>500K</b>"])[random.Next(7)];

    public void ChangeSomething()
    {
        // Drawn before the kind of change, and so used up even by the changes that pick from
        // another list.
        var node = nodes[random.Next(nodes.Count)];
        switch (random.Next(16))
        {
            case 0:
                // The upper bound is exclusive, so the step is from -40 to 40 each way. Steps add
                // up, and a node may wander out of view.
                node.Position += new Vector2(random.Next(-40, 41), random.Next(-40, 41));
                break;
            case 1:
                // Each listed node carries a shape, a picture or a text, so there is a graphic to
                // find. Alpha stays at 0.3 or above.
                node.Get<UiGraphic>()!.Color = new(
                    random.NextSingle(),
                    random.NextSingle(),
                    1,
                    0.3f + random.NextSingle() * 0.7f
                );
                break;
            case 2:
                // A hidden node stays in the list, so a later draw can show it again.
                node.Active = !node.Active;
                break;
            case 3:
                labels[random.Next(labels.Count)].Text = Words();
                break;
            case 4:
                if (random.Next(2) == 0)
                    node.MoveToFirst();
                else
                    node.MoveToLast();
                break;
            case 5:
                // Gives 0, 1/3, 2/3 or 1, so both fully hidden and fully shown occur.
                group.Opacity = random.Next(4) / 3f;
                break;
            case 6:
                // With orders from 0 to 2 the canvases may swap places or share one.
                canvases[random.Next(canvases.Count)].SortingOrder = random.Next(3);
                break;
            case 7:
                // Replaces the scale, from 0.5 to just under 1.5, instead of multiplying it, so it
                // cannot run away.
                node.Scale = new(0.5f + random.NextSingle());
                break;
            case 8:
                var filled = shapes[random.Next(shapes.Count)];
                filled.FillMode = (FillMode)random.Next(6);
                // Quarters from 0 to 1, with empty and full among them.
                filled.FillAmount = random.Next(5) / 4f;
                break;
            case 9:
                images[random.Next(images.Count)].Sprite = sprites[random.Next(sprites.Count)];
                break;
            case 10:
                shapes[random.Next(shapes.Count)].Style = styles[random.Next(styles.Length)];
                break;
            case 11:
                node.Rotation = random.Next(-30, 31);
                break;
            // The clip slides sideways only, by up to 20, while its corners become anything from
            // square to a radius of 59.
            case 12:
                (clip.CornerRadius, clip.Node.Position) = (
                    random.Next(0, 60),
                    clip.Node.Position + new Vector2(random.Next(-20, 21), 0)
                );
                break;
            case 13:
                shine.Play();
                break;
            case 14:
                node.SetParent(parents[random.Next(parents.Count)]);
                break;
            // Only 15 is left to come here.
            default:
                labels[random.Next(labels.Count)].FontSize = random.Next(16, 60);
                break;
        }
    }
}
