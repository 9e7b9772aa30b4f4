using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The people of the village. Each has an atlas of states, a round portrait and a full-length figure.</summary>
public sealed class Villagers : ArtFamily
{
    static readonly Colour Fair = 0xffd9b4,
        Tan = 0xeab484,
        Brown = 0xb87a4e,
        Deep = 0x8c5a3a;
    static readonly Colour Chestnut = 0x7c4624,
        Ginger = 0xd9662c,
        Blond = 0xf0c050,
        Raven = 0x3f3040,
        Grey = 0xd8d4d8;

    static readonly Person Farmer = new(Gender.Male, Fair, Chestnut, Hairstyle.Short)
    {
        Garment = Garment.Dungarees,
        Shirt = Red,
        Hat = Hat.Straw,
    };
    static readonly Person Maid = new(Gender.Female, Fair, Ginger, Hairstyle.Plaits)
    {
        Garment = Garment.Dress,
        Cloth = Teal,
        Apron = White,
    };

    static readonly Dictionary<string, Person> People = new()
    {
        ["farmer"] = Farmer,
        ["farmer_festive"] = Farmer with
        {
            Garment = Garment.Waistcoat,
            Shirt = White,
            Cloth = 0x2f8f5b,
            Hat = Hat.Topper,
            HatColour = 0x2f7050,
        },
        ["maid"] = Maid,
        ["maid_festive"] = Maid with
        {
            Hairstyle = Hairstyle.Long,
            Cloth = Pink,
            Shirt = White,
            Apron = null,
            Hat = Hat.Wreath,
            HatColour = Pink,
        },
        ["gardener"] = new(Gender.Female, Brown, Raven, Hairstyle.Long)
        {
            Garment = Garment.Dungarees,
            Shirt = Gold,
            Cloth = 0x3f9558,
            Hat = Hat.Straw,
            HatColour = Purple,
        },
        ["builder"] = new(Gender.Male, Deep, Raven, Hairstyle.Curls)
        {
            Garment = Garment.Dungarees,
            Shirt = White,
            Cloth = Orange,
        },
        ["woodcutter"] = new(Gender.Male, Tan, Ginger, Hairstyle.Short)
        {
            Shirt = 0x4c9a48,
            Cloth = 0x6b4a38,
            Hat = Hat.Cap,
            HatColour = Blue,
            HasBeard = true,
        },
        ["baker"] = new(Gender.Male, Fair, Raven, Hairstyle.Short)
        {
            Shirt = 0x8cc4f0,
            Cloth = Slate,
            Apron = White,
            Hat = Hat.Toque,
            HasMoustache = true,
        },
        ["weaver"] = new(Gender.Female, Tan, Blond, Hairstyle.Long)
        {
            Garment = Garment.Dress,
            Cloth = Blue,
            Hat = Hat.Kerchief,
        },
        ["granny"] = new(Gender.Female, Fair, Grey, Hairstyle.Bun)
        {
            Garment = Garment.Dress,
            Shirt = 0xe6d4f6,
            Cloth = Purple,
            Apron = Cream,
        },
        ["mayor"] = new(Gender.Male, Tan, Grey, Hairstyle.Short)
        {
            Garment = Garment.Waistcoat,
            Shirt = White,
            Cloth = 0x9c3048,
            Hat = Hat.Topper,
            HatColour = Iron,
            HasMoustache = true,
        },
    };

    public override IEnumerable<Picture> Pictures() => People.SelectMany(person => Skin(person.Key, person.Value));

    static IEnumerable<Picture> Skin(string name, Person person) =>
        [
            .. Pose.States.Select(state =>
                Sprite($"{name}_{state.State}", pen => person.Draw(pen, state.Pose(pen)), state.Frames, state.Fps) with
                {
                    Family = name,
                }
            ),
            Framed($"{name}_portrait", 128, 128, pen =>
            {
                var disc = Outlines.Oval((64, 64), 63, 63);
                pen.Shape(disc, Glass, Finish.Plane);
                using (pen.Inside(disc))
                using (pen.At((63, 191), 2.9))
                    person.Draw(pen, new() { Heading = 16 });
            }),
            Framed($"{name}_figure", 240, 400, pen =>
            {
                using (pen.At((112, 356), 4.9))
                    person.Draw(pen, new() { Heading = 20, FarHand = (3, 16, 33) });
            }),
        ];
}
