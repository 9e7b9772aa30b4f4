using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>
/// The exchanges, where goods are traded for curiosities: the curio dealer's booth with its scales, busy with a lamp
/// lit, and with a sack of the made piece once it is ready; and the winter booth, hung with a garland and lanterns.
/// </summary>
public sealed class Exchanges : ArtFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("curio_exchange", 4, 4, pen => Booth(pen, Purple, festive: false, busy: false)),
            Thing("curio_exchange_busy", 4, 4, pen => Booth(pen, Purple, festive: false, busy: true), frames: 4),
            Thing("curio_exchange_full", 4, 4, pen =>
            {
                Booth(pen, Purple, festive: false, busy: false);
                pen.Sack((2.7, 3, 0), Gold);
                pen.Sparkle((2.7, 3, 26), 4, Gold);
            }),
            Thing("winter_exchange", 4, 4, pen => Booth(pen, Red, festive: true, busy: false)),
            Thing("winter_exchange_busy", 4, 4, pen => Booth(pen, Red, festive: true, busy: true), frames: 4),
            Thing("winter_exchange_full", 4, 4, pen =>
            {
                Booth(pen, Red, festive: true, busy: false);
                pen.Crate(2.5, 2.8, Teal);
                pen.Sparkle((2.8, 3.1, 26), 4, White);
            }),
        ];

    /// <summary>A booth under an awning, a counter with a pair of scales, and crates of goods taken in trade.</summary>
    static void Booth(Pen pen, Colour awning, bool festive, bool busy)
    {
        pen.Yard(.2, .2, 3.6, 3.6, festive ? Cream.Dark(.05) : Stone.Light(.25));
        pen.Shelter(.5, .4, 2.4, 1.4, 46, awning, () =>
        {
            pen.Box(.55, .45, .2, .2, 42, Timber);
            pen.Box(2.65, .45, .2, .2, 42, Timber);
        });
        pen.BoxShadow(.7, 1.5, 2, .6, 16);
        pen.Box(.7, 1.5, 2, .6, 16, Wood, surface: Surface.Planks);
        // The scales: a post with a beam and two pans.
        pen.Box(1.6, 1.7, .1, .1, 30, Iron, 16);
        pen.Box(1.25, 1.7, .8, .08, 3, Gold, 44);
        pen.Box(1.2, 1.65, .25, .25, 3, Gold, 34);
        pen.Box(1.85, 1.65, .25, .25, 3, Gold, 38);
        pen.Crate(.6, 2.5, Orange);
        pen.Barrel((3.2, 1.4, 0), Wood);
        pen.Sack((1.5, 2.9, 0), Straw);
        if (festive)
        {
            pen.Box(.55, .45, 2.3, .08, 4, Leaf.Dark(.2), 42);
            foreach (var x in new[] { .9, 1.6, 2.3 })
                pen.Sparkle((x, .5, 44), 3, busy ? Gold : Cream);
            pen.Flag((3.5, 3.3, 0), 40, Teal);
        }
        else
            pen.Flag((3.5, 3.3, 0), 40, Gold);
        if (busy)
            pen.Smoke((2.9, .7, 48));
    }
}
