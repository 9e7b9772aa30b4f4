/*
 * Draws the villagers' houses and the shelters of their pets. Each dwelling is described by a
 * House record, made from a simpler one by a with expression, and Home turns that record into a
 * still picture and a separate animated one of its smoke. The drawings of the walls are delegates
 * inside the record, so a variant keeps those of its model until it sets its own. Pet houses go
 * through PetHouse instead, where only the bowl differs between the fed and the hungry picture.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>Where villagers and their pets live. A name that ends in a number is an upgrade.</summary>
public sealed class Homes : ArtFamily
{
    /// <summary>
    /// This must stay above Tiled, and Tiled above TwoStoreys: static fields are set in the order
    /// they are written, and a with expression on a record that is still null throws.
    /// </summary>
    static readonly House Cottage = new(.5, .5, 5, 3.8)
    {
        HasChimney = true,
        RoofColour = Straw,
        Roofing = Surface.Thatch,
        Front = pen => Facade(pen, null),
        Gable = pen =>
        {
            pen.Window(30, shutters: Teal);
            pen.RoundWindow(30, 62, 5);
        },
    };

    static readonly House Tiled = Cottage with { RoofColour = Red, Roofing = Surface.Tiles, HasDormer = true };

    /// <summary>
    /// Takes its chimney and dormer from Tiled but replaces both wall drawings, since the taller
    /// walls need a second row of windows.
    /// </summary>
    static readonly House TwoStoreys = Tiled with
    {
        Height = 80,
        RoofColour = Blue,
        Roofing = Surface.Scales,
        WallColour = White,
        Front = pen =>
        {
            Facade(pen, Blue);
            // The beam at 46 parts the storeys: the windows of Facade sit below it at 18, the
            // three upper ones above it at 51. A front of 5 cells is 80 wide, 16 to a cell, so 16,
            // 40 and 64 are spaced evenly about its middle.
            pen.Rect(0, -46, 80, 3.2, Wood);
            foreach (var x in (int[])[16, 40, 64])
                pen.Window(x, 51, 12, 14);
        },
        Gable = pen =>
        {
            pen.Rect(0, -46, 61, 3.2, Wood);
            pen.Window(30, shutters: Blue);
            pen.Window(30, 56, shutters: Blue, flowers: true);
            pen.RoundWindow(30, 93, 5);
        },
    };

    public override IEnumerable<Picture> Pictures() =>
        [
            .. Home("cottage", Cottage),
            .. Home("cottage_2", Tiled),
            .. Home("cottage_3", TwoStoreys),
            .. Home(
                "cabin",
                Cottage with
                {
                    Walls = Surface.Logs,
                    WallColour = 0xb97c42,
                    RoofColour = 0x5aa460,
                    Roofing = Surface.Scales,
                }
            ),
            .. Home("stone_house", Tiled with { Walls = Surface.Stones, WallColour = 0xdcd2c4, RoofColour = Purple }),
            Thing("dog_house", 3, 3, pen => PetHouse(pen, Timber, Red, Wood)),
            Thing("dog_house_hungry", 3, 3, pen => PetHouse(pen, Timber, Red, null)),
            Thing("cat_house", 3, 3, pen => PetHouse(pen, Cream, Teal, White)),
            Thing("cat_house_hungry", 3, 3, pen => PetHouse(pen, Cream, Teal, null)),
        ];

    /// <summary>
    /// The busy picture holds nothing but smoke, placed by the chimney of the same house, so it is
    /// to be laid over the still one at the same spot.
    /// </summary>
    static Picture[] Home(string name, House house) => [Thing(name, 6, 5, pen =>
            {
                house.Draw(pen);
                pen.Barrel((5.85, 1.2, 0), Glass);
                pen.Bush((5.7, 4.4, 0), 9, Leaf, Pink);
            }), Thing(name + "_busy", 6, 5, pen => pen.Smoke(house.ChimneyTop), 8, 6)];

    static void Facade(Pen pen, Colour? door)
    {
        pen.Window(16, 18, flowers: true);
        pen.Door(40, door ?? 0xa8632c);
        pen.Window(65, 18, flowers: true);
    }

    /// <param name="food">What fills the bowl; an empty one shows its own blue inside.</param>
    static void PetHouse(Pen pen, Colour walls, Colour roof, Colour? food)
    {
        // Only the house is mirrored; the bowl is drawn after the using ends and keeps plain
        // coordinates. The doorway at 14.4 is the middle of a gable 1.8 cells wide, at 16 to a
        // cell.
        using (pen.Mirrored())
            new House(.4, .6, 1.9, 1.8, 23)
            {
                WallColour = walls,
                Walls = Surface.Planks,
                RoofColour = roof,
                Roofing = Surface.Scales,
                Plinth = 0,
                Gable = wall => wall.Opening(14.4, 14, 20),
            }.Draw(pen);
        pen.Cylinder((2.4, 2.7, 0), 6.5, 4, Blue, 5, food ?? 0x2c5c8c);
    }
}
