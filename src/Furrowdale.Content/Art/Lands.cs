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

    public override IEnumerable<Picture> Pictures() => [.. Home.Tiles("ground_home"), .. Woods.Tiles("ground_woods")];
}
