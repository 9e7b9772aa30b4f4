/*
 * Builds a list of effect sprites and hands it out twice: first whole under the fx_ names, then
 * again with just the single-frame ones, renamed and moved to another family. Each entry pairs a
 * name with a drawing callback, and the animated ones read the pen's phase or wave to change from
 * frame to frame. Positions are offsets from the origin, with y growing downwards.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>Small pictures for emitters and effects, each around its middle.</summary>
public sealed class Particles : ArtFamily
{
    /// <summary>Effects of the library take them from an atlas; the client's own emitters need built-in copies.</summary>
    public override IEnumerable<Picture> Pictures() =>
        [
            .. Sprites(),
            .. from picture in Sprites()
            where picture.FrameCount == 1
            select picture with
            {
                // Turns fx_leaf into particle_leaf. The with expression changes a copy, so the fx_
                // picture stays in the result too, while a sprite with several frames, such as
                // fx_dust, gets no copy.
                Name = picture.Name.Replace("fx_", "particle_"),
                Family = "images/Particles",
            },
        ];

    IEnumerable<Picture> Sprites() =>
        [
            Sprite("fx_sparkle", pen => pen.Sparkle(default, 10, White)),
            Sprite("fx_glow", pen => pen.Glow(default, 32, 32, White)),
            Sprite("fx_puff", pen => pen.Shape(Outlines.Cloud(default, 14, 12, 6), White, Finish.Flat)),
            Sprite("fx_leaf", pen => pen.Blade((-3, 4), 11, 35, Leaf, .45)),
            Sprite("fx_petal", pen => pen.Oval(default, 3.4, 2, Pink, Finish.Flat)),
            Sprite("fx_chip", pen => pen.Polygon(Timber, (-4, 1), (2, -3), (4, 0), (-1, 3))),
            Sprite("fx_drop", pen => pen.Shape("M0-5Q7 4 0 4.6Q-7 4 0-5Z", Glass)),
            Sprite("fx_cloud", pen =>
            {
                // The bluish cloud comes first because it is larger and 12 units lower: the white
                // one then covers its upper part and leaves a shaded rim.
                pen.Soft(Outlines.Cloud((0, 8), 120, 52, 11), 0xd8dcf0, 7);
                pen.Soft(Outlines.Cloud((-6, -4), 110, 46, 9), White, 5);
            }),
            Sprite(
                "fx_dust",
                pen =>
                {
                    // Phase drives size, spread, lift and fading together. At .5 a puff is 14
                    // wide, the ring has .8 of its full radii and has risen by 7.
                    var size = 9 + pen.Phase * 10;
                    for (var puff = 0; puff < 7; puff++)
                        pen.Shape(
                            Outlines.Cloud(
                                Spot.Polar(puff / 7.0, 34, 17) * (.3 + pen.Phase) - (0, pen.Phase * 14),
                                size,
                                size * .8,
                                6
                            ),
                            Cream.Faded(1 - pen.Phase),
                            Finish.Flat
                        );
                },
                8,
                14
            ),
            Sprite(
                "fx_twinkle",
                pen =>
                {
                    // Shifting each wave by a sixth of a cycle lights the stars in turn; with 6
                    // instead of 6.0 the division would give 0 for each. Max shrinks a star to
                    // nothing while its wave is negative.
                    for (var star = 0; star < 6; star++)
                        pen.Sparkle(
                            (pen.Any(-26, 26), pen.Any(-26, 26)),
                            7 * Math.Max(0, pen.Wave(star / 6.0)),
                            Gold.Light(.6)
                        );
                },
                8
            ),
            Sprite(
                "fx_butterfly",
                pen =>
                {
                    // Squeezes the x axis alone, to .3 at a wave of -1 and to full width at 1, so
                    // the wings fold without mirroring. The bobbing is offset from the beat by .2
                    // of a cycle.
                    using var _ = pen.On((0, pen.Wave(.2) * 2), (.65 + pen.Wave() * .35, 0), (0, 1));
                    pen.Shape("M0 0C-10-12-11 2-2 1C-9 4-3 9 0 2C3 9 9 4 2 1C11 2 10-12 0 0Z", Orange);
                    pen.Line((0, -2), (0, 3), Ink, 1.4);
                },
                6,
                12
            ),
        ];
}
