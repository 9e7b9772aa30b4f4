using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>Livestock, pets and birds. Each has an atlas of states and a portrait.</summary>
public sealed class Animals : ArtFamily
{
    static readonly Beast Dog = new(0xe0a050, 0xe8b060, Cream, Ears.Floppy)
    {
        Length = 10.5,
        Girth = 5.6,
        Patches = Wood,
        Collar = Red,
        Tail = (4, 7),
    };
    static readonly Beast Cat = new(0x9ea4b8, 0xaeb4c6, White, Ears.Pointed)
    {
        Scale = .88,
        Length = 10,
        Girth = 5,
        MuzzleSize = 2.8,
        Patches = 0x767c96,
        Collar = Teal,
        Tail = (3, 12),
    };

    static readonly Dictionary<string, Animal> Kinds = new()
    {
        ["sheep"] = new Beast(White, 0x6a5a66, 0x857380, Ears.Sideways)
        {
            IsWoolly = true,
            Girth = 9,
            Tail = (2.5, -1),
        },
        ["cow"] = new Beast(White, White, 0xf8b4b0, Ears.Sideways)
        {
            Scale = 1.45,
            Length = 14,
            Patches = 0x6b4636,
            HasHorns = true,
            MuzzleSize = 5,
            Collar = Red,
        },
        ["dog"] = Dog,
        ["dog_raincoat"] = Dog with { Blanket = Gold, BlanketTrim = 0x3a6fb0, Collar = Blue },
        ["cat"] = Cat,
        ["cat_jumper"] = Cat with { Blanket = Pink, BlanketTrim = White, Collar = Purple },
        ["hen"] = new Fowl(White, Cream, HasComb: true) { Scale = .9 },
        ["duck"] = new Fowl(0xffe070, Straw) { Scale = .8 },
        ["bird"] = new Fowl(0x6ab8f4, 0x3878cc, Flies: true) { Scale = .62 },
    };

    /// <summary>Animals with a wardrobe, whose skins show a large figure beside their outfits.</summary>
    static readonly HashSet<string> Pets = ["dog", "dog_raincoat", "cat", "cat_jumper"];

    /// <summary>
    /// The figure fills the picture box of the wardrobe's stage texel for pixel, feet on the stage's shadow, and stands
    /// about as tall in it as a person does; the cards of outfits and the pets' window show it smaller.
    /// </summary>
    const int FigureWidth = 450,
        FigureHeight = 350;
    static readonly Spot FigureFeet = new(225, 306);
    const double FigureScale = 9;

    public static Animal Sheep => Kinds["sheep"];
    public static Animal Cow => Kinds["cow"];
    public static Animal Hen => Kinds["hen"];

    public override IEnumerable<Picture> Pictures() => Kinds.SelectMany(kind => Skin(kind.Key, kind.Value));

    static IEnumerable<Picture> Skin(string name, Animal animal)
    {
        Picture State(string state, Stance stance, int fps) =>
            Sprite($"{name}_{state}", pen => animal.Draw(pen, stance), 8, fps) with
            {
                Family = name,
            };
        IEnumerable<Picture> figure = Pets.Contains(name) ? [Framed($"{name}_figure", FigureWidth, FigureHeight, pen =>
                {
                    using (pen.At(FigureFeet, FigureScale))
                        animal.Draw(pen, new(Rig.ThreeQuarters));
                }) with { Density = 1 }] : [];
        return
        [
            .. figure,
            .. Rig.Walks.Select(walk => State(walk.State, new(walk.Heading, Stride: 1), 12)),
            State("idle", new(50), 6),
            State("collect", new(62, Stoop: 1), 8),
            State("hungry", new(35, Stoop: .55), 3),
            Framed($"{name}_portrait", 128, 128, pen =>
            {
                var (centre, size) = animal.Likeness;
                using (pen.At(new Spot(64, 62) - centre * (124 / size), 124 / size))
                    animal.Draw(pen, new(Rig.ThreeQuarters));
            }),
        ];
    }
}
