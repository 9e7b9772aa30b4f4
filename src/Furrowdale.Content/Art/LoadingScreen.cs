/*
 * Paints one opaque picture of 1920 by 1080 out of two tables: Land gives the filled outlines of
 * sky, hills and path, and Things names pictures from the art catalogue with their place and
 * scale. Paint goes through Land first and then Things, each in its written order, so a later row
 * covers an earlier one. The catalogue is read only when the picture is painted, not when Pictures
 * lists it. Renaming a picture elsewhere therefore breaks this one at painting time, unless its
 * name is changed in Things too.
 */
using Furrowdale.Content.Drawing;
using SkiaSharp;

namespace Furrowdale.Content.Art;

/// <summary>The picture behind the loading screen: the village on a summer morning, made of the game's own things.</summary>
public sealed class LoadingScreen : ArtFamily
{
    const int Width = 1920;
    const int Height = 1080;

    /// <summary>
    /// Outlines are SVG path data in the picture's own pixels, with the colours for the top and
    /// bottom of each shape. The colours carry no alpha, which Paint adds.
    /// </summary>
    static readonly (string Path, uint Top, uint Bottom)[] Land =
    [
        ("M0 0H1920V600H0Z", 0x58b4ee, 0xfdf3cf),
        ("M0 400Q240 300 520 400T1060 390T1560 360T1920 380V700H0Z", 0x8fc3c4, 0xb7dcb0),
        ("M0 470Q380 390 820 470T1920 440V760H0Z", 0x7dbd6a, 0x9ed06a),
        ("M0 540Q520 470 1040 520T1920 520V1080H0Z", 0xa5d860, 0x6fb440),
        ("M1010 520Q900 640 1010 730T760 1080H1180Q1330 820 1130 700T1050 520Z", 0xecd6a4, 0xdcb878),
    ];

    // From back to front.
    static readonly (string Names, float X, float Y, float Scale)[] Things =
    [
        ("fx_cloud", 190, 190, 1.5f),
        ("fx_cloud", 1730, 130, 1.7f),
        ("tree_pine", 90, 450, 1),
        ("tree_pine_small", 170, 455, 1),
        ("tree_oak", 640, 440, .9f),
        ("tree_pine", 1290, 480, 1),
        ("tree_birch", 1200, 480, 1),
        ("tree_pine", 1850, 470, 1.2f),
        ("town_hall", 830, 490, 1.05f),
        ("mill", 1560, 520, 2),
        ("barn", 330, 530, 1.6f),
        ("bakery+bakery_busy", 1300, 590, 1.4f),
        ("cottage_2+cottage_2_busy", 690, 630, 1.7f),
        ("tree_cherry", 90, 690, 2),
        ("tree_apple_full", 1820, 700, 2),
        ("well", 1500, 740, 1.7f),
        ("plot+crop_sunflower_ripe", 330, 760, 2.2f),
        ("plot+crop_wheat_ripe", 224, 813, 2.2f),
        ("plot+crop_corn_ripe", 436, 813, 2.2f),
        ("plot+crop_pumpkin_ripe", 330, 866, 2.2f),
        ("maid_idle", 1130, 830, 2.2f),
        ("farmer_idle", 990, 850, 2.3f),
        ("dog_idle", 900, 860, 2),
        ("haystack", 660, 820, 1.8f),
        ("sheep_idle", 1420, 890, 2.2f),
        ("cow_idle", 1680, 930, 2.4f),
        ("hen_idle", 560, 960, 2.2f),
        ("bush_rose", 70, 1000, 2.6f),
        ("bush_berry", 1850, 960, 2.4f),
        ("wildflowers", 1540, 1010, 2.4f),
        ("wildflowers", 300, 1030, 2.4f),
    ];

    public override IEnumerable<Picture> Pictures() =>
        [
            new("loading_picture", (canvas, _) => Paint(canvas))
            {
                Family = "images/Preloader",
                Bounds = SKRectI.Create(Width, Height),
                Density = 1,
                IsOpaque = true,
            },
        ];

    static void Paint(SKCanvas canvas)
    {
        // Without WithAlpha a colour such as 0x58b4ee would have an alpha of 0 and paint nothing.
        foreach (var (outline, top, bottom) in Land)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            // The gradient runs over the height of the shape's own bounds, not of the whole
            // picture: the sky goes from one colour to the other between 0 and 600.
            using var shader = SKShader.CreateLinearGradient(
                new(0, path.Bounds.Top),
                new(0, path.Bounds.Bottom),
                [new SKColor(top).WithAlpha(255), new SKColor(bottom).WithAlpha(255)],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(path, paint);
        }

        // ToDictionary throws if two pictures share a name, and the lookup below throws for a name
        // that no family has.
        var pictures = ArtCatalog.Families().SelectMany(family => family.Pictures()).ToDictionary(it => it.Name);
        foreach (var (names, x, y, scale) in Things)
        {
            // Puts the canvas back at the end of each turn; otherwise the moves and scales of the
            // rows would add up.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(x, y);
            canvas.Scale(scale);
            // Names joined by a plus are painted over one another in that order at the same place,
            // as with the crop on its plot. Frame 0 keeps animated pictures still.
            foreach (var name in names.Split('+'))
                pictures[name].PaintFrame(canvas, 0);
        }
    }
}
