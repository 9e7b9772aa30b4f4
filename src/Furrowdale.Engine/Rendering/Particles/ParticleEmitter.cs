namespace Furrowdale.Engine.Rendering;

/// <summary>Particles in the world. They move with the node, and start afresh whenever it is activated.</summary>
public sealed class ParticleEmitter(ParticleSettings settings) : Renderer
{
    public ParticleCloud Cloud { get; } = new(settings);

    public float Alpha { get; set; } = 1;

    /// <summary>The seconds from the start of a run until its last particle is gone.</summary>
    public float Duration => Cloud.Settings.Duration + Cloud.Settings.Lifetime.Max;

    public override Rect LocalBounds => Cloud.Bounds;

    protected override void OnActivated()
    {
        base.OnActivated();
        Cloud.Clear();
        Cloud.Play();
    }

    protected internal override void OnUpdate() => Cloud.Advance(Clock.Delta);

    protected override void Draw(WorldCanvas canvas)
    {
        for (var i = 0; i < Cloud.Count; i++)
        {
            var (placement, color) = Cloud.Describe(i);
            var faded = color.WithAlpha(color.A * Alpha);
            canvas.DrawSprite(Cloud.Sprite, placement * Node.WorldMatrix, faded, blend: Cloud.Settings.Blend);
        }
    }
}
