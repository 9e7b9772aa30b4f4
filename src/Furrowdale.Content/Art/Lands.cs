using Furrowdale.Content.Drawing;

namespace Furrowdale.Content.Art;

/// <summary>The ground of the locations, on grids of 192 by 192 cells.</summary>
public sealed class Lands : ArtFamily
{
    /// <summary>A crossroads at cell 96, 96, with the sea to the lower left and a pond to the right.</summary>
    public static Ground Home { get; } =
        new Ground()
            .Patch(66, 66, 26, 0x5fae4a)
            .Patch(124, 62, 16, 0xb4c078)
            .Lake(
                (20, 150),
                (58, 128),
                (80, 131),
                (92, 123),
                (106, 126),
                (114, 140),
                (134, 150),
                (150, 200),
                (200, 270),
                (170, 400),
                (20, 360),
                (-20, 250)
            )
            .Lake((122, 76), (130, 72), (138, 77), (137, 86), (128, 88), (123, 84))
            .Path(3, (44, 92), (60, 97), (76, 96), (116, 96), (134, 97), (156, 104))
            .Path(3, (90, 44), (97, 60), (96, 76), (96, 112), (97, 122));

    /// <summary>A darker wood with a winding track through cell 96, 96 and a forest lake.</summary>
    public static Ground Woods { get; } =
        new Ground { Meadow = 0x6fb850 }
            .Patch(96, 96, 20, 0x9fd25c)
            .Lake((100, 72), (114, 68), (124, 78), (120, 90), (110, 90), (104, 83))
            .Path(2.4, (60, 104), (76, 94), (88, 98), (96, 96), (108, 101), (118, 114), (136, 116));

    /// <summary>
    /// A point of dune grass running down from the upper left into clear water, which covers the place's lower
    /// corner; a rock pool near cell 96, 86 and a sandy track down to the water.
    /// </summary>
    public static Ground Reef { get; } =
        new Ground { Meadow = 0xb3c46a }
            .Patch(104, 104, 16, 0xe6d39a)
            .Patch(66, 66, 24, 0x9fba5e)
            .Lake(
                (150, -40),
                (260, -40),
                (260, 260),
                (-40, 260),
                (-40, 200),
                (40, 180),
                (70, 158),
                (86, 140),
                (100, 127),
                (112, 115),
                (122, 104),
                (130, 94),
                (140, 80),
                (150, 60),
                (160, 20)
            )
            .Lake((90, 84), (97, 81), (102, 85), (99, 90), (92, 90))
            .Path(2, (40, 52), (62, 70), (80, 86), (94, 98), (104, 110), (110, 118));

    /// <summary>A bright grassy slope whose top is at cell 92, 88, heather in its hollows and a sheep track over it.</summary>
    public static Ground Hill { get; } =
        new Ground { Meadow = 0x9ad05a }
            .Patch(92, 88, 24, 0xc2e27a)
            .Patch(118, 72, 12, 0xc59bd2)
            .Patch(70, 114, 11, 0xc59bd2)
            .Patch(112, 112, 9, 0xc59bd2)
            .Patch(124, 122, 16, 0x6fae48)
            .Path(1.6, (46, 136), (64, 122), (80, 110), (90, 100), (96, 96), (102, 86), (108, 70), (114, 48))
            .Path(1.2, (96, 96), (112, 102), (132, 100), (150, 108));

    public override IEnumerable<Picture> Pictures() =>
        [
            .. Home.Tiles("ground_home"),
            .. Woods.Tiles("ground_woods"),
            .. Reef.Tiles("ground_reef"),
            .. Hill.Tiles("ground_hill"),
        ];
}
