/*
 * Draws the map table, errand post, cottage and lantern stand, with each step of progress as a
 * separately named picture instead of state held here. Pictures pairs every name with a size and a
 * drawing callback, and most callbacks pass a flag count, load, note count, stage or lantern count
 * to a helper. The helper draws the shared parts and adds what that value calls for, working only
 * through the pen it is given. The finished cottage comes from the static Rebuilt house instead.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>
/// What the village's longer undertakings look like: the mayor's map table as each phase of its plan goes, the errand
/// post, the ruined cottage in the birch wood as it is rebuilt, and the lantern stand of the autumn festival.
/// </summary>
public sealed class Expeditions : ArtFamily
{
    /// <summary>
    /// The footprint matches the walls in Ruin, so the cottage does not jump when the last ruin
    /// picture gives way to this one. Both start at (.5, .5); the side wall there ends at 5.1 + .4
    /// = 5.5 and the front wall at 3.9 + .4 = 4.3, the same as .5 + 5 and .5 + 3.8 here. Move one
    /// and the other must follow.
    /// </summary>
    static readonly House Rebuilt = new(.5, .5, 5, 3.8)
    {
        HasChimney = true,
        RoofColour = Straw,
        Roofing = Surface.Thatch,
        Walls = Surface.Stones,
        WallColour = 0xdcd2c4,
        Front = pen =>
        {
            pen.Window(16, 18, flowers: true);
            pen.Door(40, Teal);
            pen.Window(65, 18, flowers: true);
        },
        Gable = pen => pen.Window(30, shutters: Teal),
    };

    /// <summary>
    /// The number in a name is not always the number passed on: "lantern_stand_1" hangs two
    /// lanterns and "lantern_stand_2" four. The road and ford tables keep the awning and single
    /// flag of "map_table" and differ only in their load.
    /// </summary>
    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("map_table", 4, 4, pen => MapTable(pen, Teal, flags: 1)),
            Thing("map_table_road", 4, 4, pen => MapTable(pen, Teal, flags: 1, load: Timber)),
            Thing("map_table_ford", 4, 4, pen => MapTable(pen, Teal, flags: 1, load: Stone)),
            Thing("map_table_2", 4, 4, pen => MapTable(pen, Blue, flags: 2)),
            Thing("map_table_3", 4, 4, pen => MapTable(pen, Gold, flags: 3)),
            Thing("map_table_failed", 4, 4, pen => MapTable(pen, Slate, flags: 0)),
            Thing("map_table_done", 4, 4, pen =>
            {
                MapTable(pen, Gold, flags: 3);
                pen.Bunting((.3, .6, 58), (3.6, .6, 58));
                pen.Sparkle((2, 2, 70), 6, Gold);
            }),
            Thing("errand_post", 2, 2, pen => ErrandPost(pen, notes: 1)),
            Thing("errand_post_2", 2, 2, pen => ErrandPost(pen, notes: 3)),
            Thing("cottage_ruin", 6, 5, pen => Ruin(pen, 0)),
            Thing("cottage_ruin_1", 6, 5, pen => Ruin(pen, 1)),
            Thing("cottage_ruin_2", 6, 5, pen => Ruin(pen, 2)),
            Thing("cottage_rebuilt", 6, 5, pen =>
            {
                Rebuilt.Draw(pen);
                pen.Bush((5.7, 4.4, 0), 9, Leaf, Pink);
                pen.Barrel((5.85, 1.2, 0), Glass);
            }),
            Thing("lantern_stand", 3, 3, pen => LanternStand(pen, 0)),
            Thing("lantern_stand_1", 3, 3, pen => LanternStand(pen, 2)),
            Thing("lantern_stand_2", 3, 3, pen => LanternStand(pen, 4)),
        ];

    /// <summary>A trestle table under an awning, a map spread on it, and a flag for each phase begun.</summary>
    static void MapTable(Pen pen, Colour awning, int flags, Colour? load = null)
    {
        pen.Yard(0, 0, 4, 4, 0xc9a066);
        pen.Shelter(.6, .7, 2.8, 2.4, 46, awning, () =>
        {
            // The cast gives the collection a type, which foreach needs, and makes whole
            // coordinates such as 3 into doubles.
            foreach (var (x, y) in ((double, double)[])[(.7, .8), (3.3, .8), (.7, 3), (3.3, 3)])
                pen.Rod((x, y, 0), (x, y, 46), Timber, 3);
        });
        pen.Box(1.2, 1.4, 1.6, 1, 16, Wood, 0, Surface.Planks);
        // The map lies half a unit above the table top at 16, so that it rests on the wood and not
        // level with it. The block ends before the flags, which need the pen's ordinary
        // coordinates again.
        using (pen.OnGround((1.25, 1.45, 16.5)))
        {
            pen.Rect(2, 2, 22, 12, Cream, 1);
            pen.Stroke("M5 5C9 9 13 4 17 9S21 12 23 11", Red, 1.2);
            pen.Dot((17, 9), 1.3, Red);
            pen.Stroke("M4 11C8 10 9 12 12 12", Blue, 1);
        }
        // Each further flag stands .5 back along x and is 4 taller: three flags are at 3.4, 2.9
        // and 2.4 with heights 30, 34 and 38. Zero draws none, as on the failed table, and any
        // beyond the third would be gold as well.
        for (var i = 0; i < flags; i++)
            pen.Flag(
                (3.4 - i * .5, 3.6, 0),
                30 + i * 4,
                i switch
                {
                    0 => Red,
                    1 => Blue,
                    _ => Gold,
                }
            );
        if (load is { } stuff)
            pen.Box(.2, 2.9, .7, .6, 9, stuff, 0, Surface.Planks);
    }

    static void ErrandPost(Pen pen, int notes)
    {
        pen.Shadow((1, 1.2, 0), 12);
        pen.Rod((1, 1, 0), (1, 1, 44), Timber, 4);
        using var _ = pen.OnFront((.4, 1, 22));
        pen.Rect(0, -22, 24, 20, Wood, 2);
        // Notes are 7 apart, and every second one hangs 3 lower in another shade. Three of them
        // start at 3, 10 and 17, so the last ends at 23 on a board 24 wide; a fourth would start
        // at its very edge.
        for (var i = 0; i < notes; i++)
            pen.Rect(3 + i * 7, -19 + i % 2 * 3, 6, 8, i % 2 == 0 ? Cream : 0xf3e0a0, 1);
    }

    /// <summary>The cottage in the wood: rubble and broken walls, walls mended, then the roof's timbers up.</summary>
    static void Ruin(Pen pen, int stage)
    {
        pen.Yard(0, 0, 6, 5, 0xb9a47c);
        // Stage 0 is rubble, 1 has mended walls and 2 adds roof timbers. From stage 1 the back
        // wall stands 44 high, which is also where the feet of the rafters are placed below.
        var wall = stage == 0 ? 14 : 44;
        pen.Box(.5, .5, 5, .4, wall, Stone, 0, Surface.Stones);
        pen.Box(.5, .9, .4, 3.4, stage == 0 ? 22 : 44, Stone, 0, Surface.Stones);
        if (stage >= 1)
        {
            pen.Box(.9, 3.9, 4.6, .4, 30, Stone.Light(.1), 0, Surface.Stones);
            pen.Box(5.1, .9, .4, 3, 36, Stone.Light(.1), 0, Surface.Stones);
        }
        else
        {
            pen.Rock((2.6, 3.8, 0), 8, Stone);
            pen.Rock((4.4, 3.2, 0), 6, Stone.Dark(.1));
            pen.Bush((1.6, 2.4, 0), 10, Leaf);
            pen.Bush((4.6, 4.4, 0), 8, Leaf.Dark(.1));
        }
        pen.LogPile(1.4, 4.4, 1.6, stage == 2 ? 1 : 2);
        // Each pair of rafters starts at y .7 and 4.1 and meets at 2.4, halfway between them, so
        // the ridge at 78 is centred over the walls.
        if (stage == 2)
            foreach (var x in (double[])[1, 2.2, 3.4, 4.6])
            {
                pen.Rod((x, .7, 44), (x, 2.4, 78), Timber, 3);
                pen.Rod((x, 4.1, 44), (x, 2.4, 78), Timber, 3);
            }
        if (stage == 1)
            pen.Planks(3.6, 4.4, 2);
    }

    /// <summary>A wooden arch for the autumn festival, hung with a lit pumpkin for each stage done.</summary>
    static void LanternStand(Pen pen, int lanterns)
    {
        pen.Shadow((1.5, 1.8, 0), 22);
        pen.Rod((.6, 1.5, 0), (.6, 1.5, 52), Timber, 4);
        pen.Rod((2.4, 1.5, 0), (2.4, 1.5, 52), Timber, 4);
        pen.Rod((.5, 1.5, 52), (2.5, 1.5, 52), Wood, 5);
        // Lanterns hang at x .85, 1.3, 1.75 and 2.2, between the posts at .6 and 2.4. A fifth
        // would land at 2.65, past the end of the beam. The cord stops at 40, the top of a ball of
        // radius 6 centred at 34.
        for (var i = 0; i < lanterns; i++)
        {
            var x = .85 + i * .45;
            pen.Line((x, 1.5, 52), (x, 1.5, 40), Iron);
            pen.Ball((x, 1.5, 34), 6, Orange);
            pen.Dot((x, 1.5, 34), 2, Gold);
        }
        // These two stand on the ground whatever the count, so the stand with no lanterns still
        // has pumpkins.
        pen.Ball((.9, 2.6, 6), 8, Orange);
        pen.Ball((2.2, 2.8, 5), 6, Orange.Dark(.1));
    }
}
