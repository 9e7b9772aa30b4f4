namespace Furrowdale.Engine.Rendering;

/// <summary>A number drawn anew for each particle. A single number converts to it, and so does a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public float Pick() => float.Lerp(Min, Max, Random.Shared.NextSingle());

    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>Describes an emitter. Distances are in its node's space, angles in degrees, times in seconds.</summary>
public sealed record ParticleSettings
{
    /// <summary>The picture of a particle; a soft dot if there is none.</summary>
    public Sprite? Sprite { get; init; }

    public BlendMode Blend { get; init; }

    /// <summary>How long one run emits.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; } = true;

    /// <summary>Starts as if it had been running already, so that a chimney smokes from the first frame.</summary>
    public bool Prewarm { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; } = 10;

    /// <summary>Particles at the start of each run.</summary>
    public int Burst { get; init; }

    public int MaxParticles { get; init; } = 256;

    /// <summary>The size of the ellipse in which particles are born.</summary>
    public Vector2 Area { get; init; }

    public Spread Lifetime { get; init; } = 1;
    public Spread Direction { get; init; } = 90;
    public Spread Speed { get; init; } = 40;
    public Vector2 Acceleration { get; init; }

    /// <summary>How quickly particles slow down, as a rate a second.</summary>
    public float Drag { get; init; }

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = 16;

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float EndScale { get; init; } = 1;

    public Spread Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>The colours that a particle passes through, evenly spaced over its life.</summary>
    public Color[] Colors { get; init; } = [Color.White, Color.White.WithAlpha(0)];

    /// <summary>Each particle is tinted by one of these.</summary>
    public Color[] Tints { get; init; } = [Color.White];
}
