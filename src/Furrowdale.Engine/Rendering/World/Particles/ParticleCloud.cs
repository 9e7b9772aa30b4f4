/*
 * Simulates one emitter's particles in the emitter's own space and turns each into a placement and
 * colour for drawing. Play starts a run; from then on Advance carries it through time, giving
 * birth to what is due before it ages and moves the living, drops the dead and rebuilds Bounds.
 * Describe only reads a particle, by an index that holds until the next Advance or Clear.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>The particles of one emitter, wherever they are drawn.</summary>
public sealed class ParticleCloud(ParticleSettings settings)
{
    const float PrewarmStep = 0.05f;

    static readonly Sprite softDot = new(Texture.Paint(64, 64, DrawSoftDot));

    readonly List<Particle> particles = [];
    float runTime;
    /// <summary>
    /// The part of a particle that Rate has built up but not yet emitted, below 1 between steps: at
    /// 10 a second and steps of 0.05 s, one is born every second step.
    /// </summary>
    float owed;

    public ParticleSettings Settings => settings;
    public Sprite Sprite => settings.Sprite ?? softDot;
    public bool IsEmitting { get; private set; }
    public int Count => particles.Count;

    /// <summary>The box around all particles.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Begins a run, keeping the particles that are still alive.</summary>
    public void Play()
    {
        (IsEmitting, runTime, owed) = (true, 0, 0);
        Emit(settings.Burst);
        // Many short steps spread the births over time; one long step would give birth to them all
        // at once, at the same age.
        if (settings.Prewarm)
            for (var time = 0f; time < settings.Lifetime.Max; time += PrewarmStep)
                Advance(PrewarmStep);
    }

    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    public void Advance(float seconds)
    {
        if (IsEmitting)
            EmitFor(seconds);

        // Exponential decay slows by the same factor over a second, however that second is cut
        // into steps.
        var slowing = MathF.Exp(-settings.Drag * seconds);
        var reach = Math.Max(1, settings.EndScale) * Sprite.Size.Length() / Sprite.Size.X;
        // Taken only after emission: adding may move the list to a new array, which the span would
        // not follow.
        var span = CollectionsMarshal.AsSpan(particles);
        // Counts the survivors and is where the next one is written, never past the one being
        // read, so they close up in order: A, dead, C becomes A, C.
        var alive = 0;
        foreach (ref var particle in span)
        {
            particle.Life += seconds / particle.Lifetime;
            if (particle.Life >= 1)
                continue;
            particle.Velocity = (particle.Velocity + settings.Acceleration * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            var box = Rect.FromCenter(particle.Position, new(2 * reach * particle.Size));
            Bounds = alive == 0 ? box : Bounds.Union(box);
            span[alive++] = particle;
        }
        particles.RemoveRange(alive, particles.Count - alive);
    }

    /// <summary>Where a particle's sprite goes in the emitter's space, and its colour.</summary>
    public (Matrix3x2 Placement, Color Color) Describe(int index)
    {
        var particle = particles[index];
        var scale = particle.Size * float.Lerp(1, settings.EndScale, particle.Life) / Sprite.Size.X;
        // Scaling multiplies the translation too, so the position is set afterwards.
        var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle)) * scale;
        placement.Translation = particle.Position;

        var colors = settings.Colors;
        // With three colours, a life of 0.75 gives 1.5, halfway from the second to the third; a
        // single colour stays at index 0.
        var stop = particle.Life * (colors.Length - 1);
        var color = Color.Lerp(colors[(int)stop], colors[Math.Min((int)stop + 1, colors.Length - 1)], stop % 1);
        return (placement, color * particle.Tint);
    }

    void EmitFor(float seconds)
    {
        owed += settings.Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        runTime += seconds;
        if (runTime < settings.Duration)
            return;
        (IsEmitting, runTime) = (settings.Loop, 0);
        if (IsEmitting)
            Emit(settings.Burst);
    }

    /// <summary>
    /// The square root spreads births evenly over the area, and the least lifetime keeps Advance
    /// from dividing by zero. What does not fit under MaxParticles is dropped, not owed.
    /// </summary>
    void Emit(int count)
    {
        var random = Random.Shared;
        for (; count > 0 && particles.Count < settings.MaxParticles; count--)
            particles.Add(
                new()
                {
                    Position = Heading(random.NextSingle() * 360) * MathF.Sqrt(random.NextSingle()) * settings.Area / 2,
                    Velocity = Heading(settings.Direction.Pick()) * settings.Speed.Pick(),
                    Lifetime = Math.Max(settings.Lifetime.Pick(), 0.001f),
                    Size = settings.Size.Pick(),
                    Angle = settings.Angle.Pick(),
                    Spin = settings.Spin.Pick(),
                    Tint = settings.Tints[random.Next(settings.Tints.Length)],
                }
            );
    }

    static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    static void DrawSoftDot(SKCanvas canvas)
    {
        SKColor[] colors = [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new(32, 32), 32, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }

    /// <summary><c>Life</c> runs from 0 at birth to 1 at death.</summary>
    record struct Particle(
        Vector2 Position,
        Vector2 Velocity,
        float Life,
        float Lifetime,
        float Size,
        float Angle,
        float Spin,
        Color Tint
    );
}
