using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>Where friends from elsewhere come into a village: the welcome post, and the shimmering arch.</summary>
public sealed class Visits : ArtFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [Centred("visit_start_point", 2, WelcomePost), Centred("visit_portal", 2, Portal, frames: 8)];

    /// <summary>A flagstone by a post with a sign that bids visitors welcome.</summary>
    static void WelcomePost(Pen pen)
    {
        pen.Shadow(default, 26);
        pen.Shape("M-26 0L0-13L26 0L0 13Z", Stone.Light(.2));
        pen.Stroke("M-13-6.5L13 6.5M-13 6.5L13-6.5", Stone.Dark(.15), 1.2);
        pen.Rod((14, -4), (14, -58), Wood, 3);
        pen.Shape("M-6-62L32-52L32-36L-6-46Z", Timber);
        pen.Stroke("M0-52L24-46M0-46L18-41", Wood.Dark(.2), 1.6);
        pen.Shape("M26-58Q30-66 36-60Q40-54 32-50Z", Red);
        foreach (
            var (x, y, colour) in new (double, double, Colour)[] { (-18, 4, Pink), (-12, 8, Gold), (20, 6, White) }
        )
        {
            pen.Rod((x, y), (x, y - 8), Leaf, 1.4);
            pen.Ball((x, y - 9), 2.6, colour);
        }
    }

    /// <summary>An arch of light whose sparks drift up, for one who came where there is no post.</summary>
    static void Portal(Pen pen)
    {
        var glow = 0.6 + 0.2 * pen.Wave();
        pen.Glow((0, -30), 30, 40, Blue.Light(.5).Faded(glow));
        pen.Shape("M-22 4Q-24-56 0-60Q24-56 22 4L14 6Q16-46 0-48Q-16-46-14 6Z", Blue.Light(.25));
        pen.Shape("M-14 6Q-16-46 0-48Q16-46 14 6Z", Glass.Light(.4).Faded(.55));
        for (var i = 0; i < 5; i++)
        {
            var rise = (pen.Phase + i / 5.0) % 1;
            pen.Dot((-12 + i * 6, -6 - rise * 48), 2.2 - rise * 1.4, White.Faded(1 - rise));
        }
    }
}
