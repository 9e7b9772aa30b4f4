using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The client's own marks on the ground: the corners of the placement frame, and single cells.</summary>
public sealed class Cursors : ArtFamily
{
    const string Folder = "images/WorldView";

    /// <summary>Each corner's bracket, drawn so that its point lands on the footprint's corner.</summary>
    static readonly (string Corner, int Width, int Height, string Bracket)[] Corners =
    [
        ("Top", 24, 14, "M3 11.5L12 7L21 11.5"),
        ("Bottom", 24, 14, "M3 5L12 9.5L21 5"),
        ("Left", 20, 22, "M14 6L4 11L14 16"),
        ("Right", 20, 22, "M4 6L14 11L4 16"),
    ];

    public override IEnumerable<Picture> Pictures() =>
        [
            Tile("iso_tile_white", White),
            Tile("iso_tile_enabled", 0x4ee04a),
            BlockedTile("iso_tile_disabled", 0xf0382e),
            Framed("arrow_up_edit_mode", 40, 52, pen => pen.Shape("M20 3L37 24H27V49H13V24H3Z", Gold)) with
            {
                Family = Folder,
            },
            .. from corner in Corners
            from isActive in (bool[])[true, false]
            select Framed(
                $"{(isActive ? "active" : "inactive")}{corner.Corner}Texture",
                corner.Width,
                corner.Height,
                pen =>
                {
                    var colour = isActive ? White : Red;
                    pen.Stroke(corner.Bracket, colour.Outline, 4.8);
                    pen.Stroke(corner.Bracket, colour, 3);
                }
            ) with
            {
                Family = $"{Folder}/iso-cursor",
            },
        ];

    static Picture Tile(string name, Colour colour) => Framed(name, 32, 16, pen =>
        {
            const string Diamond = "M16 1L30 8L16 15L2 8Z";
            pen.Shape(Diamond, colour.Faded(.36), Finish.Flat);
            pen.Stroke(Diamond, colour.Light(.4), .8);
        }) with { Family = Folder };

    // A cell that refuses the object must read as red at every zoom, also where the object's own picture covers it.
    static Picture BlockedTile(string name, Colour colour) => Framed(name, 32, 16, pen =>
        {
            const string Diamond = "M16 1L30 8L16 15L2 8Z";
            pen.Shape(Diamond, colour.Faded(.62), Finish.Flat);
            pen.Stroke("M11 5.5L21 10.5M21 5.5L11 10.5", colour.Light(.75), 1.6);
            pen.Stroke(Diamond, colour, 1.2);
        }) with { Family = Folder };
}
