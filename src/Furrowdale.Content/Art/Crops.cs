/*
 * Draws the bare plot and, for each crop, three transparent-ground layers of the plot's size.
 * Pictures crosses the Plants table with Stages, and Grow turns a stage into a spacing, a scale
 * and a ripe flag. Rows then moves the pen to each planting spot and calls the plant's drawing
 * there, so a plant method works around its own foot at the origin, with negative y upwards. The
 * rows in Plot and Rows have to stay aligned.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The plot, and the three looks of every crop as layers to lay over it.</summary>
public sealed class Crops : ArtFamily
{
    const int Size = 3;

    /// <summary>
    /// PerRow is the number of plants in each of the three rows; the flag given to Draw is true for
    /// the ripe look. A new entry here yields its three pictures without further changes.
    /// </summary>
    static readonly Dictionary<string, (int PerRow, Action<Pen, bool> Draw)> Plants = new()
    {
        ["wheat"] = (7, Wheat),
        ["corn"] = (4, Corn),
        ["carrot"] = (4, Carrot),
        ["cabbage"] = (3, Cabbage),
        ["pumpkin"] = (2, Pumpkin),
        ["tomato"] = (3, Tomato),
        ["strawberry"] = (3, Strawberry),
        ["sunflower"] = (3, Sunflower),
        ["flax"] = (5, (pen, ripe) => pen.Flower(default, pen.Any(15, 20), ripe ? 0x79aef7 : Grass, ripe ? 3.4 : 1.6)),
    };

    /// <summary>A crop shows three looks: just sown, from half its growing time on, and ripe.</summary>
    static readonly string[] Stages = ["sprouts", "growing", "ripe"];

    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("plot", Size, Size, Plot),
            .. from plant in Plants
            from stage in Stages
            select Thing($"crop_{plant.Key}_{stage}", Size, Size, pen =>
                Grow(pen, stage, plant.Value.PerRow, plant.Value.Draw)
            ),
        ];

    static void Plot(Pen pen)
    {
        // A darker slab below a lighter one, 2.5 higher, shows as the bed's edge. Here 48 units
        // span the three cells, so 1 is left free on each side.
        using (pen.OnGround((0, 0, -1)))
            pen.Rect(1, 1, 46, 46, Soil.Dark(.3), 5);
        using (pen.OnGround((0, 0, 1.5)))
            pen.Rect(1, 1, 46, 46, Soil.Dark(.1), 5);
        for (var row = 0; row < 3; row++)
        {
            // Furrows at .6, 1.5 and 2.4, the same depths at which Rows sets the plants.
            var y = .6 + row * .9;
            // Three strokes, each higher and lighter than the last and the top one much narrower,
            // build up a rounded ridge.
            pen.Line((.5, y, 1), (2.55, y, 1), Soil.Dark(.35), 8);
            pen.Line((.48, y, 3), (2.52, y, 3), Soil.Light(.05), 7);
            pen.Line((.5, y, 5), (2.5, y, 5), Soil.Light(.18), 2.2);
            for (var clod = 0; clod < 6; clod++)
                pen.Oval(
                    (pen.Any(.4, 2.6), y + pen.Any(-.15, .2), 3),
                    1.3,
                    .8,
                    Soil.Tone(pen.AnyOf(-.3, .3)),
                    Finish.Flat
                );
        }
    }

    /// <summary>
    /// Sprouts look alike for every crop, so their number is held to 3 or 4: wheat's 7 becomes 4
    /// and pumpkin's 2 becomes 3. The growing look is the unripe plant at .8 of its size.
    /// </summary>
    static void Grow(Pen pen, string stage, int perRow, Action<Pen, bool> plant) =>
        Rows(pen, stage == "sprouts" ? Math.Clamp(perRow, 3, 4) : perRow, stage == "growing" ? .8 : 1, () =>
        {
            if (stage == "sprouts")
                Leaves(pen, 6.5, 0x9be055, -48, 44);
            else
                plant(pen, stage == "ripe");
        });

    static void Rows(Pen pen, int perRow, double scale, Action plant)
    {
        // Goes from the far row to the near one, so nearer plants overlap those behind.
        for (var row = 0; row < 3; row++)
        for (var i = 0; i < perRow; i++)
            using (
                pen.At(
                    (.3 + (i + .5) * 2.4 / perRow, .6 + row * .9 + pen.Any(-.07, .07), 3),
                    scale * pen.Any(.92, 1.08)
                )
            )
            {
                pen.OutlineWidth = .7;
                plant();
            }
    }

    /// <summary>
    /// Fans blades out from the origin, where angle 0 points up. Later angles lie on top of earlier
    /// ones.
    /// </summary>
    static void Leaves(Pen pen, double length, Colour colour, params int[] angles)
    {
        foreach (var angle in angles)
            pen.Blade(default, length, angle, colour.Tone(pen.Any(-.08, .14)), .36);
    }

    static void Wheat(Pen pen, bool ripe)
    {
        var colour = ripe ? 0xf7c93f : Grass;
        // The upright stalk comes last and so stands in front. The lean also tilts the ear: 3.5
        // gives an angle of 10.5.
        foreach (var lean in (double[])[-3.5, 3.5, 0])
        {
            Spot neck = (lean + pen.Any(-1, 1), pen.Any(-19, -13));
            pen.Line((lean / 3, 0), neck, colour.Dark(.18), 1.1);
            pen.Blade(neck, 11, lean * 3, colour, .27);
        }
    }

    static void Corn(Pen pen, bool ripe)
    {
        pen.Rod(default, (0, -32), Leaf, 1.4);
        // Five leaves climb the stalk on alternating sides, from length 15 at -4 to length 11 at
        // -28, each lighter than the one below.
        for (var i = 0; i < 5; i++)
            pen.Blade((0, -4 - i * 6), 15 - i, i % 2 == 0 ? -52 : 52, Leaf.Light(i * .05), .2);
        pen.Blade((0, -31), 8, 0, ripe ? Straw : Grass, .2);
        if (ripe)
            using (pen.At((3, -18), 1, 20))
                pen.Oval(default, 2.8, 6.5, Gold);
    }

    static void Carrot(Pen pen, bool ripe)
    {
        if (ripe)
            pen.Shape("M-3 2L-4-4Q0-8 4-4L3 2Q0 3.5-3 2Z", Orange);
        // A ripe root pushes out of the soil, so the leaves move up by 5 to sit on its top.
        using (pen.At((0, ripe ? -5 : 0)))
            Leaves(pen, 12, 0x5fc046, -38, 38, 0);
    }

    static void Cabbage(Pen pen, bool ripe)
    {
        pen.Shape(Outlines.Cloud((0, -2), 9, 6, 6), 0x4fa860);
        pen.Ball((0, -5), ripe ? 6 : 3.6, 0xb2e380);
        if (ripe)
            pen.Stroke("M-4-9Q2-7 1 0M4-9Q1-8 0-6", Leaf, .7);
    }

    static void Pumpkin(Pen pen, bool ripe)
    {
        Leaves(pen, 16, Leaf.Dark(.08), -85, 80, -35, 40);
        // Stays in force to the end of the method, so the stem shrinks together with the fruit.
        using var _ = pen.At((0, -3), ripe ? 1 : .55);
        // Three ovals of equal height and falling width leave outlines that read as ribs.
        foreach (var width in (double[])[10, 6.8, 2.8])
            pen.Oval(default, width, 7.5, ripe ? Orange : Grass);
        pen.Rod((0, -6.5), (1.4, -10), Leaf.Dark(.3), 1.6);
    }

    static void Tomato(Pen pen, bool ripe)
    {
        pen.Rod(default, (0, -28), Timber, 1.2);
        pen.Shape(Outlines.Cloud((0, -13), 7.5, 11, 8), 0x45a246);
        foreach (var fruit in (Spot[])[(-3, -18), (4, -13), (-2, -7)])
            pen.Ball(fruit, ripe ? 3.2 : 2, ripe ? 0xf03f30 : Grass);
    }

    static void Strawberry(Pen pen, bool ripe)
    {
        Leaves(pen, 11, 0x3fa44a, -75, 75, -38, 38, 0);
        // The same three spots carry blossoms until the fruit is ripe.
        foreach (var berry in (Spot[])[(-5, -2), (4.5, -1), (0, -7)])
            using (pen.At(berry))
                if (ripe)
                    pen.Shape("M-3-2Q0-4 3-2Q3 2 0 4Q-3 2-3-2Z", 0xf2384e);
                else
                    pen.Blossom(default, 2.4, White);
    }

    static void Sunflower(Pen pen, bool ripe)
    {
        pen.Rod(default, (0, -28), Leaf, 1.2);
        pen.Blade((0, -8), 11, -60, Leaf, .45);
        pen.Blade((0, -13), 11, 60, Leaf, .45);
        pen.Shape(Outlines.Cloud((0, -29), ripe ? 8 : 4, ripe ? 8 : 4, 11), ripe ? Gold : Grass);
        if (ripe)
            pen.Ball((0, -29), 3.8, Wood);
    }
}
