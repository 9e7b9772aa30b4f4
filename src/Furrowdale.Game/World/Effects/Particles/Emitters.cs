/*
 * Defines the built-in particle emitters as templates whose paths start with FOLDER. Each template
 * method fills a ParticleSettings and passes it to Make, which puts an emitter on a new node.
 * Looping effects with much in common start from Falling and one-shot ones from Burst, changing
 * single values through a with expression, so an edit to either helper reaches the templates built
 * on it.
 */
namespace Furrowdale.World;

/// <summary>The emitters that the library can name. Any template under <see cref="FOLDER"/> is one.</summary>
public static class Emitters
{
    public const string FOLDER = "Particles/";

    /// <summary>
    /// Opacity runs 0, 1, 1, 0: the repeated white keeps a particle fully visible between its
    /// fades. Several templates share this one array, so changing an element would alter them all.
    /// </summary>
    static readonly Color[] FADE_IN_AND_OUT =
    [
        Color.White.WithAlpha(0),
        Color.White,
        Color.White,
        Color.White.WithAlpha(0),
    ];

    /// <summary>One of the built-in particle pictures: glow, sparkle, puff, leaf, petal, chip, drop or cloud.</summary>
    public static Sprite? Picture(string name) => BuiltIn.Load<Sprite>("images/Particles/particle_" + name);

    public static ParticleEmitter Make(ParticleSettings settings) =>
        new Node("Emitter").Add(new ParticleEmitter(settings));

    /// <summary>
    /// MapObjectParticle falls back to this emitter when a requested one cannot be found, so the
    /// template path must keep matching DEFAULT_EMITTER. At a rate of 26 and lifetimes of 0.5 to
    /// 0.8, about 13 to 21 flames are alive at once.
    /// </summary>
    [Template(FOLDER + ParticleController.DEFAULT_EMITTER)]
    static ParticleEmitter Fire() =>
        Make(
            new()
            {
                Prewarm = true,
                Rate = 26,
                Area = new(12, 4),
                Lifetime = (0.5f, 0.8f),
                Direction = (80, 100),
                Speed = (22, 38),
                Size = (10, 15),
                EndScale = 0.2f,
                Colors = [Color.FromRgb(0xffe680), Color.FromRgb(0xff8a2a), Color.FromRgb(0xe8453c, 0)],
            }
        );

    /// <summary>
    /// Few but long-lived puffs: a rate of 2 with lifetimes of 2 to 2.6 keeps about 4 or 5 in the
    /// air. The end scale of 2.4 grows them from 9–12 to roughly 22–29 as they fade.
    /// </summary>
    [Template(FOLDER + "smoke")]
    static ParticleEmitter Smoke() =>
        Make(
            new()
            {
                Sprite = Picture("puff"),
                Prewarm = true,
                Rate = 2,
                Lifetime = (2, 2.6f),
                Direction = (78, 92),
                Speed = (18, 24),
                Acceleration = new(5, 0),
                Size = (9, 12),
                EndScale = 2.4f,
                Spin = (-20, 20),
                Colors = [Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)],
            }
        );

    /// <summary>
    /// Colors handles the fade while Tints offers white or pale yellow, so the two can be changed
    /// separately.
    /// </summary>
    [Template(FOLDER + "sparkles")]
    static ParticleEmitter Sparkles() =>
        Make(
            new()
            {
                Sprite = Picture("sparkle"),
                Prewarm = true,
                Rate = 5,
                Area = new(44, 56),
                Speed = (4, 12),
                Size = (7, 13),
                Colors = FADE_IN_AND_OUT,
                Tints = [Color.White, Color.FromRgb(0xffe680)],
            }
        );

    [Template(FOLDER + "glints")]
    static ParticleEmitter Glints() =>
        Make(
            new()
            {
                Sprite = Picture("sparkle"),
                Prewarm = true,
                Rate = 4,
                Area = new(250, 120),
                Lifetime = (0.9f, 1.6f),
                Speed = 0,
                Size = (6, 12),
                Colors = FADE_IN_AND_OUT,
            }
        );

    /// <summary>
    /// Only the size differs from the falling leaves; the with expression copies all other
    /// settings.
    /// </summary>
    [Template(FOLDER + "petals")]
    static ParticleEmitter Petals() => Make(Falling("petal") with { Size = (6, 8) });

    [Template(FOLDER + "leaves")]
    static ParticleEmitter Leaves() => Make(Falling("leaf"));

    /// <summary>
    /// The full 0 to 360 range lets each firefly drift off in any direction.
    /// </summary>
    [Template(FOLDER + "fireflies")]
    static ParticleEmitter Fireflies() =>
        Make(
            new()
            {
                Prewarm = true,
                Rate = 3,
                Area = new(200, 110),
                Lifetime = (2, 4),
                Direction = (0, 360),
                Speed = (4, 12),
                Size = (5, 8),
                Colors = FADE_IN_AND_OUT,
                Tints = [Color.FromRgb(0xfbff9a)],
            }
        );

    /// <summary>
    /// Clears the downward pull that Burst sets and uses drag instead, so the puffs spread over a
    /// half circle and slow down rather than drop. Growing by 1.8 takes them from 16–26 to about
    /// 29–47.
    /// </summary>
    [Template(FOLDER + "dust")]
    static ParticleEmitter Dust() =>
        Make(
            Burst("puff") with
            {
                Area = new(60, 26),
                Direction = (0, 180),
                Speed = (30, 70),
                Acceleration = default,
                Drag = 3,
                Size = (16, 26),
                EndScale = 1.8f,
                Tints = [Color.FromRgb(0xf3e4c0)],
            }
        );

    /// <summary>
    /// Slower than the base burst, and the zero spin keeps the drops from turning.
    /// </summary>
    [Template(FOLDER + "splash")]
    static ParticleEmitter Splash() => Make(Burst("drop") with { Speed = (60, 110), Spin = 0 });

    [Template(FOLDER + "chips")]
    static ParticleEmitter Chips() => Make(Burst("chip"));

    /// <summary>
    /// Throws 20 particles instead of the 12 in the base settings.
    /// </summary>
    [Template(FOLDER + "stars")]
    static ParticleEmitter Stars() =>
        Make(Burst("sparkle") with { Burst = 20, Size = (12, 20), Tints = [Color.White, Color.FromRgb(0xf9c52e)] });

    /// <summary>
    /// Fire and smoke rise at around 90 degrees, so 290 to 330 points down and to one side, like a
    /// drift in light wind. A rate of 1.5 with lifetimes of 3 to 4 keeps about 5 or 6 particles
    /// alive.
    /// </summary>
    static ParticleSettings Falling(string picture) =>
        new()
        {
            Sprite = Picture(picture),
            Prewarm = true,
            Rate = 1.5f,
            Area = new(150, 80),
            Lifetime = (3, 4),
            Direction = (290, 330),
            Speed = (12, 22),
            Size = (8, 11),
            Angle = (0, 360),
            Spin = (-120, 120),
            Colors = FADE_IN_AND_OUT,
        };

    /// <summary>
    /// A rate of 0 leaves the burst of 12 as the only source, and with Loop off it happens once.
    /// The pull of 320 turns the particles back within their lifetime: one thrown straight up at
    /// 170 peaks after about 0.53, at 90 after about 0.28.
    /// </summary>
    static ParticleSettings Burst(string picture) =>
        new()
        {
            Sprite = Picture(picture),
            Loop = false,
            Duration = 0.1f,
            Rate = 0,
            Burst = 12,
            Lifetime = (0.5f, 0.8f),
            Direction = (50, 130),
            Speed = (90, 170),
            Acceleration = new(0, -320),
            Size = (6, 10),
            Spin = (-200, 200),
            Colors = [Color.White, Color.White, Color.White.WithAlpha(0)],
        };
}
