/*
 * Turns descriptions of people into pictures. Pictures joins the fixed villagers in People with
 * Wardrobe, which crosses four avatar bodies with a plain look and five outfits, and Skin then
 * makes the full set for each resulting name. A Person serves as plain data here: outfits return
 * changed copies, and drawing waits until a picture's callback calls Draw with a pose. The names
 * become both picture names and atlas families, so they must not clash between the two sources.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The people of the village. Each has an atlas of states, a round portrait and a full-length figure.</summary>
public sealed class Villagers : ArtFamily
{
    /// <summary>
    /// Skin tones, passed as the second argument of Person.
    /// </summary>
    static readonly Colour Fair = 0xffd9b4,
        Tan = 0xeab484,
        Brown = 0xb87a4e,
        Deep = 0x8c5a3a;
    /// <summary>
    /// Hair colours, passed as the third argument of Person. They are independent of the skin
    /// tones, so any pair can be combined.
    /// </summary>
    static readonly Colour Chestnut = 0x7c4624,
        Ginger = 0xd9662c,
        Blond = 0xf0c050,
        Raven = 0x3f3040,
        Grey = 0xd8d4d8;

    /// <summary>
    /// Kept out of People because Wardrobe already yields the plain farmer; listing him there as
    /// well would produce his pictures twice. The festive outfit for men doesn't touch the apron,
    /// so one added here would show under the waistcoat.
    /// </summary>
    static readonly Person Farmer = new(Gender.Male, Fair, Chestnut, Hairstyle.Short)
    {
        Garment = Garment.Dungarees,
        Shirt = Red,
        Hat = Hat.Straw,
    };
    /// <summary>
    /// The festive outfit sets no garment for women, so it relies on the dress chosen here. It does
    /// clear the apron and loosens the plaits into long hair.
    /// </summary>
    static readonly Person Maid = new(Gender.Female, Fair, Ginger, Hairstyle.Plaits)
    {
        Garment = Garment.Dress,
        Cloth = Teal,
        Apron = White,
    };

    /// <summary>
    /// The villagers who have a single look. Each key becomes the start of the picture names and
    /// the family of the atlas, so renaming one renames its pictures. The weaver here doesn't clash
    /// with the outfit of that name, which appears only behind a body's name, as in maid_weaver.
    /// </summary>
    static readonly Dictionary<string, Person> People = new()
    {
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
        // The thatcher comes back to the cottage in the birch wood once it is rebuilt.
        ["thatcher"] = new(Gender.Male, Brown, Grey, Hairstyle.Short)
        {
            Shirt = Straw,
            Cloth = 0x6b4a38,
            Hat = Hat.Cap,
            HatColour = 0x3f9558,
            HasBeard = true,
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

    /// <summary>The avatar's other bodies, which wear the same outfits.</summary>
    static readonly Person Rancher = new(Gender.Male, Deep, Raven, Hairstyle.Curls)
    {
        Garment = Garment.Dungarees,
        Shirt = Gold,
        Cloth = Slate,
        HasBeard = true,
    };
    /// <summary>
    /// Skin, hair colour and anything else an outfit leaves unset shine through from the body. Her
    /// bun therefore stays in every outfit but the festive one, just as the rancher keeps his beard
    /// in all of them.
    /// </summary>
    static readonly Person Herder = new(Gender.Female, Brown, Raven, Hairstyle.Bun)
    {
        Garment = Garment.Dress,
        Cloth = Purple,
        Apron = Cream,
    };

    /// <summary>The avatar's wardrobe: each outfit dresses any of its bodies, so that every pair looks its own.</summary>
    static readonly Dictionary<string, Func<Person, Person>> Outfits = new()
    {
        ["festive"] = person =>
            person.Gender == Gender.Male
                ? person with
                {
                    Garment = Garment.Waistcoat,
                    Shirt = White,
                    Cloth = 0x2f8f5b,
                    Hat = Hat.Topper,
                    HatColour = 0x2f7050,
                }
                : person with
                {
                    Hairstyle = Hairstyle.Long,
                    Cloth = Pink,
                    Shirt = White,
                    Apron = null,
                    Hat = Hat.Wreath,
                    HatColour = Pink,
                },
        ["shepherd"] = person =>
            person with
            {
                Garment = person.Gender == Gender.Male ? Garment.Trousers : Garment.Dress,
                Shirt = Cream,
                Cloth = 0x7a6248,
                Apron = person.Gender == Gender.Male ? null : 0xd8cbb4,
                Hat = Hat.Cap,
                HatColour = Needle,
            },
        ["harvest"] = person =>
            person with
            {
                Garment = Garment.Dungarees,
                Shirt = Orange,
                Cloth = 0xb0472c,
                Apron = null,
                Hat = Hat.Straw,
                HatColour = Gold,
            },
        ["weaver"] = person =>
            person with
            {
                Garment = person.Gender == Gender.Male ? Garment.Trousers : Garment.Dress,
                Shirt = 0xc9a4dc,
                Cloth = 0x4f4a9a,
                Apron = 0xf2e2c0,
                Hat = Hat.Kerchief,
                HatColour = 0xb8487a,
            },
        ["winter"] = person =>
            person with
            {
                Garment = person.Gender == Gender.Male ? Garment.Waistcoat : Garment.Dress,
                Shirt = 0xdde8f4,
                Cloth = Blue,
                Apron = null,
                Hat = Hat.Kerchief,
                HatColour = White,
            },
    };

    /// <summary>
    /// Pairs every body with every outfit. The entry put before the outfits returns the body
    /// unchanged under its bare name, so the maid comes out as maid, maid_festive, maid_shepherd
    /// and so on. Four bodies with six looks give 24 people, and a new outfit adds four more, each
    /// with a full set of pictures. The list is built anew on each read.
    /// </summary>
    static IEnumerable<KeyValuePair<string, Person>> Wardrobe =>
        from body in new Dictionary<string, Person>
        {
            ["farmer"] = Farmer,
            ["maid"] = Maid,
            ["rancher"] = Rancher,
            ["herder"] = Herder,
        }
        from outfit in Outfits.Prepend(new("", person => person))
        let name = outfit.Key == "" ? body.Key : $"{body.Key}_{outfit.Key}"
        select KeyValuePair.Create(name, outfit.Value(body.Value));

    /// <summary>
    /// Concat doesn't look for duplicates, so a key in People must differ from each name that
    /// Wardrobe builds, such as farmer_winter.
    /// </summary>
    public override IEnumerable<Picture> Pictures() =>
        People.Concat(Wardrobe).SelectMany(person => Skin(person.Key, person.Value));

    /// <summary>
    /// Makes one sprite for each pose state, then a portrait and a figure. The state computes its
    /// pose from the pen inside the callback, so the pose can follow the frame being drawn. Only
    /// the sprites get the person's name as their family; the two framed pictures keep the one that
    /// Framed gives them.
    /// </summary>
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
                // Measured in the units of the 128 by 128 frame: a radius of 63 around 64 leaves a
                // margin of 1 on each side.
                var disc = Outlines.Oval((64, 64), 63, 63);
                pen.Shape(disc, Glass, Finish.Plane);
                // The clip comes before the move and scaling because the disc is in frame units;
                // the other way round it would be enlarged too. The origin at y 191 lies below the
                // frame, so the legs are cut off: the disc's lower edge at 127 is (191 - 127) /
                // 2.9, about 22 units above it.
                using (pen.Inside(disc))
                using (pen.At((63, 191), 2.9))
                    person.Draw(pen, new() { Heading = 16 });
            }),
            Framed($"{name}_figure", 240, 400, pen =>
            {
                // Here the origin at y 356 is inside the frame, so the whole person shows. Above
                // it there is room for 356 / 4.9, about 72 units, which a taller hat must not
                // exceed.
                using (pen.At((112, 356), 4.9))
                    person.Draw(pen, new() { Heading = 20, FarHand = (3, 16, 33) });
            }),
        ];
}
